using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Services;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>The scene grid through its own shader, seen straight down from two heights.</summary>
[Collection(WindowCollection.Name)]
public class SceneGridTests
{
    private const int Width = 640, Height = 360;
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);

    /// <summary>Near the grid unit cells show; far from it they give way to cells of ten.</summary>
    [Theory]
    [InlineData("grid-near", 3f, new[] { 0f, 1f }, new[] { 0.5f })]
    [InlineData("grid-far", 40f, new[] { 10f }, new[] { 1f, 5f })]
    public void Lines_follow_the_decade_of_cell_size_at_the_camera_s_height(string name, float height, float[] lines, float[] gaps)
    {
        (ScreenImage image, Camera camera) = RenderFrom(name, height);

        foreach (float x in lines)
        {
            float found = Brightest(image, camera, x);
            Assert.True(found > Background.G + 0.3f, $"a line at x = {x}: brightest {found}");
        }
        foreach (float x in gaps)
        {
            float found = Brightest(image, camera, x);
            Assert.True(found < Background.G + 0.05f, $"no line at x = {x}: brightest {found}");
        }
    }

    private static (ScreenImage, Camera) RenderFrom(string name, float height)
    {
        Camera camera = null!;
        ScreenImage image = WindowHost.RenderFrames(name, Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0.25f, height, 0.25f));
            camera.Transform.Rotation = Quat.Euler(90, 0, 0);
            var grid = new SceneObject("grid").AddComponent<QvSceneGrid>();
            grid.LookAndFeel.LineColor = Color.White;
            RenderHook.Add(grid.Render_SystemCall);
        });
        return (image, camera);
    }

    /// <summary>The brightest pixel across a few columns around the world line x = <paramref name="x"/>, half a unit beside the line z = 0.</summary>
    private static float Brightest(ScreenImage image, Camera camera, float x)
    {
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(x, 0, 0.5f));
        float brightest = 0f;
        for (int dx = -2; dx <= 2; dx++)
            brightest = MathF.Max(brightest, image.GetPixel((int)screen.X + dx, (int)screen.Y).G);
        return brightest;
    }
}
