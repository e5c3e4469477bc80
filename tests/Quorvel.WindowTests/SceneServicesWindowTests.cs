/*
 * Builds a scene with two side-by-side cameras, puts the services on one object and steps four
 * frames, the last of them captured. A scripted touch lands on the green box, and while the window
 * is still open the pointer's ray is cast into the scene and the visible objects are gathered.
 * After the callback the pick is checked, and the captured image is sampled in each viewport for
 * the boxes, the sky gradient and a grid line.
 */
using Quorvel.GizmoEngine;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Services;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// The input device, focus camera, scene queries, grid and camera background together, driven by the
/// application frame: a scene of two boxes over the grid, with its background, in two
/// viewports, and a scripted finger over one box that the scene's pointer ray cast picks.
/// </summary>
[Collection(WindowCollection.Name)]
public class SceneServicesWindowTests
{
    private const int Width = 640, Height = 360;
    private static readonly Color Top = new(0.9f, 0.5f, 0.1f);
    private static readonly Color Bottom = new(0.1f, 0.2f, 0.6f);

    [Fact]
    public void Both_viewports_show_the_scene_grid_and_background_and_the_pointer_picks_the_box_under_it()
    {
        // The input script below captures these variables and not their values, so it may be
        // written before the callback assigns them, provided that happens before the script's step
        // runs.
        Camera main = null!, second = null!;
        SceneObject red = null!, green = null!;
        // Placed when the frame reads it, once the window has given the screen its size.
        var input = new ScriptedInputSource().At(2, state =>
        {
            Vector3 greenOnScreen = main.WorldToScreenPoint(green.Transform.Position);
            state.Touches.Add(new RawTouch(0, new Vector2(greenOnScreen.X, greenOnScreen.Y)));
        });
        SceneRayHit pick = null!;
        var visible = new List<SceneObject>();

        ScreenImage image = WindowHost.WithWindow(Width, Height, host =>
        {
            main = TestScene.AddCamera("main", new Rect(0, 0, 0.5f, 1), Color.Black, new Vector3(0, 3, -8));
            main.Transform.LookAt(new Vector3(0, 0.5f, 0));
            second = TestScene.AddCamera("second", new Rect(0.5f, 0, 0.5f, 1), Color.Black, new Vector3(-7, 4, -5));
            second.Transform.LookAt(new Vector3(0, 0.5f, 0));
            TestScene.AddLight(new Vector3(0.3f, -0.6f, 1f));
            red = TestScene.AddBox("red", new Vector3(-1.5f, 0.5f, 0), Color.Red).SceneObject;
            green = TestScene.AddBox("green", new Vector3(1.5f, 0.5f, 0), Color.Green).SceneObject;
            // Comes after the cameras, since the focus camera takes the main one as its target.
            CreateServices(main);

            // Three frames before the captured one give the scripted touch time to arrive, so the
            // device has a pointer when it is queried below.
            for (int i = 0; i < 3; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            ScreenImage last = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            last.SavePng(WindowHost.PngPath("scene-services"));

            IInputDevice device = QvInputDevice.Get!.Device;
            Assert.True(device.HasPointer());
            // Restricts object hits to meshes. The grid hit is reported apart from them and is
            // still expected below.
            var meshes = new SceneRaycastFilter();
            meshes.AllowedObjectTypes.Add(ObjectType.Mesh);
            // The ray must use the main camera, the one that projected the green box to the touch
            // point; through the second camera the same pixel would point elsewhere.
            pick = QvScene.Get!.Raycast(device.GetRay(main), SceneRaycastPrecision.BestFit, meshes);
            QvFocusCamera.Get!.GetVisibleObjects(visible);
            return last;
        }, input);

        // The null-conditional makes a missed object fail this assertion instead of throwing.
        Assert.Same(green, pick.ObjectHit?.HitObject);
        Assert.NotNull(pick.GridHit);
        // The ray passes through the box before it reaches the ground. From (0, 3, −8) the box's
        // centre is about 8.5 units away, while the same line meets y = 0 at about 10.2.
        Assert.True(pick.GridHit.HitDistance > pick.ObjectHit!.HitDistance);
        Assert.Contains(red, visible);
        Assert.Contains(green, visible);

        foreach (Camera camera in new[] { main, second })
        {
            PixelAssert.Dominated(image, At(camera, red).X, At(camera, red).Y, Hue.FlatRed, $"the red box in {camera.Name}");
            PixelAssert.Dominated(image, At(camera, green).X, At(camera, green).Y, Hue.FlatGreen, $"the green box in {camera.Name}");
            Rect pixels = camera.PixelRect;
            // The quad stands at 0.98 of the far distance: 95 % up the view is 0.01 + 0.98 × 0.95 up its gradient.
            PixelAssert.Is(Color.Lerp(Bottom, Top, 0.01f + 0.98f * 0.95f), image, pixels.X + 10, pixels.Height * 0.95f, $"the sky in {camera.Name}", tolerance: 0.04f);
            // The point (0, 0, −2.5) is on the line x = 0, midway between two cross lines. The
            // next one, half a unit along X, is in the middle of a cell at the same Z, so only the
            // line should tell them apart.
            float line = Brightest(image, camera.WorldToScreenPoint(new Vector3(0, 0, -2.5f)));
            float cell = Brightest(image, camera.WorldToScreenPoint(new Vector3(0.5f, 0, -2.5f)));
            Assert.True(line > cell + 0.2f, $"a grid line in {camera.Name}: {line} against {cell} mid-cell");
        }
    }

    private static void CreateServices(Camera target)
    {
        var services = new SceneObject("services");
        services.AddComponent<FrameworkRoot>();
        services.AddComponent<QvInputDevice>();
        // Built by hand so that the target camera is already set when the component is attached.
        services.AddComponent(new QvFocusCamera { TargetCamera = target });
        services.AddComponent<QvScene>();
        QvSceneGrid grid = services.AddComponent<QvSceneGrid>();
        // White lines are bright in the green channel, which is the one Brightest reads.
        grid.LookAndFeel.LineColor = Color.White;
        QvCameraBackground background = services.AddComponent<QvCameraBackground>();
        background.Settings.IsVisible = true;
        // The first colour is the upper end of the gradient, as the sky check near the top of each
        // viewport expects.
        background.Settings.FirstColor = Top;
        background.Settings.SecondColor = Bottom;
        services.AddComponent<QvGizmosEngine>();
        services.AddComponent<QvUndoRedo>();
        services.AddComponent<QuorvelApp>();
    }

    private static Vector3 At(Camera camera, SceneObject o) => camera.WorldToScreenPoint(o.Transform.Position);

    /// <summary>The brightest green over a few pixels around the point, so a one-pixel line is not missed.</summary>
    private static float Brightest(ScreenImage image, Vector3 screen)
    {
        // Searches a 5 by 5 block, so the point must lie at least two pixels inside the image.
        float brightest = 0f;
        for (int dx = -2; dx <= 2; dx++)
        for (int dy = -2; dy <= 2; dy++)
            brightest = MathF.Max(brightest, image.GetPixel((int)screen.X + dx, (int)screen.Y + dy).G);
        return brightest;
    }

    /// <summary>
    /// Has no behaviour of its own; it exists so that the services object carries the marker
    /// interface.
    /// </summary>
    private sealed class FrameworkRoot : Component, FrameworkObjectMarker;
}
