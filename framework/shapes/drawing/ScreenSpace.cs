namespace Quorvel.Shapes;

/// <summary>
/// One screen-space primitive list: the matrices are saved and the drawing viewport mapped to the unit
/// square, and each pixel point (after offset + scale · point) is emitted at its viewport coordinates.
/// </summary>
internal readonly struct ScreenSpace
{
    private readonly Camera _camera;
    private readonly Vector2 _offset;
    private readonly Vector2 _scale;

    private ScreenSpace(Camera camera, Vector2 offset, Vector2 scale)
    {
        _camera = camera;
        _offset = offset;
        _scale = scale;
    }

    public static ScreenSpace Begin(DrawMode mode, Camera camera) => Begin(mode, camera, Vector2.Zero, Vector2.One);

    public static ScreenSpace Begin(DrawMode mode, Camera camera, Vector2 offset, Vector2 scale)
    {
        Draw.PushMatrix();
        Draw.LoadOrtho();
        Draw.Begin(mode);
        return new ScreenSpace(camera, offset, scale);
    }

    public void Vertex(Vector2 pixel)
    {
        Vector2 p = _offset + _scale * pixel;
        Vector3 v = _camera.ScreenToViewportPoint(new Vector3(p, 0f));
        Draw.Vertex3(v.X, v.Y, 0f);
    }

    public void Segment(Vector2 a, Vector2 b)
    {
        Vertex(a);
        Vertex(b);
    }

    public void End()
    {
        Draw.End();
        Draw.PopMatrix();
    }
}
