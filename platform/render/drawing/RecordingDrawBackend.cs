/*
 * Turns backend calls into records in the order they arrive. Matrix and pass calls are recorded
 * and also remembered, because later primitives and meshes are stamped with them. Vertices gather
 * between Begin and End, and only End adds their record.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Keeps every draw as a typed record, for tests that check what would reach the screen.</summary>
public sealed class RecordingDrawBackend : IDrawBackend
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Color> _colors = new();
    private DrawMode _mode;
    private Matrix4x4 _modelView = Matrix4x4.Identity;
    private Matrix4x4 _projection = Matrix4x4.Identity;
    private Material? _material;

    public List<DrawRecord> Records { get; } = new();

    public IEnumerable<T> Of<T>() where T : DrawRecord => Records.OfType<T>();

    /// <summary>
    /// Drops the records only; the remembered matrices and material still apply to later draws.
    /// </summary>
    public void Clear() => Records.Clear();

    public void SetMatrices(in Matrix4x4 modelView, in Matrix4x4 projection)
    {
        _modelView = modelView;
        _projection = projection;
        Records.Add(new MatricesRecord(modelView, projection));
    }

    public void SetPass(Material material, RenderStates states)
    {
        _material = material;
        Records.Add(new PassRecord(material, states));
    }

    public void Begin(DrawMode mode)
    {
        _mode = mode;
        // The two lists are reused for each primitive, so they are emptied here to keep out the
        // previous one's vertices.
        _positions.Clear();
        _colors.Clear();
    }

    public void Vertex(Vector3 position, Color color)
    {
        _positions.Add(position);
        _colors.Add(color);
    }

    /// <summary>
    /// Copies the lists, since the next Begin clears them. A three-point strip from Draw arrives as
    /// 4 vertices and is recorded as Lines with 2 primitives.
    /// </summary>
    public void End() => Records.Add(new PrimitiveRecord(_mode, _positions.ToArray(), _colors.ToArray(), _modelView, _projection));

    /// <summary>
    /// Uses the matrices passed in, not the remembered ones, which belong to primitives; only the
    /// material comes from the last SetPass.
    /// </summary>
    public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 projection) =>
        Records.Add(new MeshDrawRecord(mesh, subMesh, model, view, projection, _material));

    public void GuiLabel(Rect rect, string text, Color color, int fontSize) => Records.Add(new GuiLabelRecord(rect, text, color, fontSize));

    public void GuiTexture(Rect rect, Texture2D texture, Color color) => Records.Add(new GuiTextureRecord(rect, texture, color));

    public void BeginWidgets() => Records.Add(new WidgetsRecord(true));

    public void EndWidgets() => Records.Add(new WidgetsRecord(false));

    public void SetWidgetClip(Rect screenRect) => Records.Add(new WidgetClipRecord(screenRect));

    public void GuiImage(Rect rect, Texture2D? texture, Rect uv, Color color) => Records.Add(new GuiImageRecord(rect, texture, uv, color));

    public void DrawSky(Camera camera, Material material, in SkyLook look) => Records.Add(new SkyDrawRecord(camera, material, look));

    /// <summary>
    /// Copies the casters so that later changes to the caller's list leave the record as it was.
    /// </summary>
    public void DrawShadowMap(in ShadowMap map, IReadOnlyList<Renderer> casters) => Records.Add(new ShadowMapRecord(map, casters.ToArray()));
}
