using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.SceneGrid;

/// <summary>
/// A drawing backend that keeps, for each mesh draw, the values its material held at that moment:
/// the grid reuses one material for both layers, so the material itself only shows the last.
/// </summary>
internal sealed class LayerCapture : IDrawBackend
{
    private Material? _material;

    public List<(Mesh Mesh, Matrix4x4 Model, Material Values, RenderStates States)> Draws { get; } = new();

    private RenderStates _states;

    public void SetPass(Material material, RenderStates states)
    {
        _material = material;
        _states = states;
    }

    public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 projection) =>
        Draws.Add((mesh, model, new Material(_material!), _states));

    public void SetMatrices(in Matrix4x4 modelView, in Matrix4x4 projection) { }
    public void Begin(DrawMode mode) { }
    public void Vertex(Vector3 position, Color color) { }
    public void End() { }
    public void GuiLabel(Rect rect, string text, Color color, int fontSize) { }
    public void GuiTexture(Rect rect, Texture2D texture, Color color) { }
}
