namespace Quorvel.Core;

/// <summary>Extent points and hit tests of a circle: a filled disc or the band around its line.</summary>
public static class CircleMath
{
    /// <summary>Top, right, bottom and left points of a circle in the plane of the rotation's right and up axes.</summary>
    public static List<Vector3> GetExtentPoints3D(Vector3 center, float radius, Quaternion rotation)
    {
        Vector3 r = Vector3.Transform(Vector3.UnitX, rotation) * radius;
        Vector3 u = Vector3.Transform(Vector3.UnitY, rotation) * radius;
        return new List<Vector3>(4) { center + u, center + r, center - u, center - r };
    }

    /// <summary>Top, right, bottom and left points of a screen circle turned by <paramref name="degrees"/> about Z.</summary>
    public static List<Vector2> GetExtentPoints2D(Vector2 center, float radius, float degrees)
    {
        float a = degrees * Vec.Deg2Rad;
        Vector2 r = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        Vector2 u = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * radius;
        return new List<Vector2>(4) { center + u, center + r, center - u, center - r };
    }

    public static bool Raycast(Ray ray, out float t, Vector3 center, float radius, Vector3 normal, float radiusEps, float extrudeEps)
    {
        float r = radius + radiusEps;
        if (new Plane(normal, center).Raycast(ray, out float p) && Vector3.Distance(ray.GetPoint(p), center) <= r)
        {
            t = p;
            return true;
        }
        return RaycastEdgeOn(ray, out t, center, r, normal, extrudeEps);
    }

    public static bool RaycastBorder(Ray ray, out float t, Vector3 center, float radius, Vector3 normal, float extrudeEps, float wireEps)
    {
        if (new Plane(normal, center).Raycast(ray, out float p) && IsOnRing(Vector3.Distance(ray.GetPoint(p), center), radius, wireEps))
        {
            t = p;
            return true;
        }
        // Edge-on, the ring's outer rim is what the ray can touch.
        return RaycastEdgeOn(ray, out t, center, radius + wireEps, normal, extrudeEps);
    }

    public static bool ContainsPoint2D(Vector2 point, Vector2 center, float radius, float radiusEps, float extrudeEps, float wireEps) =>
        Vector2.Distance(point, center) <= radius + radiusEps;

    public static bool IsPointOnBorder2D(Vector2 point, Vector2 center, float radius, float radiusEps, float extrudeEps, float wireEps) =>
        IsOnRing(Vector2.Distance(point, center), radius, wireEps);

    /// <summary>Within <paramref name="wireEps"/> of the circle's line, on either side.</summary>
    /// <summary>
    /// A disc's own box: along each world axis it reaches the radius times the sine of that axis's angle to
    /// the normal. A disc's four extent points alone would cut its corners off once it turns within its plane.
    /// </summary>
    internal static AxisAlignedBox GetDiscAABB(Vector3 center, float radius, Vector3 unitNormal)
    {
        Vector3 n2 = unitNormal * unitNormal;
        // The sine from the other two components: 1 − n² loses its digits for an axis almost along the normal.
        Vector3 sines = Vector3.SquareRoot(new Vector3(n2.Y + n2.Z, n2.X + n2.Z, n2.X + n2.Y));
        return new AxisAlignedBox(center, 2f * radius * sines);
    }

    internal static bool IsOnRing(float distance, float radius, float wireEps) =>
        distance >= radius - wireEps && distance <= radius + wireEps;

    /// <summary>A ray grazing the plane is tested against the disc thickened into a short solid cylinder.</summary>
    private static bool RaycastEdgeOn(Ray ray, out float t, Vector3 center, float radius, Vector3 normal, float extrudeEps)
    {
        t = 0f;
        if (extrudeEps == 0f || PlaneRayTolerance.IsSteep(ray.Direction, normal)) return false;
        Vector3 half = Vec.Normalize(normal) * extrudeEps;
        return CylinderMath.Raycast(ray, out t, center - half, center + half, radius, default);
    }
}
