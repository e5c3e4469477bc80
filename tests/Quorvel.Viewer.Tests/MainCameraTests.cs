/*
 * Checks the main camera by feeding a simulated pointer, frame by frame, and reading where the
 * camera ends up. Input is set on rig.Pointer and takes effect at the next rig.Step, so the order
 * of pointer changes and steps decides what counts as a press, a drag or a pinch. Results are read
 * from the camera's transform, its stored position before zoom, and AppState.Zoom, which the
 * pinch, the wheel and the slider all write. AimError is checked along with the position in many
 * places, since a camera can be in the right spot and still look past its target.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>The main camera: orbit about its target, pinch, wheel and slider zoom, and what freezes it.</summary>
public class MainCameraTests
{
    private static Vector3 Target(ViewerRig rig) => rig.Scene.CameraTarget.Position;

    /// <summary>Holds the mouse button at the middle of the screen and moves it by <paramref name="pixels"/> in one frame.</summary>
    private static void Drag(ViewerRig rig, Vector2 pixels, Vector2? from = null)
    {
        rig.Pointer.Mouse = from ?? new Vector2(640f, 400f);
        // The pointer is parked for a frame before the button goes down and the press gets a frame
        // of its own, so the only motion seen while the button is held is the given number of
        // pixels. The release at the end lets a later call begin a new press.
        rig.Step();
        rig.Pointer.Button = true;
        rig.Step();
        rig.Pointer.Mouse += pixels;
        rig.Step();
        rig.Pointer.Button = false;
        rig.Step();
    }

    [Fact]
    public void TheCameraStartsInFrontOfTheCharacterAimedAtItsChest()
    {
        using var rig = new ViewerRig();
        Assert.True(Vector3.Distance(ViewerScene.CameraStart, rig.CameraTransform.Position) < 1e-5f, $"{rig.CameraTransform.Position}");
        Assert.True(rig.AimError() < 1e-4f);
        Assert.Equal(ViewerScene.CameraStart, rig.Camera.StoredCameraPosition);
        Vector3 facing = rig.Scene.CharParent.Transform.Forward;
        // A dot product above 0.9 allows up to about 26 degrees between the character's forward
        // direction and the direction to the camera.
        Assert.True(Vector3.Dot(facing, Vector3.Normalize(ViewerScene.CameraStart)) > 0.9f, "the character faces the camera");
    }

    [Fact]
    public void AHorizontalDragOrbitsAboutTheTargetKeepingItsDistanceAndAim()
    {
        using var rig = new ViewerRig();
        float distance = Vector3.Distance(rig.CameraTransform.Position, Target(rig));
        Vector3 before = rig.CameraTransform.Position - Target(rig);

        Drag(rig, new Vector2(100f, 0f));

        Vector3 after = rig.CameraTransform.Position - Target(rig);
        Assert.Equal(distance, after.Length(), 4);
        Assert.True(rig.AimError() < 1e-4f);
        // An unchanged height together with an unchanged distance means the turn was purely about
        // the vertical axis.
        Assert.Equal(before.Y, after.Y, 4);
        // 100 pixels are 10 axis units: 15 degrees about the world's up.
        float turned = MathF.Acos(Vector2.Dot(Vector2.Normalize(new Vector2(before.X, before.Z)), Vector2.Normalize(new Vector2(after.X, after.Z)))) * 180f / MathF.PI;
        Assert.Equal(15f, turned, 2);
        Assert.Equal(rig.CameraTransform.Position, rig.Camera.StoredCameraPosition);
    }

    /// <summary>
    /// Dragging down raises the camera and dragging up lowers it, so the signs of pixels and
    /// elevation are opposite. The second drag pushes on against the stop, where a missing limit
    /// would carry the camera over the pole and turn its up direction downwards.
    /// </summary>
    [Theory]
    [InlineData(-4000f, 89f)]
    [InlineData(4000f, -89f)]
    public void AVerticalOrbitStopsOneDegreeShortOfThePoleWithoutTurningTheViewOver(float pixelsUp, float elevation)
    {
        using var rig = new ViewerRig();
        float distance = Vector3.Distance(rig.CameraTransform.Position, Target(rig));
        Drag(rig, new Vector2(0f, pixelsUp));
        Drag(rig, new Vector2(0f, pixelsUp));

        Vector3 offset = rig.CameraTransform.Position - Target(rig);
        // Elevation is the arc sine of the offset's height over its length: 0 is level with the
        // target and 90 straight above it.
        Assert.Equal(elevation, MathF.Asin(offset.Y / offset.Length()) * 180f / MathF.PI, 2);
        Assert.Equal(distance, offset.Length(), 4);
        Assert.True(rig.AimError() < 1e-3f);
        Assert.True(rig.CameraTransform.Up.Y > 0f, "the view is upright");
    }

    [Fact]
    public void AnUpwardDragLowersTheCamera()
    {
        using var rig = new ViewerRig();
        float height = rig.CameraTransform.Position.Y;
        Drag(rig, new Vector2(0f, 50f));
        Assert.True(rig.CameraTransform.Position.Y < height);
    }

    [Fact]
    public void APinchHeldApartZoomsInATenthPerMovedFrameUntilItsBound()
    {
        using var rig = new ViewerRig();
        rig.Pointer.Finger(0, new Vector2(500f, 300f));
        rig.Pointer.Finger(1, new Vector2(800f, 300f));
        // This frame lets the camera see both fingers down, 300 pixels apart, before any of them
        // moves.
        rig.Step();
        var seen = new List<float>();
        for (int i = 1; i <= 7; i++)
        {
            // Both fingers shift by a pixel per frame while their gap stays at 400, 100 more than
            // at touch-down. The zoom still grows by 0.1 in each frame, so the gain does not come
            // from the change in gap since the frame before. Rounding removes the small float
            // errors that the repeated sums build up.
            rig.Pointer.Finger(0, new Vector2(500f - i, 300f));
            rig.Pointer.Finger(1, new Vector2(900f - i, 300f));
            rig.Step();
            seen.Add(MathF.Round(AppState.Zoom, 3));
        }
        Assert.Equal([1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.5f, 1.5f], seen);
        // Fingers held still change nothing.
        rig.Step(3);
        Assert.Equal(1.5f, AppState.Zoom, 4);
        Assert.Equal(1.5f, rig.Scene.Home.Zoom.Slider!.Value, 4);
        // Zoom divides the camera's position, so 1.5 brings it to two thirds of the start
        // position; the aim has to be set again after that.
        Assert.True(Vector3.Distance(ViewerScene.CameraStart / 1.5f, rig.CameraTransform.Position) < 1e-4f);
        Assert.True(rig.AimError() < 1e-4f);
    }

    /// <summary>
    /// The fingers go from 300 to 350 pixels apart, which adds 0.05. The result is 1.05 and not
    /// 0.65, because the pinch adds to its own value, still 1, instead of the slider's 0.6, and
    /// then overwrites the shared zoom.
    /// </summary>
    [Fact]
    public void ThePinchAndTheSliderKeepSeparateValues()
    {
        using var rig = new ViewerRig();
        rig.Scene.Home.Zoom.Slider!.Value = 0.6f;
        rig.Pointer.Finger(0, new Vector2(500f, 300f));
        rig.Pointer.Finger(1, new Vector2(800f, 300f));
        rig.Step();
        rig.Pointer.Finger(0, new Vector2(499f, 300f));
        rig.Pointer.Finger(1, new Vector2(849f, 300f));
        rig.Step();
        Assert.Equal(1.05f, AppState.Zoom, 4);
        Assert.Equal(1.05f, rig.Camera.PinchZoomValue, 4);
    }

    [Fact]
    public void WithAZoomOfTwoOnTheSliderTheCameraSitsAtHalfTheStoredPosition()
    {
        using var rig = new ViewerRig();
        rig.Scene.Home.Zoom.Slider!.Value = 2f;
        Assert.Equal(2f, AppState.Zoom);
        Assert.True(Vector3.Distance(ViewerScene.CameraStart / 2f, rig.CameraTransform.Position) < 1e-5f);
        Assert.True(rig.AimError() < 1e-4f);
    }

    [Fact]
    public void TheWheelZoomsByAStepPerNotchWithinTheSlidersRangeButNotOverAWidget()
    {
        using var rig = new ViewerRig();
        rig.Pointer.Mouse = new Vector2(640f, 400f);
        rig.Pointer.Wheel = 1f;
        rig.Step();
        Assert.Equal(1.05f, AppState.Zoom, 4);
        Assert.Equal(1.05f, rig.Scene.Home.Zoom.Slider!.Value, 4);
        // Notches add up within a frame: 1.05 less three steps of 0.05 is 0.9.
        rig.Pointer.Wheel = -3f;
        rig.Step();
        Assert.Equal(0.9f, AppState.Zoom, 4);
        // Forty notches would add 2 to the 0.9, more than the range allows, so the zoom must end
        // exactly on the slider's maximum.
        for (int i = 0; i < 40; i++)
        {
            rig.Pointer.Wheel = 1f;
            rig.Step();
        }
        Assert.Equal(CharZoom.SliderMax, AppState.Zoom, 4);

        rig.Pointer.Mouse = rig.Scene.Home.Light.GetComponent<RectTransform>()!.ScreenRect.Center;
        rig.Pointer.Wheel = -1f;
        rig.Step();
        Assert.Equal(CharZoom.SliderMax, AppState.Zoom, 4);

        // The pointer goes back to the open spot where the wheel worked before, which leaves the
        // frozen camera as the only reason for the zoom to stay.
        rig.Pointer.Mouse = new Vector2(640f, 400f);
        rig.Camera.StopMainCameraMotion();
        rig.Pointer.Wheel = -1f;
        rig.Step();
        Assert.Equal(CharZoom.SliderMax, AppState.Zoom, 4);
    }

    [Fact]
    public void AFrozenCameraNeitherOrbitsNorPinchesUntilResumed()
    {
        using var rig = new ViewerRig();
        Vector3 start = rig.CameraTransform.Position;
        rig.Camera.StopMainCameraMotion();
        Drag(rig, new Vector2(120f, 30f));
        Assert.Equal(start, rig.CameraTransform.Position);
        rig.Camera.StartMainCameraMotion();
        // The same drag is repeated after resuming, to prove that it would have moved the camera
        // and that the freeze was what held it.
        Drag(rig, new Vector2(120f, 30f));
        Assert.NotEqual(start, rig.CameraTransform.Position);
    }

    [Fact]
    public void APressThatBeganOnAWidgetNeverOrbitsNotEvenInItsFirstFrame()
    {
        using var rig = new ViewerRig();
        Vector3 start = rig.CameraTransform.Position;
        Vector2 onButton = rig.Scene.Home.Light.GetComponent<RectTransform>()!.ScreenRect.Center;
        rig.Pointer.Mouse = new Vector2(640f, 400f);
        rig.Step();
        // The mouse jumps onto the button as it goes down: its first frame carries motion.
        rig.Pointer.Mouse = onButton;
        rig.Pointer.Button = true;
        rig.Step();
        // The button is still held while the pointer leaves the widget, so the press must be
        // judged by where it began and not by where the pointer is now.
        rig.Pointer.Mouse = new Vector2(640f, 400f);
        rig.Step(3);
        rig.Pointer.Button = false;
        rig.Step();
        Assert.Equal(start, rig.CameraTransform.Position);
    }

    [Fact]
    public void AnIdleFrameAllocatesNothingOnceWarm()
    {
        using var rig = new ViewerRig();
        Allocations.AssertNoneOnceWarm(() => rig.Step(), warmRuns: 5, measuredRuns: 10);
    }

    [Fact]
    public void AnOrbitFrameAllocatesNothingOnceWarm()
    {
        using var rig = new ViewerRig();
        // The button stays down through the warm and the measured runs and the mouse moves in each
        // of them, so the frames measured are orbit frames and not idle ones.
        rig.Pointer.Button = true;
        Allocations.AssertNoneOnceWarm(() =>
        {
            rig.Pointer.Mouse += new Vector2(3f, 1f);
            rig.Step();
        }, warmRuns: 5, measuredRuns: 10);
    }
}
