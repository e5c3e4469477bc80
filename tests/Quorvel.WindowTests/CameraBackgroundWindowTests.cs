using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Services;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>The camera background's gradient, drawn by its own shader behind a box, in one of two viewports.</summary>
[Collection(WindowCollection.Name)]
public class CameraBackgroundWindowTests
{
    private const int Width = 640, Height = 360;
    private static readonly Color Top = new(0.9f, 0.2f, 0.1f);
    private static readonly Color Bottom = new(0.1f, 0.2f, 0.9f);
    private static readonly Color IgnoredClear = new(0.1f, 0.4f, 0.1f);

    [Fact]
    public void The_gradient_runs_from_the_second_colour_at_the_bottom_to_the_first_at_the_top_behind_the_scene()
    {
        Camera left = null!;
        MeshRenderer box = null!;
        ScreenImage image = WindowHost.RenderFrames("camera-background", Width, Height, () =>
        {
            left = TestScene.AddCamera("with background", new Rect(0, 0, 0.5f, 1), Color.Black);
            Camera right = TestScene.AddCamera("ignored", new Rect(0.5f, 0, 0.5f, 1), IgnoredClear);
            TestScene.AddLight(new Vector3(0.2f, -0.4f, 1f));
            box = TestScene.AddBox("box", new Vector3(0, 0, 8), Color.Green);

            var background = new SceneObject("background").AddComponent<QvCameraBackground>();
            background.Settings.IsVisible = true;
            background.Settings.FirstColor = Top;
            background.Settings.SecondColor = Bottom;
            background.AddRenderIgnoreCamera(right);
            RenderHook.Add(camera => QvCameraBackground.Get?.Render_SystemCall(camera));
        });

        // The quad stands at 0.98 of the far distance and is sized for the view at the far distance,
        // so the view shows the middle 98 % of its height: a fraction f up the screen is 0.01 + 0.98 f up the quad.
        foreach (float f in (ReadOnlySpan<float>)[0.05f, 0.25f, 0.75f, 0.95f])
        {
            float t = 0.01f + 0.98f * f;
            PixelAssert.Is(Color.Lerp(Bottom, Top, t), image, 20, f * Height, $"gradient {f:P0} up the view", tolerance: 0.03f);
        }
        Vector3 boxCentre = left.WorldToScreenPoint(box.Transform.Position);
        PixelAssert.Dominated(image, boxCentre.X, boxCentre.Y, Hue.FlatGreen, "the box in front of the background");
        PixelAssert.Is(IgnoredClear, image, Width * 0.75f, Height * 0.9f, "the ignored camera's own clear colour");
    }
}
