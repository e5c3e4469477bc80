namespace Quorvel.Core;

/// <summary>Small 3D vector formulas shared by the geometry and the shapes.</summary>
public static class Vector3Util
{
    public static Vector3 UniformVector3(float v) => new(v, v, v);

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static float AbsDot(Vector3 a, Vector3 b) => MathF.Abs(Dot(a, b));

    public static Vector3 AbsVector3(Vector3 a) => Vector3.Abs(a);

    /// <summary>
    /// Degrees from <paramref name="from"/> to <paramref name="to"/>, negative when the turn runs against
    /// <paramref name="axis"/>. Opposite vectors give +180 whatever the axis.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        Vector3 f = Vec.Normalize(from), t = Vec.Normalize(to);
        float c = Dot(f, t);
        if (1f - c < 1e-5f) return 0f;
        if (c + 1f < 1e-5f) return 180f;
        float angle = MathUtil.SafeAcos(c) * Vec.Rad2Deg;
        // The sign comes from the unit vectors: the cross product of two short inputs would fall
        // under the normalisation floor and lose its direction.
        Vector3 n = Vec.Normalize(Vector3.Cross(f, t));
        return Dot(axis, n) < 0f ? -angle : angle;
    }

    public static float DistanceToSegment(Vector3 point, Vector3 segmentStart, Vector3 segmentEnd)
    {
        Vector3 ab = segmentEnd - segmentStart;
        float length = ab.Length();
        Vector3 d = length > 1e-5f ? ab / length : Vector3.Zero;
        float s = Dot(point - segmentStart, d);
        if (s >= 0f && length >= s) return (segmentStart + d * s - point).Length();
        return s < 0f ? (point - segmentStart).Length() : (segmentEnd - point).Length();
    }

    /// <summary>Index of the nearest point; the earlier one on ties, −1 for an empty list.</summary>
    public static int NearestPointIndex(IReadOnlyList<Vector3> points, Vector3 point) =>
        NearestIndex.Find(points, point, Vector3.DistanceSquared);

    /// <summary>Screen offset in pixels from the projection of <paramref name="a"/> to that of <paramref name="b"/>.</summary>
    public static Vector2 WorldDeltaToScreen(Vector3 a, Vector3 b, Camera camera) =>
        camera.WorldToScreenPoint(b).XY() - camera.WorldToScreenPoint(a).XY();

    /// <summary>Fills the caller's list, cleared first, with the points' screen positions in the same order.</summary>
    public static void WorldToScreenPoints(Camera camera, IReadOnlyList<Vector3> points, List<Vector2> screenPoints)
    {
        screenPoints.Clear();
        for (int i = 0; i < points.Count; i++) screenPoints.Add(camera.WorldToScreenPoint(points[i]).XY());
    }
}
