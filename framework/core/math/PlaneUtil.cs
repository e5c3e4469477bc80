namespace Quorvel.Core;

/// <summary>Distances, projections and extreme points relative to a plane, and the drag plane of an axis.</summary>
public static class PlaneUtil
{
    public static float AbsDistanceToPlane(Plane plane, Vector3 point) => MathF.Abs(plane.GetDistanceToPoint(point));

    public static Vector3 ProjectPointOnPlane(Plane plane, Vector3 point) =>
        point - plane.GetDistanceToPoint(point) * plane.Normal;

    /// <summary>A new list of the projected points in input order (never the input list).</summary>
    public static List<Vector3> ProjectPointsOnPlane(Plane plane, IReadOnlyList<Vector3> points)
    {
        var projected = new List<Vector3>(points.Count);
        for (int i = 0; i < points.Count; i++) projected.Add(ProjectPointOnPlane(plane, points[i]));
        return projected;
    }

    /// <summary>Index of the point farthest in front of the plane; the first on ties, −1 when none is in front.</summary>
    public static int FarthestInFrontIndex(Plane plane, IReadOnlyList<Vector3> points) => FarthestIndex(plane, points, 1f);

    /// <summary>Index of the point farthest behind the plane; the first on ties, −1 when none is behind.</summary>
    public static int FarthestBehindIndex(Plane plane, IReadOnlyList<Vector3> points) => FarthestIndex(plane, points, -1f);

    /// <summary>
    /// The plane through <paramref name="point"/> that contains the axis line and faces the camera, so a
    /// pointer ray dragged along the axis meets it at a usable angle. The normal is the part of the
    /// reversed view direction perpendicular to the axis; an axis along the view direction uses the
    /// camera's right axis in its place. A zero axis gives the all-zero plane.
    /// </summary>
    public static Plane AxisDragPlane(Camera camera, Vector3 point, Vector3 axis)
    {
        Vector3 look = camera.Transform.Forward;
        if (MathF.Abs(MathF.Abs(Vector3.Dot(axis, look)) - 1f) < 1e-5f) look = camera.Transform.Right;
        Vector3 v = Vec.Normalize(Vector3.Cross(look, axis));
        if (v == Vector3.Zero) return default;
        return new Plane(Vec.Normalize(Vector3.Cross(v, axis)), point);
    }

    private static int FarthestIndex(Plane plane, IReadOnlyList<Vector3> points, float side)
    {
        int best = -1;
        float bestDistance = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            float d = side * plane.GetDistanceToPoint(points[i]);
            if (d > bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }
}
