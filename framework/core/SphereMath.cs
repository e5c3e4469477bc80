/*
 * Tests a ray or a point against a sphere whose radius is widened by the tolerance; the ray test
 * solves |o + t·d|² = r² for t.
 */
namespace Quorvel;

/// <summary>Ray and point tests of a sphere.</summary>
public static class SphereMath
{
    /// <summary>Nearest non-negative hit: a ray starting inside reports where it leaves.</summary>
    public static bool RaycastWithDistance(Ray ray, out float t, Vector3 center, float radius, float tolerance)
    {
        // The quadratic's origin is the ray point at this step, so the step must accompany the
        // coefficients into the root choice.
        float step = RayQuadratic.StepNear(ray, center);
        Vector3 o = ray.GetPoint(step) - center, d = ray.Direction;
        float r = radius + tolerance;
        return RayQuadratic.NearestNonNegativeRoot(Vector3.Dot(d, d), 2f * Vector3.Dot(o, d), Vector3.Dot(o, o) - r * r, step, out t);
    }

    public static bool Raycast(Ray ray, Vector3 center, float radius, float tolerance) =>
        RaycastWithDistance(ray, out _, center, radius, tolerance);

    public static bool ContainsPoint(Vector3 point, Vector3 center, float radius, float tolerance)
    {
        float r = radius + tolerance;
        return Vector3.DistanceSquared(point, center) <= r * r;
    }
}
