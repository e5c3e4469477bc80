using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Handles2D;

/// <summary>
/// A drawing backend that keeps each screen primitive with the colour and states its pass had at that moment
/// (the handles share one material of each kind, so the material itself only shows its last colour), and
/// its points as pixels of the camera.
/// </summary>
internal sealed class ScreenDrawCapture(Camera camera) : IDrawBackend
{
    private static readonly Vector3[] UnitCorners = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)];

    private readonly List<Vector3> _points = new();
    private Color _color;
    private RenderStates _states;
    private DrawMode _mode;

    public List<(DrawMode Mode, Vector2[] Pixels, Color Color, RenderStates States)> Primitives { get; } = new();

    /// <summary>Installs a new capture as the drawing backend.</summary>
    public static ScreenDrawCapture Install(Camera camera)
    {
        var capture = new ScreenDrawCapture(camera);
        Draw.Backend = capture;
        Draw.BeginCamera(camera);
        return capture;
    }

    public void Clear() => Primitives.Clear();

    public IEnumerable<(DrawMode Mode, Vector2[] Pixels, Color Color, RenderStates States)> OfColor(Color color) =>
        Primitives.Where(p => p.Color == color);

    public void SetPass(Material material, RenderStates states)
    {
        _color = material.Color;
        _states = states;
    }

    public void Begin(DrawMode mode)
    {
        _mode = mode;
        _points.Clear();
    }

    public void Vertex(Vector3 position, Color color) => _points.Add(position);

    public void End() => Primitives.Add((_mode, _points.Select(v => camera.ViewportToScreenPoint(v).XY()).ToArray(), _color, _states));

    /// <summary>
    /// Screen quads are the pooled unit quads placed in the world: kept as their four corners, a filled quad as
    /// triangles and a wire quad as lines.
    /// </summary>
    public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 projection)
    {
        Matrix4x4 m = model;
        Vector2[] corners = UnitCorners.Select(c => camera.WorldToScreenPoint(m.MultiplyPoint(c)).XY()).ToArray();
        DrawMode mode = ReferenceEquals(mesh, UnitMeshPool.Get.GetUnitQuadXY()) ? DrawMode.Triangles : DrawMode.Lines;
        Primitives.Add((mode, corners, _color, _states));
    }

    public void SetMatrices(in Matrix4x4 modelView, in Matrix4x4 projection) { }
    public void GuiLabel(Rect rect, string text, Color color, int fontSize) { }
    public void GuiTexture(Rect rect, Texture2D texture, Color color) { }
}
