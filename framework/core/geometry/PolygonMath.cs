namespace Quorvel.Core;

/// <summary>
/// Hit tests of a convex planar polygon given by its corners. A closed list repeats its first corner at the
/// end; an open one is joined from its last corner back to the first.
/// </summary>
public static class PolygonMath
{
    private const int MinProperEdges = 3;

    // Thick-border bands are refilled in place, so the point test allocates nothing.
    [ThreadStatic] private static Vector2[]? _band;

    public static bool Raycast(Ray ray, out float t, IReadOnlyList<Vector3> points, bool isClosed, Vector3 normal,
        float areaEps, float extrudeEps, float wireEps, float thickWireEps)
    {
        t = 0f;
        if (EdgeCount(points.Count, isClosed) == 0) return false;
        if (!new Plane(normal, points[0]).Raycast(ray, out float p)) return false;
        if (!ContainsPoint3D(points, isClosed, ray.GetPoint(p), normal, areaEps, extrudeEps)) return false;
        t = p;
        return true;
    }

    /// <summary>
    /// Inside when no edge has the point more than <paramref name="areaEps"/> on its outer side; the point is
    /// taken to lie in the plane. Zero-length edges have no side and are skipped; an outline left with fewer
    /// than three proper edges has no area and contains nothing.
    /// </summary>
    public static bool ContainsPoint3D(IReadOnlyList<Vector3> points, bool isClosed, Vector3 point, Vector3 normal, float areaEps, float extrudeEps)
    {
        int edges = EdgeCount(points.Count, isClosed), proper = 0;
        for (int i = 0; i < edges; i++)
        {
            Vector3 a = points[i], b = points[(i + 1) % points.Count];
            Vector3 outward = Vec.Normalize(Vector3.Cross(b - a, normal));
            if (outward == Vector3.Zero) continue;
            if (!(Vector3.Dot(outward, point - a) <= areaEps)) return false;
            proper++;
        }
        return proper >= MinProperEdges;
    }

    /// <summary>The interior lies to the right of each edge: a screen outline runs clockwise with y up. Degenerate edges as in 3D.</summary>
    public static bool ContainsPoint2D(Vector2 point, IReadOnlyList<Vector2> points, bool isClosed,
        float areaEps, float extrudeEps, float wireEps, float thickWireEps)
    {
        int edges = EdgeCount(points.Count, isClosed), proper = 0;
        for (int i = 0; i < edges; i++)
        {
            Vector2 a = points[i], b = points[(i + 1) % points.Count];
            Vector2 outward = Vector2Util.Perpendicular(b - a);
            if (outward == Vector2.Zero) continue;
            if (!(Vector2.Dot(outward, point - a) <= areaEps)) return false;
            proper++;
        }
        return proper >= MinProperEdges;
    }

    public static bool IsPointOnBorder2D(Vector2 point, IReadOnlyList<Vector2> points, bool isClosed,
        float areaEps, float extrudeEps, float wireEps, float thickWireEps)
    {
        int edges = EdgeCount(points.Count, isClosed);
        for (int i = 0; i < edges; i++)
            if (Vector2Util.DistanceToSegment(point, points[i], points[(i + 1) % points.Count]) <= wireEps) return true;
        return false;
    }

    /// <summary>
    /// The border between two matching outlines is cut into quad bands, each tested as a closed polygon with
    /// the thick-border tolerance. No wrap-around band: a closed outline already repeats its first point.
    /// </summary>
    public static bool IsPointInThickBorder2D(Vector2 point, IReadOnlyList<Vector2> innerPoints, IReadOnlyList<Vector2> outerPoints, bool isClosed,
        float areaEps, float extrudeEps, float wireEps, float thickWireEps)
    {
        int n = innerPoints.Count;
        if (EdgeCount(n, isClosed) == 0 || outerPoints.Count != n) return false;
        Vector2[] band = _band ??= new Vector2[5];
        for (int i = 0; i < n - 1; i++)
        {
            band[0] = innerPoints[i];
            band[1] = outerPoints[i];
            band[2] = outerPoints[i + 1];
            band[3] = innerPoints[i + 1];
            band[4] = innerPoints[i];
            if (ContainsPoint2D(point, band, true, thickWireEps, extrudeEps, wireEps, thickWireEps)) return true;
        }
        return false;
    }

    /// <summary>Edges of a list of <paramref name="count"/> points; 0 when the list is too short to be a polygon.</summary>
    private static int EdgeCount(int count, bool isClosed) => isClosed
        ? (count >= 4 ? count - 1 : 0)
        : (count >= 3 ? count : 0);
}
