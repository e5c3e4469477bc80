namespace Quorvel.Core;

/// <summary>Small 2D vector formulas and conversions of screen offsets into world vectors.</summary>
public static class Vector2Util
{
    public static Vector2 UniformVector2(float v) => new(v, v);

    public static Vector2 AbsVector2(Vector2 a) => Vector2.Abs(a);

    public static float AbsDot(Vector2 a, Vector2 b) => MathF.Abs(a.X * b.X + a.Y * b.Y);

    public static Vector3 ToVector3(Vector2 a, float z) => new(a.X, a.Y, z);

    /// <summary>The unit vector a quarter turn counter-clockwise from <paramref name="a"/>; zero for a too short vector.</summary>
    public static Vector2 Perpendicular(Vector2 a) => Vec.Normalize(new Vector2(-a.Y, a.X));

    // The plane z = 0 keeps every distance, so the 3D formula serves 2D as well.
    public static float DistanceToSegment(Vector2 point, Vector2 segmentStart, Vector2 segmentEnd) =>
        Vector3Util.DistanceToSegment(ToVector3(point, 0f), ToVector3(segmentStart, 0f), ToVector3(segmentEnd, 0f));

    /// <summary>Index of the nearest point; the earlier one on ties, −1 for an empty list.</summary>
    public static int NearestPointIndex2D(IReadOnlyList<Vector2> points, Vector2 point) =>
        NearestIndex.Find(points, point, Vector2.DistanceSquared);

    /// <summary>World vector between two screen points, taken at the depth of <paramref name="depthPoint"/>.</summary>
    public static Vector3 ScreenDeltaToWorld(Vector2 a, Vector2 b, Vector3 depthPoint, Camera camera)
    {
        float depth = DepthAlongView(depthPoint, camera);
        return ScreenToWorld(b, depth, camera) - ScreenToWorld(a, depth, camera);
    }

    /// <summary>World vector spanned by the screen offset <paramref name="v"/> at the depth of <paramref name="depthPoint"/>.</summary>
    public static Vector3 ScreenVectorToWorld(Vector2 v, Vector3 depthPoint, Camera camera) =>
        ScreenDeltaToWorld(Vector2.Zero, v, depthPoint, camera);

    private static float DepthAlongView(Vector3 point, Camera camera) =>
        Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward);

    private static Vector3 ScreenToWorld(Vector2 screen, float depth, Camera camera) =>
        camera.ScreenToWorldPoint(ToVector3(screen, depth));
}
