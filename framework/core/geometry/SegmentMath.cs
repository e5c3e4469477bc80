namespace Quorvel.Core;

/// <summary>Hit tests of a line segment: near a screen point, or a ray against the capsule around it.</summary>
public static class SegmentMath
{
    public static bool IsPointOnSegment2D(Vector2 point, Vector2 start, Vector2 end, SegmentHitEps eps) =>
        Vector2Util.DistanceToSegment(point, start, end) <= eps.PointEps;

    /// <summary>
    /// Cylinder, then the sphere at the start, then the one at the end: the first that hits decides the
    /// distance, which need not be the capsule's nearest point.
    /// </summary>
    public static bool Raycast(Ray ray, out float distance, Vector3 start, Vector3 end, SegmentHitEps eps)
    {
        float r = eps.RaycastEps;
        return CylinderMath.Raycast(ray, out distance, start, end, r, default)
            || SphereMath.RaycastWithDistance(ray, out distance, start, r, 0f)
            || SphereMath.RaycastWithDistance(ray, out distance, end, r, 0f);
    }
}
