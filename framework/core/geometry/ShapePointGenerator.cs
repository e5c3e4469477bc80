namespace Quorvel.Core;

/// <summary>
/// Point lists from which outlines are drawn and hit-tested. Every operation returns a new list, or fills a
/// caller's list that it clears first (for shapes that rebuild their outline every frame); inputs too short for
/// the outline give an empty one.
/// </summary>
public static class ShapePointGenerator
{
    private const int MinCirclePoints = 4;

    /// <summary>Closed circle starting straight above the centre and running towards +X; the last point repeats the first.</summary>
    public static List<Vector2> MakeCirclePoints2D(Vector2 center, float radius, int count)
    {
        int n = Math.Max(count, MinCirclePoints);
        var points = new List<Vector2>(n);
        for (int i = 0; i < n - 1; i++)
        {
            (float sin, float cos) = CircleStep(i, n);
            points.Add(new Vector2(center.X + radius * sin, center.Y + radius * cos));
        }
        points.Add(points[0]);
        return points;
    }

    /// <summary>Closed circle in the plane of two unit axes, starting at centre + radius·<paramref name="axisB"/> and running towards <paramref name="axisA"/>.</summary>
    public static List<Vector3> MakeCirclePoints3D(Vector3 center, float radius, Vector3 axisA, Vector3 axisB, int count)
    {
        var points = new List<Vector3>(Math.Max(count, MinCirclePoints));
        MakeCirclePoints3D(center, radius, axisA, axisB, count, points);
        return points;
    }

    public static void MakeCirclePoints3D(Vector3 center, float radius, Vector3 axisA, Vector3 axisB, int count, List<Vector3> points)
    {
        points.Clear();
        int n = Math.Max(count, MinCirclePoints);
        for (int i = 0; i < n - 1; i++)
        {
            (float sin, float cos) = CircleStep(i, n);
            points.Add(center + radius * (sin * axisA + cos * axisB));
        }
        points.Add(points[0]);
    }

    /// <summary>
    /// The sphere's silhouette as the camera sees it: a circle in the camera's right-up plane whose points are
    /// turned about the centre until they are at right angles to the line of sight. Every point is turned,
    /// the closing one included, so the loop stays closed. Empty when a point falls behind the camera.
    /// </summary>
    public static List<Vector3> MakeViewCirclePoints(Camera camera, Vector3 center, float radius, int count)
    {
        var points = new List<Vector3>(Math.Max(count, MinCirclePoints));
        MakeViewCirclePoints(camera, center, radius, count, points);
        return points;
    }

    public static void MakeViewCirclePoints(Camera camera, Vector3 center, float radius, int count, List<Vector3> points)
    {
        points.Clear();
        if (count < 3) return;
        Transform eye = camera.Transform;
        var cameraPlane = new Plane(eye.Forward, eye.Position);
        MakeCirclePoints3D(center, radius, eye.Right, eye.Up, count, points);
        for (int i = 0; i < points.Count; i++)
        {
            Vector3 d = Vec.Normalize(points[i] - center);
            Vector3 sight = camera.Orthographic ? eye.Forward : Vec.Normalize(points[i] - eye.Position);
            float k = Vector3.Dot(d, sight);
            if (MathF.Abs(k) <= 1e-5f) continue;
            float angle = MathUtil.SafeAcos(k) * Vec.Rad2Deg;
            Vector3 axis = Vec.Normalize(Vector3.Cross(sight, d));
            points[i] = center + radius * Vec.Normalize(Vector3.Transform(d, Quat.AngleAxis(90f - angle, axis)));
            if (cameraPlane.GetDistanceToPoint(points[i]) < 0f)
            {
                points.Clear();
                return;
            }
        }
    }

    /// <summary>Arc of <paramref name="count"/> points from the start point; the angle is reduced modulo 360, or to its shortest equivalent.</summary>
    public static List<Vector2> MakeArcPoints2D(Vector2 origin, Vector2 start, float degrees, bool shortest, int count)
    {
        var points = new List<Vector2>(Math.Max(count, 0));
        MakeArcPoints2D(origin, start, degrees, shortest, count, points);
        return points;
    }

    public static void MakeArcPoints2D(Vector2 origin, Vector2 start, float degrees, bool shortest, int count, List<Vector2> points)
    {
        points.Clear();
        if (count < 2) return;
        float a = degrees % 360f;
        if (shortest) a = ArcMath.GetShortestAngle2D(origin, start, a);
        Vector3 o = Vector2Util.ToVector3(origin, 0f), s = Vector2Util.ToVector3(start, 0f);
        for (int i = 0; i < count; i++) points.Add(ArcPoint(o, s, Vector3.UnitZ, a, i, count).XY());
    }

    /// <summary>The 3D form: origin and start are first projected onto the plane, and the arc turns about its normal.</summary>
    public static List<Vector3> MakeArcPoints3D(Vector3 origin, Vector3 start, Plane plane, float degrees, bool shortest, int count)
    {
        var points = new List<Vector3>(Math.Max(count, 0));
        MakeArcPoints3D(origin, start, plane, degrees, shortest, count, points);
        return points;
    }

    public static void MakeArcPoints3D(Vector3 origin, Vector3 start, Plane plane, float degrees, bool shortest, int count, List<Vector3> points)
    {
        points.Clear();
        if (count < 2) return;
        float a = degrees % 360f;
        Vector3 o = PlaneUtil.ProjectPointOnPlane(plane, origin), s = PlaneUtil.ProjectPointOnPlane(plane, start);
        if (shortest) a = ArcMath.GetShortestAngle3D(o, s, plane.Normal, a);
        for (int i = 0; i < count; i++) points.Add(ArcPoint(o, s, plane.Normal, a, i, count));
    }

    /// <summary>
    /// The outline moved sideways by <paramref name="distance"/>, corners at the meeting points of the offset
    /// segments. A joint whose offset lines do not meet ahead falls back to the offset end of its segment, so
    /// the result stays paired point by point with the input.
    /// </summary>
    public static List<Vector2> MakeOffsetPolyline2D(IReadOnlyList<Vector2> points, PolygonBorderDirection direction, float distance, bool isClosed)
    {
        var result = new List<Vector2>(points.Count);
        MakeOffsetPolyline2D(points, direction, distance, isClosed, result);
        return result;
    }

    public static void MakeOffsetPolyline2D(IReadOnlyList<Vector2> points, PolygonBorderDirection direction, float distance, bool isClosed, List<Vector2> result)
    {
        result.Clear();
        int n = points.Count;
        if (n <= (isClosed ? 3 : 2)) return;
        float o = direction == PolygonBorderDirection.Outward ? distance : -distance;
        Vector2 first = OffsetEnd(points, 0, 0, o);
        result.Add(isClosed ? Joint(OffsetEnd(points, n - 2, n - 2, o), points[n - 2], points[n - 1], points[0], points[1], o, first) : first);
        for (int j = 0; j <= n - 3; j++)
            result.Add(Joint(result[j], points[j], points[j + 1], points[j + 1], points[j + 2], o, OffsetEnd(points, j, j + 1, o)));
        result.Add(isClosed ? result[0] : OffsetEnd(points, n - 2, n - 1, o));
    }

    /// <summary>One quad per segment between an outline and its offset; the winding follows the offset's side so both face the same way.</summary>
    public static List<Vector2> MakeQuadStrip2D(IReadOnlyList<Vector2> points, IReadOnlyList<Vector2> offsetPoints, PolygonBorderDirection direction, bool isClosed)
    {
        var quads = new List<Vector2>(4 * Math.Max(points.Count - 1, 0));
        MakeQuadStrip2D(points, offsetPoints, direction, isClosed, quads);
        return quads;
    }

    public static void MakeQuadStrip2D(IReadOnlyList<Vector2> points, IReadOnlyList<Vector2> offsetPoints, PolygonBorderDirection direction, bool isClosed, List<Vector2> quads)
    {
        quads.Clear();
        int n = points.Count;
        if (offsetPoints.Count != n || n <= (isClosed ? 3 : 2)) return;
        for (int i = 0; i < n - 1; i++)
        {
            Vector2 a0 = points[i], a1 = points[i + 1], b0 = offsetPoints[i], b1 = offsetPoints[i + 1];
            bool outward = direction == PolygonBorderDirection.Outward;
            quads.Add(a0);
            quads.Add(outward ? b0 : a1);
            quads.Add(b1);
            quads.Add(outward ? a1 : b0);
        }
    }

    /// <summary>For each point, where the ray from the origin through it first meets a polygon edge, in edge order; points without such an edge are dropped.</summary>
    public static List<Vector2> ProjectOnPolygon2D(Vector2 origin, IReadOnlyList<Vector2> points, IReadOnlyList<Vector2> polygon)
    {
        var result = new List<Vector2>(points.Count);
        ProjectOnPolygon2D(origin, points, polygon, result);
        return result;
    }

    public static void ProjectOnPolygon2D(Vector2 origin, IReadOnlyList<Vector2> points, IReadOnlyList<Vector2> polygon, List<Vector2> result)
    {
        result.Clear();
        if (points.Count <= 1 || polygon.Count <= 2) return;
        for (int i = 0; i < points.Count; i++)
        {
            Vector2 d = Vec.Normalize(points[i] - origin);
            for (int k = 0; k < polygon.Count; k++)
            {
                Vector2 a = polygon[k], edge = polygon[(k + 1) % polygon.Count] - a;
                if (!Ray2DMath.Raycast(origin, d, Vector2Util.Perpendicular(edge), a, out float t)) continue;
                Vector2 h = origin + d * t;
                float along = Vector2.Dot(h - a, Vec.Normalize(edge));
                if (along < 0f || along > edge.Length()) continue;
                result.Add(h);
                break;
            }
        }
    }

    private static (float Sin, float Cos) CircleStep(int i, int n) => MathF.SinCos(i * (360f / (n - 1)) * Vec.Deg2Rad);

    private static Vector3 ArcPoint(Vector3 origin, Vector3 start, Vector3 normal, float degrees, int i, int count)
    {
        Vector3 toStart = start - origin;
        Quaternion turn = Quat.AngleAxis(degrees * i / (count - 1), normal);
        return origin + toStart.Length() * Vec.Normalize(Vector3.Transform(Vec.Normalize(toStart), turn));
    }

    /// <summary>Point <paramref name="at"/> moved by <paramref name="offset"/> along the normal of the segment starting at <paramref name="segment"/>.</summary>
    private static Vector2 OffsetEnd(IReadOnlyList<Vector2> points, int segment, int at, float offset) =>
        points[at] + offset * Vector2Util.Perpendicular(points[segment + 1] - points[segment]);

    /// <summary>
    /// Where the offset line of segment a→b, followed from <paramref name="from"/>, meets the offset line of the
    /// next segment c→e; <paramref name="fallback"/> when they do not meet ahead.
    /// </summary>
    private static Vector2 Joint(Vector2 from, Vector2 a, Vector2 b, Vector2 c, Vector2 e, float offset, Vector2 fallback)
    {
        Vector2 dir = Vec.Normalize(b - a);
        Vector2 normal = Vector2Util.Perpendicular(e - c);
        return Ray2DMath.Raycast(from, dir, normal, c + offset * normal, out float t) ? from + dir * t : fallback;
    }
}
