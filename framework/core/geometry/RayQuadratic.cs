namespace Quorvel.Core;

/// <summary>Root choice shared by the quadric ray tests.</summary>
internal static class RayQuadratic
{
    /// <summary>
    /// The ray's parameter at its point nearest <paramref name="anchor"/>. A quadric solved from a far ray
    /// origin has coefficients of the squared distance and loses its roots to rounding near the shape's
    /// edges, so the tests solve from this point, near the shape, and add the step back.
    /// </summary>
    public static float StepNear(Ray ray, Vector3 anchor) => Vector3.Dot(anchor - ray.Origin, ray.Direction);

    /// <summary>
    /// With roots measured from the ray's point at <paramref name="step"/>: the smaller ray parameter when it is
    /// not negative, else the larger when it is not; false without such a root.
    /// </summary>
    public static bool NearestNonNegativeRoot(float a, float b, float c, float step, out float t)
    {
        t = 0f;
        if (!MathUtil.SolveQuadratic(a, b, c, out float t1, out float t2)) return false;
        t1 += step;
        t2 += step;
        if (t1 >= 0f) t = t1;
        else if (t2 >= 0f) t = t2;
        else return false;
        return true;
    }
}
