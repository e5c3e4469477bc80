namespace Quorvel.Core;

public static partial class BoxMath
{
    /// <summary>Below this a size component makes the box flat.</summary>
    private const float FlatSize = 1e-6f;

    /// <summary>
    /// Ray against the box widened by <paramref name="sizeEps"/>; <paramref name="t"/> is the world distance
    /// to the entry point (0 from inside, 0 on a miss). A box flat along one axis is tested as a quad; flat
    /// along more (a segment or a point) it is never hit.
    /// </summary>
    public static bool RaycastWithDistance(Ray ray, out float t, Vector3 center, Vector3 size, Quaternion rotation, Vector3 sizeEps)
    {
        t = 0f;
        Vector3 s = EffectiveSize(size, sizeEps);
        int flatAxes = (s.X < FlatSize ? 1 : 0) + (s.Y < FlatSize ? 1 : 0) + (s.Z < FlatSize ? 1 : 0);
        if (flatAxes > 1) return false;
        if (flatAxes == 1) return RaycastFlat(ray, out t, center, s, rotation);
        return RaycastSolid(ray, out t, center, s, rotation);
    }

    public static bool Raycast(Ray ray, Vector3 center, Vector3 size, Quaternion rotation, Vector3 sizeEps) =>
        RaycastWithDistance(ray, out _, center, size, rotation, sizeEps);

    /// <summary>
    /// Slab test in the box's rotated frame, where the ray keeps its unit length so the local parameter is
    /// the world distance. No flat-box detour: the near-parallel quad fallback calls this directly.
    /// </summary>
    internal static bool RaycastSolid(Ray ray, out float t, Vector3 center, Vector3 size, Quaternion rotation)
    {
        t = 0f;
        var local = new Ray(ToLocal(ray.Origin - center, rotation), ToLocal(ray.Direction, rotation));
        if (local.Direction == Vector3.Zero) return false;
        if (!new Bounds(Vector3.Zero, Vector3.Abs(size)).IntersectRay(local, out float entry)) return false;
        t = entry;
        return true;
    }

    private static bool RaycastFlat(Ray ray, out float t, Vector3 center, Vector3 s, Quaternion rotation)
    {
        GetAxes(rotation, out Vector3 right, out Vector3 up, out Vector3 forward);
        if (s.X < FlatSize) return QuadMath.Raycast(ray, out t, center, s.Z, s.Y, forward, up, default);
        if (s.Y < FlatSize) return QuadMath.Raycast(ray, out t, center, s.X, s.Z, right, forward, default);
        return QuadMath.Raycast(ray, out t, center, s.X, s.Y, right, up, default);
    }
}
