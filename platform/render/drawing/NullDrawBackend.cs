/*
 * Implements the interface's required members with empty bodies, so Draw and Gui can call their
 * backend without a null check; the optional members keep the interface's defaults, so MeasureText
 * still returns its estimate.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Draws nothing: the backend of headless runs.</summary>
public sealed class NullDrawBackend : IDrawBackend
{
    /// <summary>
    /// Shared because it holds no state.
    /// </summary>
    public static readonly NullDrawBackend Instance = new();
    public void SetMatrices(in Matrix4x4 modelView, in Matrix4x4 projection) { }
    public void SetPass(Material material, RenderStates states) { }
    public void Begin(DrawMode mode) { }
    public void Vertex(Vector3 position, Color color) { }
    public void End() { }
    public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 projection) { }
    public void GuiLabel(Rect rect, string text, Color color, int fontSize) { }
    public void GuiTexture(Rect rect, Texture2D texture, Color color) { }
}
