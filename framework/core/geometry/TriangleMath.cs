namespace Quorvel.Core;

/// <summary>
/// Corner points of equilateral and right-angle triangles, and the hit tests on a triangle given by its
/// corners. The hit tests allocate nothing. A triangle whose corners are collinear has no normal, so it
/// contains no point and is never hit.
/// </summary>
public static class TriangleMath
{
    /// <summary>√3/2: height of an equilateral triangle of unit side.</summary>
    private const float EquilateralHeightFactor = 0.8660254f;

    public static float GetEquilateralHeight(float side) => EquilateralHeightFactor * side;

    /// <summary>Distance from the centroid to the base.</summary>
    public static float GetEquilateralInradius(float side) => EquilateralHeightFactor * side / 3f;

    /// <summary>Bottom left, top, bottom right around the centroid; the base runs along the rotation's right axis.</summary>
    public static List<Vector3> GetEquilateralCorners3D(Vector3 center, float side, Quaternion rotation)
    {
        Vector3 right = rotation.Rotate(Vector3.UnitX), up = rotation.Rotate(Vector3.UnitY);
        float height = GetEquilateralHeight(side), inradius = GetEquilateralInradius(side);
        return new List<Vector3>(3)
        {
            center - inradius * up - side * 0.5f * right,
            center + (height - inradius) * up,
            center - inradius * up + side * 0.5f * right,
        };
    }

    /// <summary>The x and y of the 3D corners around the centre lifted to z = 0.</summary>
    public static List<Vector2> GetEquilateralCorners2D(Vector2 center, float side, Quaternion rotation) =>
        ToXY(GetEquilateralCorners3D(Vector2Util.ToVector3(center, 0f), side, rotation));

    /// <summary>
    /// The right-angle corner, the end of the leg along up, the end of the leg along right. A negative
    /// length puts its leg on the negative side of the axis.
    /// </summary>
    public static List<Vector3> GetRightAngleCorners3D(Vector3 corner, float lengthX, float lengthY, Quaternion rotation)
    {
        GetRightAngleCorners3D(corner, lengthX, lengthY, rotation, out Vector3 a, out Vector3 b, out Vector3 c);
        return new List<Vector3>(3) { a, b, c };
    }

    /// <summary>The same corners without a list, for hit tests that run every frame.</summary>
    internal static void GetRightAngleCorners3D(Vector3 corner, float lengthX, float lengthY, Quaternion rotation,
        out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = corner;
        b = corner + lengthY * rotation.Rotate(Vector3.UnitY);
        c = corner + lengthX * rotation.Rotate(Vector3.UnitX);
    }

    /// <summary>The x and y of the 3D corners, the rotation being <paramref name="degrees"/> about +Z.</summary>
    public static List<Vector2> GetRightAngleCorners2D(Vector2 corner, float lengthX, float lengthY, float degrees) =>
        ToXY(GetRightAngleCorners3D(Vector2Util.ToVector3(corner, 0f), lengthX, lengthY, Quat.AngleAxis(degrees, Vector3.UnitZ)));

    /// <summary>
    /// Inside when the point lies no farther than AreaEps outside each edge and, with
    /// <paramref name="checkPlane"/>, no farther than ExtrudeEps from the plane. Edges count as inside.
    /// </summary>
    public static bool ContainsPoint3D(Vector3 point, bool checkPlane, Vector3 a, Vector3 b, Vector3 c, TriangleHitEps eps)
    {
        Vector3 normal = GetNormal(a, b, c);
        if (normal == Vector3.Zero) return false;
        if (checkPlane && MathF.Abs(Vector3.Dot(point - a, normal)) > eps.ExtrudeEps) return false;
        return IsInsideEdge(point, a, b, normal, eps.AreaEps)
            && IsInsideEdge(point, b, c, normal, eps.AreaEps)
            && IsInsideEdge(point, c, a, normal, eps.AreaEps);
    }

    public static bool ContainsPoint2D(Vector2 point, Vector2 a, Vector2 b, Vector2 c, TriangleHitEps eps) =>
        ContainsPoint3D(new Vector3(point, 0f), false, new Vector3(a, 0f), new Vector3(b, 0f), new Vector3(c, 0f), eps);

    /// <summary>Ray against the triangle's area; a grazing ray is tested against its thin box instead.</summary>
    public static bool Raycast(Ray ray, out float distance, Vector3 a, Vector3 b, Vector3 c, TriangleHitEps eps)
    {
        distance = 0f;
        Vector3 normal = GetNormal(a, b, c);
        if (normal == Vector3.Zero) return false;
        if (new Plane(a, b, c).Raycast(ray, out float t) && ContainsPoint3D(ray.GetPoint(t), false, a, b, c, eps))
        {
            distance = t;
            return true;
        }
        return RaycastGrazing(ray, out distance, a, b, c, normal, eps);
    }

    /// <summary>Ray against the band of half-width WireEps around the edges; a grazing ray is tested against the thin box.</summary>
    public static bool RaycastWire(Ray ray, out float distance, Vector3 a, Vector3 b, Vector3 c, TriangleHitEps eps)
    {
        distance = 0f;
        Vector3 normal = GetNormal(a, b, c);
        if (normal == Vector3.Zero) return false;
        if (new Plane(a, b, c).Raycast(ray, out float t))
        {
            Vector3 hit = ray.GetPoint(t);
            if (Vector3Util.DistanceToSegment(hit, a, b) <= eps.WireEps
                || Vector3Util.DistanceToSegment(hit, b, c) <= eps.WireEps
                || Vector3Util.DistanceToSegment(hit, c, a) <= eps.WireEps)
            {
                distance = t;
                return true;
            }
        }
        return RaycastGrazing(ray, out distance, a, b, c, normal, eps);
    }

    /// <summary>
    /// The box, ExtrudeEps thick on each side of the plane and widened by AreaEps, around the rectangle
    /// spanned by the longest edge and the opposite corner.
    /// </summary>
    public static OrientedBox GetThinBox(Vector3 a, Vector3 b, Vector3 c, Vector3 up, TriangleHitEps eps)
    {
        Vector3 start = a, end = b, opposite = c;
        float longest = (a - b).LengthSquared() + 1e-5f;
        if ((b - c).LengthSquared() > longest)
        {
            (start, end, opposite) = (b, c, a);
            longest = (b - c).LengthSquared();
        }
        if ((c - a).LengthSquared() > longest)
        {
            (start, end, opposite) = (c, a, b);
            longest = (c - a).LengthSquared();
        }

        Vector3 forward = Vec.Normalize(end - start);
        Quaternion rotation = Quat.LookRotation(forward, up);
        Vector3 right = rotation.Rotate(Vector3.UnitX);
        float width = Vector3.Dot(opposite - start, right);
        float side = width >= 0f ? 1f : -1f;

        float area = eps.AreaEps, extrude = eps.ExtrudeEps;
        var size = new Vector3(2f * area + MathF.Abs(width), 2f * extrude, 2f * area + MathF.Sqrt(longest));
        Vector3 center = start + right * side * (size.X * 0.5f - area) + forward * (size.Z * 0.5f - area);
        return new OrientedBox(center, size, rotation);
    }

    /// <summary>
    /// A ray nearly parallel to the plane is tested against the thin box and reports where it enters
    /// that box, so a grazing hit never looks nearer than it is.
    /// </summary>
    private static bool RaycastGrazing(Ray ray, out float distance, Vector3 a, Vector3 b, Vector3 c, Vector3 normal, TriangleHitEps eps)
    {
        distance = 0f;
        if (eps.ExtrudeEps == 0f || PlaneRayTolerance.IsSteep(ray.Direction, normal)) return false;
        OrientedBox box = GetThinBox(a, b, c, normal, eps);
        return BoxMath.RaycastWithDistance(ray, out distance, box.Center, box.Size, box.Rotation, Vector3.Zero);
    }

    private static List<Vector2> ToXY(List<Vector3> points) => points.ConvertAll(p => p.XY());

    private static Vector3 GetNormal(Vector3 a, Vector3 b, Vector3 c) => Vec.Normalize(Vector3.Cross(b - a, c - a));

    private static bool IsInsideEdge(Vector3 point, Vector3 edgeStart, Vector3 edgeEnd, Vector3 normal, float areaEps)
    {
        Vector3 outward = Vec.Normalize(Vector3.Cross(edgeEnd - edgeStart, normal));
        return Vector3.Dot(point - edgeStart, outward) <= areaEps;
    }
}
