using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// What <see cref="Draw"/> and <see cref="Gui"/> hand to a graphics device. Matrices are row-vector
/// (System.Numerics) and already include the camera's mirrored view; line strips arrive as lines.
/// A backend must finish any pending primitives before a pass, matrix or mesh draw takes effect.
/// </summary>
public interface IDrawBackend
{
    void SetMatrices(in Matrix4x4 modelView, in Matrix4x4 projection);

    void SetPass(Material material, RenderStates states);

    /// <summary>Starts <see cref="DrawMode.Lines"/>, <see cref="DrawMode.Triangles"/> or <see cref="DrawMode.Quads"/>.</summary>
    void Begin(DrawMode mode);

    void Vertex(Vector3 position, Color color);

    void End();

    /// <summary>Draws one sub-mesh with the current pass; <paramref name="model"/> places it in the world.</summary>
    void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 projection);

    /// <summary>Text in a GUI rect (top-left origin, Y down).</summary>
    void GuiLabel(Rect rect, string text, Color color, int fontSize);

    /// <summary>A texture stretched over a GUI rect (top-left origin, Y down).</summary>
    void GuiTexture(Rect rect, Texture2D texture, Color color);

    /// <summary>
    /// Widget drawing begins: pixels over the whole window as in the GUI pass (top-left origin),
    /// blended, no depth; inside a camera's pass as well, where <see cref="EndWidgets"/> gives the
    /// camera its own state back.
    /// </summary>
    void BeginWidgets() { }

    void EndWidgets() { }

    /// <summary>Widgets draw only inside this rect (screen pixels, origin bottom left) until the next clip.</summary>
    void SetWidgetClip(Rect screenRect) { }

    /// <summary>The <paramref name="uv"/> part of a texture (none: flat colour) over a GUI rect (top-left origin, Y down).</summary>
    void GuiImage(Rect rect, Texture2D? texture, Rect uv, Color color) { }

    /// <summary>Width in pixels of one line of text at a font size. Without a font: an even estimate.</summary>
    float MeasureText(ReadOnlySpan<char> text, int fontSize) => TextEstimate.Width(text, fontSize);

    /// <summary>The sky over the camera's whole viewport, behind everything: right after its clear, before its opaque meshes.</summary>
    void DrawSky(Camera camera, Material material, in SkyLook look) { }

    /// <summary>
    /// Renders the frame's shadow map from the light: the opaque meshes of <paramref name="casters"/>
    /// seen through <paramref name="map"/>. Once a frame, before the first camera; the lit meshes of
    /// every camera of the frame sample it. A frame without this call has no shadows.
    /// </summary>
    void DrawShadowMap(in ShadowMap map, IReadOnlyList<Renderer> casters) { }
}
