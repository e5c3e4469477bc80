/*
 * Draws two rectangles from a render hook, one through a registered shader that paints a named
 * uniform and one through a shader that does not compile, then reads a pixel inside both. The log
 * is captured before the window runs, so the errors of all three frames are counted together.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

[Collection(WindowCollection.Name)]
public class ShaderTests
{
    /// <summary>Positions through <c>mvp</c>, vertex colours passed on as <c>tint</c>.</summary>
    internal const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 tint;
        void main() { tint = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>Ignores the colour and paints the <c>fill</c> vector, to show that named values arrive.</summary>
    private const string FillSource = """
        #version 330
        in vec4 tint;
        uniform vec4 fill;
        out vec4 finalColor;
        void main() { finalColor = vec4(fill.rgb, 1.0); }
        """;

    private static readonly Color Background = new(0.2f, 0.2f, 0.2f);

    [Fact]
    public void A_registered_shader_draws_with_its_material_values_and_a_broken_one_falls_back_to_plain_once_reported()
    {
        Shader? broken = null;
        using var log = Log.Capture();
        ScreenImage image = WindowHost.RenderFrames("shaders", 320, 240, () =>
        {
            TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background);
            Shader.Register(new Shader("test/fill", VertexSource, FillSource));
            broken = new Shader("test/broken", VertexSource, "#version 330\nthis is not glsl");
            Shader.Register(broken);
            // Red never reaches the picture: the fragment stage ignores the vertex colour, so cyan
            // at the sampled pixel can come from the fill vector alone.
            var fill = new Material(Shader.Find("test/fill")) { Color = Color.Red };
            fill.SetVector("fill", new Vector4(0, 1, 1, 1));
            var fallback = new Material(broken) { Color = Color.Blue };
            RenderHook.Add(_ =>
            {
                Draw.PushMatrix();
                Draw.LoadOrtho();
                // SetPass selects the material for the vertices that follow, so it has to precede
                // each rectangle.
                fill.SetPass(0);
                Rectangle(0.1f, 0.4f);
                fallback.SetPass(0);
                Rectangle(0.6f, 0.9f);
                Draw.PopMatrix();
            });
        }, frames: 3);

        // The rectangles are given in fractions of the view: 80 / 320 = 0.25 lies between 0.1 and
        // 0.4, 240 / 320 = 0.75 between 0.6 and 0.9, and 120 / 240 = 0.5 between 0.2 and 0.8.
        PixelAssert.Is(new Color(0, 1, 1), image, 80, 120, "the registered shader's own value");
        PixelAssert.Is(Color.Blue, image, 240, 120, "the broken shader's material in the plain shader");
        Assert.Null(Shader.Find("test/broken"));
        Assert.False(broken!.IsSupported);
        // The broken material is set in every drawn frame, so a single message shows that the
        // failure is not reported again.
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("test/broken"));
    }

    private static void Rectangle(float x0, float x1)
    {
        Draw.Begin(DrawMode.Quads);
        Draw.Vertex3(x0, 0.2f, 0);
        Draw.Vertex3(x0, 0.8f, 0);
        Draw.Vertex3(x1, 0.8f, 0);
        Draw.Vertex3(x1, 0.2f, 0);
        Draw.End();
    }
}
