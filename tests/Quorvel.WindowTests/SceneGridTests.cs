using Quorvel.Platform.RaylibBackend;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>The scene grid through its own shader, seen straight down from two heights.</summary>
[Collection(WindowCollection.Name)]
public class SceneGridTests
{
    private const int Width = 640, Height = 360;
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);

    [Fact]
    public void Near_the_grid_unit_cells_show()
    {
        (ScreenImage image, Camera camera) = RenderFrom("grid-near", height: 3f);

        AssertLine(image, camera, 0f, "the line through the origin");
        AssertLine(image, camera, 1f, "the unit line");
        AssertEmpty(image, camera, 0.5f, "the middle of a unit cell");
    }

    [Fact]
    public void Far_from_the_grid_the_unit_cells_give_way_to_cells_of_ten()
    {
        (ScreenImage image, Camera camera) = RenderFrom("grid-far", height: 40f);

        AssertLine(image, camera, 10f, "the line of a ten-unit cell");
        AssertEmpty(image, camera, 1f, "where a unit line would be");
        AssertEmpty(image, camera, 5f, "the middle of a ten-unit cell");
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

    /// <summary>The brightest pixel across a few columns around the world line x = <paramref name="x"/>, halfway between two z lines.</summary>
    private static float Brightest(ScreenImage image, Camera camera, float x)
    {
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(x, 0, 0.25f));
        float brightest = 0f;
        for (int dx = -2; dx <= 2; dx++)
            brightest = MathF.Max(brightest, image.GetPixel((int)screen.X + dx, (int)screen.Y).G);
        return brightest;
    }

    private static void AssertLine(ScreenImage image, Camera camera, float x, string what)
    {
        float found = Brightest(image, camera, x);
        Assert.True(found > Background.G + 0.3f, $"{what} at x = {x}: brightest {found}");
    }

    private static void AssertEmpty(ScreenImage image, Camera camera, float x, string what)
    {
        float found = Brightest(image, camera, x);
        Assert.True(found < Background.G + 0.05f, $"{what} at x = {x}: brightest {found}");
    }
}
