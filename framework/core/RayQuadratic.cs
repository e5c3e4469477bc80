namespace Quorvel;

/// <summary>Root choice shared by the quadric ray tests.</summary>
internal static class RayQuadratic
{
    /// <summary>The smaller root when it is not negative, else the larger when it is not; false without such a root.</summary>
    public static bool NearestNonNegativeRoot(float a, float b, float c, out float t)
    {
        t = 0f;
        if (!MathUtil.SolveQuadratic(a, b, c, out float t1, out float t2)) return false;
        if (t1 >= 0f) t = t1;
        else if (t2 >= 0f) t = t2;
        else return false;
        return true;
    }
}
