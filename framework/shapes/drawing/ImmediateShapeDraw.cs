using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// Lines, triangles and quads emitted vertex by vertex with the material pass the caller made current.
/// Screen forms take pixels (origin bottom left) of the camera being drawn and map them into its
/// viewport, so they stay right for a camera that covers part of the screen; world forms take world
/// points. A list too short for one primitive draws nothing. Nothing here allocates.
/// </summary>
public static class ImmediateShapeDraw
{
    private static readonly List<Vector3> ViewCircleScratch = new(100);

    /// <summary>Quads of points 4k to 4k + 3; a trailing group of fewer than four points is dropped.</summary>
    public static void DrawScreenQuads(IReadOnlyList<Vector2> points, Camera camera)
    {
        int count = points.Count / 4 * 4;
        if (count == 0) return;
        var screen = ScreenSpace.Begin(DrawMode.Quads, camera);
        for (int i = 0; i < count; i++) screen.Vertex(points[i]);
        screen.End();
    }

    /// <summary>Segments joining each point to the next and the last back to the first.</summary>
    public static void DrawScreenLineLoop(IReadOnlyList<Vector2> points, Camera camera)
    {
        int n = points.Count;
        if (n <= 1) return;
        var screen = ScreenSpace.Begin(DrawMode.Lines, camera);
        for (int i = 0; i < n; i++) screen.Segment(points[i], points[(i + 1) % n]);
        screen.End();
    }

    public static void DrawScreenLineStrip(IReadOnlyList<Vector2> points, Camera camera) =>
        DrawScreenLineStrip(points, Vector2.Zero, Vector2.One, camera);

    /// <summary>Segments joining each point to the next, every point drawn at offset + scale · point.</summary>
    public static void DrawScreenLineStrip(IReadOnlyList<Vector2> points, Vector2 offset, Vector2 scale, Camera camera)
    {
        if (points.Count <= 1) return;
        var screen = ScreenSpace.Begin(DrawMode.Lines, camera, offset, scale);
        for (int i = 1; i < points.Count; i++) screen.Segment(points[i - 1], points[i]);
        screen.End();
    }

    public static void DrawScreenLine(Vector2 start, Vector2 end, Camera camera)
    {
        var screen = ScreenSpace.Begin(DrawMode.Lines, camera);
        screen.Segment(start, end);
        screen.End();
    }

    public static void DrawScreenTriangleFan(Vector2 center, IReadOnlyList<Vector2> points, Camera camera) =>
        DrawScreenTriangleFan(center, points, Vector2.Zero, Vector2.One, camera);

    /// <summary>Triangles (centre, p[i − 1], p[i]); the centre and every point drawn at offset + scale · point.</summary>
    public static void DrawScreenTriangleFan(Vector2 center, IReadOnlyList<Vector2> points, Vector2 offset, Vector2 scale, Camera camera)
    {
        if (points.Count <= 1) return;
        var screen = ScreenSpace.Begin(DrawMode.Triangles, camera, offset, scale);
        for (int i = 1; i < points.Count; i++)
        {
            screen.Vertex(center);
            screen.Segment(points[i - 1], points[i]);
        }
        screen.End();
    }

    public static void DrawLine(Vector3 start, Vector3 end)
    {
        Draw.Begin(DrawMode.Lines);
        Draw.Vertex(start);
        Draw.Vertex(end);
        Draw.End();
    }

    public static void DrawLineStrip(IReadOnlyList<Vector3> points)
    {
        if (points.Count <= 1) return;
        Draw.Begin(DrawMode.Lines);
        for (int i = 1; i < points.Count; i++) Segment(points[i - 1], points[i]);
        Draw.End();
    }

    public static void DrawLineLoop(IReadOnlyList<Vector3> points)
    {
        int n = points.Count;
        if (n <= 1) return;
        Draw.Begin(DrawMode.Lines);
        for (int i = 0; i < n; i++) Segment(points[i], points[(i + 1) % n]);
        Draw.End();
    }

    /// <summary>Segments (p[2k], p[2k + 1]); an odd count draws nothing, as it means the list is broken.</summary>
    public static void DrawLinePairs(IReadOnlyList<Vector3> points)
    {
        int n = points.Count;
        if (n <= 1 || n % 2 != 0) return;
        Draw.Begin(DrawMode.Lines);
        for (int i = 0; i < n; i += 2) Segment(points[i], points[i + 1]);
        Draw.End();
    }

    public static void DrawTriangleFan(Vector3 center, IReadOnlyList<Vector3> points)
    {
        if (points.Count <= 1) return;
        Draw.Begin(DrawMode.Triangles);
        for (int i = 1; i < points.Count; i++)
        {
            Draw.Vertex(center);
            Segment(points[i - 1], points[i]);
        }
        Draw.End();
    }

    /// <summary>The outline of a sphere of that radius as the camera sees it (the circle always faces the camera).</summary>
    public static void DrawViewCircle(Camera camera, Vector3 center, float radius, int pointCount)
    {
        ShapePointGenerator.MakeViewCirclePoints(camera, center, radius, pointCount, ViewCircleScratch);
        DrawLineLoop(ViewCircleScratch);
    }

    private static void Segment(Vector3 a, Vector3 b)
    {
        Draw.Vertex(a);
        Draw.Vertex(b);
    }
}
