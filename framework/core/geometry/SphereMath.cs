using System.Runtime.CompilerServices;

namespace Quorvel.Core;

/// <summary>Ray and point tests of a sphere.</summary>
public static class SphereMath
{
    /// <summary>
    /// How far, relative to the squared sizes involved, the square-root-free test stays from a grazing
    /// ray or an origin on the surface before it leaves the answer to the full solution; far above the
    /// rounding of either, so both always agree.
    /// </summary>
    private const float GrazeMargin = 1e-5f;

    /// <summary>Nearest non-negative hit: a ray starting inside reports where it leaves.</summary>
    public static bool RaycastWithDistance(Ray ray, out float t, Vector3 center, float radius, float tolerance)
    {
        float step = RayQuadratic.StepNear(ray, center);
        Vector3 o = ray.GetPoint(step) - center, d = ray.Direction;
        float r = radius + tolerance;
        return RayQuadratic.NearestNonNegativeRoot(Vector3.Dot(d, d), 2f * Vector3.Dot(o, d), Vector3.Dot(o, o) - r * r, step, out t);
    }

    /// <summary>
    /// The same answer as <see cref="RaycastWithDistance"/>, without its square root and divisions in
    /// all but grazing cases: tree queries test many spheres and need the distance of few.
    /// </summary>
    public static bool Raycast(Ray ray, Vector3 center, float radius, float tolerance) =>
        Raycast(ray, Vector3.Dot(ray.Direction, ray.Direction), center, radius + tolerance);

    /// <summary>
    /// <see cref="Raycast(Ray, Vector3, float, float)"/> for a caller testing many spheres with one ray,
    /// which squares the direction's length once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool Raycast(in Ray ray, float directionLengthSquared, Vector3 center, float radius)
    {
        Vector3 o = ray.Origin - center, d = ray.Direction;
        float b = o.X * d.X + o.Y * d.Y + o.Z * d.Z;
        float oo = o.X * o.X + o.Y * o.Y + o.Z * o.Z, rr = radius * radius;
        float c = oo - rr;
        float discriminant = b * b - directionLengthSquared * c;
        float margin = GrazeMargin * (oo + rr);
        // Plain & and | rather than && and ||: whether a ray hits is as good as random to the branch
        // predictor, so the common path is computed without branching on it.
        bool clearlyBeside = discriminant < -margin;
        bool clearlyThrough = discriminant > margin & MathF.Abs(c) > margin;
        // Through the sphere's line, the far root is not negative when the origin is inside (c < 0)
        // or the centre lies ahead (b < 0).
        if (clearlyBeside | clearlyThrough) return clearlyThrough & (c < 0f | b < 0f);
        return RaycastWithDistance(ray, out _, center, radius, 0f);
    }

    public static bool ContainsPoint(Vector3 point, Vector3 center, float radius, float tolerance)
    {
        float r = radius + tolerance;
        return Vector3.DistanceSquared(point, center) <= r * r;
    }
}
