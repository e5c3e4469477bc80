namespace Quorvel.Core;

public static class MathUtil
{
    /// <summary>Number of decimal digits of |n| (1 for 0).</summary>
    public static int DigitCount(int n)
    {
        if (n == 0) return 1;
        float abs = MathF.Abs((float)n);
        return (int)MathF.Floor(MathF.Log10(abs) + 1f);
    }

    /// <summary>Arc cosine in radians of x clamped to [−1, 1].</summary>
    public static float SafeAcos(float x) => MathF.Acos(Math.Clamp(x, -1f, 1f));

    /// <summary>Real roots of a·t² + b·t + c = 0, smaller first; false when none or when a is 0.</summary>
    public static bool SolveQuadratic(float a, float b, float c, out float t1, out float t2)
    {
        t1 = 0f;
        t2 = 0f;
        float d = b * b - 4f * a * c;
        if (d < 0f) return false;
        float q = 2f * a;
        if (q == 0f) return false;
        if (d != 0f)
        {
            float sq = MathF.Sqrt(d);
            t1 = (sq - b) / q;
            t2 = (-b - sq) / q;
            if (t1 > t2) (t1, t2) = (t2, t1);
        }
        else
        {
            t1 = t2 = -b / q;
        }
        return true;
    }
}
