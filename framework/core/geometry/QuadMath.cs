namespace Quorvel.Core;

/// <summary>
/// Geometry of a rectangle given by centre, width and height along a right and an up axis, in screen
/// space (2D) and in world space (3D). The axes are used as given, so callers pass unit vectors.
/// 2D forms run the 3D formulas in the plane z = 0, which keeps every dot product and distance.
/// </summary>
public static class QuadMath
{
    /// <summary>The x and y of the X and Y axes turned by <paramref name="degrees"/> about +Z.</summary>
    public static void GetRotatedAxes2D(float degrees, out Vector2 right, out Vector2 up)
    {
        Quaternion q = Quat.AngleAxis(degrees, Vector3.UnitZ);
        right = Vector3.Transform(Vector3.UnitX, q).XY();
        up = Vector3.Transform(Vector3.UnitY, q).XY();
    }

    public static List<Vector2> GetCornerPoints2D(Vector2 center, Vector2 size, float degrees)
    {
        GetRotatedAxes2D(degrees, out Vector2 right, out Vector2 up);
        return GetCornerPoints2D(center, size, right, up);
    }

    /// <summary>A new list of the four corners: top left, top right, bottom right, bottom left.</summary>
    public static List<Vector2> GetCornerPoints2D(Vector2 center, Vector2 size, Vector2 right, Vector2 up)
    {
        var corners = new List<Vector2>(4);
        for (int k = 0; k < 4; k++)
            corners.Add(Corner(To3D(center), size * 0.5f, To3D(right), To3D(up), (QuadCorner)k).XY());
        return corners;
    }

    /// <summary>A new list of the four corners of the quad spanned by the rotation's X and Y axes.</summary>
    public static List<Vector3> GetCornerPoints3D(Vector3 center, Vector2 size, Quaternion rotation)
    {
        var corners = new List<Vector3>(4);
        for (int k = 0; k < 4; k++) corners.Add(GetCornerPoint(center, size, rotation, (QuadCorner)k));
        return corners;
    }

    /// <summary>One corner of <see cref="GetCornerPoints3D"/>; values past the first three give the bottom left.</summary>
    public static Vector3 GetCornerPoint(Vector3 center, Vector2 size, Quaternion rotation, QuadCorner corner) =>
        Corner(center, size * 0.5f, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), corner);

    /// <summary>Whether the point lies in the area widened by the size tolerance; the enlarged edge counts as inside.</summary>
    public static bool ContainsPoint2D(Vector2 point, Vector2 center, float width, float height, Vector2 right, Vector2 up, Quad2DHitEps eps) =>
        WithinArea(To3D(point - center), width, height, To3D(right), To3D(up), eps.SizeEps);

    /// <summary>Whether the point lies within the wire tolerance of an edge; the size tolerance plays no part.</summary>
    public static bool IsPointOnBorder2D(Vector2 point, Vector2 center, float width, float height, Vector2 right, Vector2 up, Quad2DHitEps eps) =>
        IsNearBorder(To3D(point), To3D(center), new Vector2(width, height) * 0.5f, To3D(right), To3D(up), eps.WireEps);

    /// <summary>Area test in 3D; with <paramref name="checkPlane"/> the point must also lie within the extrusion tolerance of the plane.</summary>
    public static bool ContainsPoint3D(Vector3 point, bool checkPlane, Vector3 center, float width, float height, Vector3 right, Vector3 up, Quad2DHitEps eps)
    {
        if (checkPlane && PlaneUtil.AbsDistanceToPlane(new Plane(Normal(right, up), center), point) > eps.ExtrudeEps) return false;
        return WithinArea(point - center, width, height, right, up, eps.SizeEps);
    }

    /// <summary>Ray against the widened area; a grazing ray is tested against the quad's thin solid.</summary>
    public static bool Raycast(Ray ray, out float distance, Vector3 center, float width, float height, Vector3 right, Vector3 up, Quad2DHitEps eps)
    {
        distance = 0f;
        Vector3 n = Normal(right, up);
        if (new Plane(n, center).Raycast(ray, out float t) && ContainsPoint3D(ray.GetPoint(t), false, center, width, height, right, up, eps))
        {
            distance = t;
            return true;
        }
        return RaycastEdgeOn(ray, out distance, center, width, height, up, n, eps);
    }

    /// <summary>Ray against the bands around the four edges; a grazing ray is tested against the whole thin solid.</summary>
    public static bool RaycastWire(Ray ray, out float distance, Vector3 center, float width, float height, Vector3 right, Vector3 up, Quad2DHitEps eps)
    {
        distance = 0f;
        Vector3 n = Normal(right, up);
        if (new Plane(n, center).Raycast(ray, out float t))
        {
            Quaternion frame = Quat.LookRotation(n, up);
            Vector3 frameRight = Vector3.Transform(Vector3.UnitX, frame), frameUp = Vector3.Transform(Vector3.UnitY, frame);
            if (IsNearBorder(ray.GetPoint(t), center, new Vector2(width, height) * 0.5f, frameRight, frameUp, eps.WireEps))
            {
                distance = t;
                return true;
            }
        }
        return RaycastEdgeOn(ray, out distance, center, width, height, up, n, eps);
    }

    /// <summary>
    /// A ray nearly in the quad's plane would slip past it, so it is tested against the widened area
    /// extruded by the tolerance on both sides. The distance is the solid's entry distance: hover keeps
    /// the nearest hit, so reporting 0 would let a grazing quad win over nearer handles.
    /// </summary>
    private static bool RaycastEdgeOn(Ray ray, out float distance, Vector3 center, float width, float height, Vector3 up, Vector3 n, Quad2DHitEps eps)
    {
        distance = 0f;
        if (eps.ExtrudeEps == 0f || n == Vector3.Zero || PlaneRayTolerance.IsSteep(ray.Direction, n)) return false;
        var size = new Vector3(width + eps.SizeEps.X, height + eps.SizeEps.Y, 2f * eps.ExtrudeEps);
        return BoxMath.RaycastSolid(ray, out distance, center, size, Quat.LookRotation(n, up));
    }

    private static Vector3 Normal(Vector3 right, Vector3 up) => Vec.Normalize(Vector3.Cross(right, up));

    private static Vector3 To3D(Vector2 v) => Vector2Util.ToVector3(v, 0f);

    private static Vector3 Corner(Vector3 center, Vector2 half, Vector3 right, Vector3 up, QuadCorner corner) => corner switch
    {
        QuadCorner.TopLeft => center - half.X * right + half.Y * up,
        QuadCorner.TopRight => center + half.X * right + half.Y * up,
        QuadCorner.BottomRight => center + half.X * right - half.Y * up,
        _ => center - half.X * right - half.Y * up,
    };

    private static bool WithinArea(Vector3 offset, float width, float height, Vector3 right, Vector3 up, Vector2 sizeEps) =>
        Vector3Util.AbsDot(offset, right) <= (width + sizeEps.X) * 0.5f && Vector3Util.AbsDot(offset, up) <= (height + sizeEps.Y) * 0.5f;

    private static bool IsNearBorder(Vector3 point, Vector3 center, Vector2 half, Vector3 right, Vector3 up, float wireEps)
    {
        float limit = MathF.Abs(wireEps);
        for (int k = 0; k < 4; k++)
        {
            Vector3 start = Corner(center, half, right, up, (QuadCorner)k);
            Vector3 end = Corner(center, half, right, up, (QuadCorner)((k + 1) % 4));
            if (Vector3Util.DistanceToSegment(point, start, end) <= limit) return true;
        }
        return false;
    }
}
