namespace Quorvel.Core;

/// <summary>A cylinder between the centres of its two end discs: rim extent points and ray tests.</summary>
public static class CylinderMath
{
    /// <summary>Axes whose tolerated length is below this are treated as no cylinder.</summary>
    private const float MinSpan = 1e-6f;

    internal const int ExtentPointCount = 4;

    /// <summary>Right, back, left and front rim points of the disc around <paramref name="rimCenter"/>.</summary>
    public static List<Vector3> GetExtentPoints(Vector3 rimCenter, float radius, Quaternion rotation)
    {
        var points = new List<Vector3>(ExtentPointCount);
        for (int i = 0; i < ExtentPointCount; i++) points.Add(GetExtentPoint(rimCenter, radius, rotation, i));
        return points;
    }

    /// <summary>One point of <see cref="GetExtentPoints"/> by its index, without a list, for per-frame drawing.</summary>
    internal static Vector3 GetExtentPoint(Vector3 rimCenter, float radius, Quaternion rotation, int index) => index switch
    {
        0 => rimCenter + Vector3.Transform(Vector3.UnitX, rotation) * radius,
        1 => rimCenter - Vector3.Transform(Vector3.UnitZ, rotation) * radius,
        2 => rimCenter - Vector3.Transform(Vector3.UnitX, rotation) * radius,
        _ => rimCenter + Vector3.Transform(Vector3.UnitZ, rotation) * radius,
    };

    public static bool Raycast(Ray ray, out float t, Vector3 p0, Vector3 p1, float radius, CylinderHitEps eps) =>
        RaycastWithDistance(ray, out t, p0, p1, radius, Vector3.Distance(p0, p1), eps);

    /// <summary>
    /// Capped cylinder: the nearest of the two caps and the side wall. A ray parallel to the axis has no
    /// side solution but still meets the caps, so a cap seen head-on stays pickable.
    /// </summary>
    public static bool RaycastWithDistance(Ray ray, out float t, Vector3 p0, Vector3 p1, float radius, float length, CylinderHitEps eps)
    {
        t = 0f;
        if (2f * eps.HeightEps + length < MinSpan) return false;
        Vector3 axis = Vec.Normalize(p1 - p0);
        float r = radius + eps.RadiusEps;
        var nearest = new NearestHit();
        OfferCap(ref nearest, ray, p0 - axis * eps.HeightEps, axis, r);
        OfferCap(ref nearest, ray, p1 + axis * eps.HeightEps, axis, r);
        if (RaycastSideWithLength(ray, out float side, p0, p1, radius, length, eps)) nearest.Offer(side);
        return nearest.Report(out t);
    }

    public static bool RaycastSide(Ray ray, out float t, Vector3 p0, Vector3 p1, float radius, CylinderHitEps eps) =>
        RaycastSideWithLength(ray, out t, p0, p1, radius, Vector3.Distance(p0, p1), eps);

    /// <summary>Side wall alone, at the nearest non-negative root; misses when that point lies beyond an end.</summary>
    public static bool RaycastSideWithLength(Ray ray, out float t, Vector3 p0, Vector3 p1, float radius, float length, CylinderHitEps eps)
    {
        t = 0f;
        float span = 2f * eps.HeightEps + length;
        if (span < MinSpan) return false;
        Vector3 axis = Vec.Normalize(p1 - p0);
        Vector3 q0 = p0 - axis * eps.HeightEps;
        float r = radius + eps.RadiusEps;
        float step = RayQuadratic.StepNear(ray, q0 + axis * (span * 0.5f));
        Vector3 m = Vector3.Cross(axis, ray.Direction);
        Vector3 n = Vector3.Cross(axis, ray.GetPoint(step) - q0);
        if (!RayQuadratic.NearestNonNegativeRoot(Vector3.Dot(m, m), 2f * Vector3.Dot(m, n), Vector3.Dot(n, n) - r * r, step, out float root))
            return false;
        float along = Vector3.Dot(axis, ray.GetPoint(root) - q0);
        if (along < 0f || along > span) return false;
        t = root;
        return true;
    }

    private static void OfferCap(ref NearestHit nearest, Ray ray, Vector3 center, Vector3 axis, float r)
    {
        if (new Plane(axis, center).Raycast(ray, out float t) && Vector3.DistanceSquared(ray.GetPoint(t), center) <= r * r)
            nearest.Offer(t);
    }
}
