/*
 * Drives one windowed scene with a scripted finger and keys, and checks the results only after the
 * window callback has returned. Each drag adds the box's final rotation to a shared list.
 * Neighbouring entries are compared to find the axis and angle of a single drag, and the list's
 * length sets how many undo and redo chords are sent. The points to press come from OnRing and
 * OnScreen, which read the live camera and gizmo, so they must be worked out after the view has
 * settled into the state they are used in.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine;
using Quorvel.Tests.Gizmos.Scene;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// An object rotation gizmo on a long red box in a real application frame, looked at from above and in front.
/// The finger drags its Y ring freely and then with left Ctrl held; the orientation gizmo switches the view to
/// orthographic and turns it to the front, where the Y ring is seen edge-on and is dragged, and then the
/// camera-look ring. Ctrl+Z takes every turn back exactly, Ctrl+Y brings them all back.
/// </summary>
[Collection(WindowCollection.Name)]
public class RotationGizmoWindowTests
{
    private const int Width = 640, Height = 360;
    private const int SettleFrames = 20;
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);
    private static readonly Color BoxColor = new(0.9f, 0.1f, 0.1f);
    // In the unit box's own units: most of the way to its right end.
    private static readonly Vector3 BoxEnd = new(0.35f, 0f, 0f);

    /// <summary>
    /// Compares channels by ratio so that shading does not matter: the box colour at half light,
    /// (0.45, 0.05, 0.05), still passes, while the background's red of 0.1 fails the first test.
    /// </summary>
    private static bool Red(Color c) => c.R > 0.3f && c.G < 0.5f * c.R && c.B < 0.5f * c.R;

    [Fact]
    public void Ring_drags_turn_the_object_about_their_axes_snap_with_ctrl_and_undo_and_redo_exactly()
    {
        var input = new FingerSource();
        // These locals are filled inside the window callback and read by the assertions after it,
        // hence the placeholder values.
        Camera camera = null!;
        SceneObject box = null!;
        var turns = new List<Quaternion>();
        Quaternion afterUndo = default, afterRedo = default;
        Vector2 endBefore = default, endTurned = default;
        ScreenImage start = null!, turned = null!, front = null!;

        WindowHost.WithWindow(Width, Height, host =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0f, 6f, -10f));
            camera.Transform.LookAt(Vector3.Zero);
            TestScene.AddLight(new Vector3(0.3f, -0.6f, 1f));
            box = TestScene.AddBox("box", Vector3.Zero, BoxColor, scale: new Vector3(3f, 0.6f, 0.6f)).SceneObject;
            GizmoServices.Add(camera);
            QvFocusCamera focus = QvFocusCamera.Get!;
            focus.RotationSwitchSettings.SwitchMode = CameraRotationSwitchMode.Instant;
            focus.RotationSwitchSettings.SwitchType = CameraRotationSwitchType.AroundFocusPoint;
            host.RunFrame(WindowHost.DefaultDeltaTime);
            ObjectTransformGizmo objectGizmo = QvGizmosEngine.Get!.CreateObjectRotationGizmo();
            objectGizmo.SetTargetObject(box);
            RotationGizmo rotation = objectGizmo.Gizmo!.RotationGizmo!;

            // The finger stays at the given point for all the frames. Leaving the argument out
            // lifts it, so a plain Run also ends a press.
            void Run(int frames, Vector2? finger = null)
            {
                input.Finger = finger;
                for (int i = 0; i < frames; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            }
            ScreenImage Capture() => host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            // One frame presses at the start, six move in equal steps (120 pixels go as 20 a
            // frame), and two without a finger end the drag before the rotation is recorded.
            void Drag(Vector2 from, Vector2 by)
            {
                Run(1, from);
                for (int i = 1; i <= 6; i++) Run(1, from + by * (i / 6f));
                Run(2);
                turns.Add(box.Transform.Rotation);
            }
            // Both keys are down for one frame and up for the next. Without that second frame,
            // repeated chords would look like one long hold and not like separate presses.
            void Chord(Key key)
            {
                input.Hold(Key.LeftControl);
                input.Hold(key);
                Run(1);
                input.Let(key);
                input.Let(Key.LeftControl);
                Run(1);
            }

            Run(SettleFrames);
            // BoxEnd is 0.35 of a box scaled by 3, so this point lies 1.05 world units from the
            // centre, inside the half length of 1.5.
            endBefore = OnScreen(camera, box.Transform.TransformPoint(BoxEnd));
            start = Capture();

            Drag(OnRing(camera, rotation.GetRing(1)!, 45f), new Vector2(120f, 0f));
            endTurned = OnScreen(camera, box.Transform.TransformPoint(BoxEnd));
            turned = Capture();
            // Ctrl goes down before the press and up only after Drag has run its release frames,
            // so the whole drag is made with snapping on.
            input.Hold(Key.LeftControl);
            Drag(OnRing(camera, rotation.GetRing(1)!, 45f), new Vector2(50f, 0f));
            input.Let(Key.LeftControl);

            // Orthographic, then the front view, both by the orientation gizmo.
            SceneGizmo sceneGizmo = QvGizmosEngine.Get!.GetSceneGizmoByCamera(camera)!;
            // A one-frame press in the middle of the gizmo's own viewport; the settling frames
            // that follow lift the finger and let the switch finish.
            Run(1, sceneGizmo.SceneGizmoCamera!.Camera.PixelRect.Center);
            Run(SettleFrames);
            Run(1, SceneGizmoScreenPoints.OnCone(sceneGizmo, 5));
            Run(SettleFrames);
            front = Capture();

            // The ring is now a line on screen. Its 45 degree point lies about 0.71 of the radius
            // to one side of the centre, and the drag runs along that line.
            Drag(OnRing(camera, rotation.GetRing(1)!, 45f), new Vector2(40f, 0f));
            PolygonShape2D lookRing = rotation.CamLookSlider!.Polygon;
            Rect outline = lookRing.GetEncapsulatingRect();
            // Takes the look ring at the middle of its YMax edge, where a sideways drag follows
            // the outline.
            Drag(new Vector2(outline.Center.X, outline.YMax), new Vector2(40f, 0f));

            // One chord for each recorded drag: ending exactly at the start needs every drag to be
            // one undo step and the view changes between them to use up none.
            for (int i = 0; i < turns.Count; i++) Chord(Key.Z);
            afterUndo = box.Transform.Rotation;
            for (int i = 0; i < turns.Count; i++) Chord(Key.Y);
            afterRedo = box.Transform.Rotation;
            return 0;
        }, input);
        start.SavePng(WindowHost.PngPath("rotation-gizmo-start"));
        turned.SavePng(WindowHost.PngPath("rotation-gizmo-y-ring-turned"));
        front.SavePng(WindowHost.PngPath("rotation-gizmo-front-ortho"));

        Assert.Equal(4, turns.Count);
        // The Y ring turns about Y only, by a free angle and then by whole 15 degree steps.
        float free = AngleAboutY(turns[0]);
        Assert.True(MathF.Abs(free) > 20f, $"the free drag turned the box about Y by {free} degrees");
        // The absolute value drops the axis's sign, which depends on the drag's direction and on
        // which of q and −q stands for the rotation.
        Approx.Equal(Vector3.UnitY, Vector3.Abs(AxisOf(turns[0])), 1e-3f);
        float snapped = AngleAboutY(Quaternion.Inverse(turns[0]) * turns[1]);
        // Rules out a drag that did not turn the box at all, since zero would pass the
        // multiple-of-15 check below.
        Assert.True(MathF.Abs(snapped) >= 15f - 1e-3f, $"the snapped drag turned by {snapped}");
        // IEEERemainder measures from the nearest multiple, so 44.999 gives −0.001, where the %
        // operator would give 14.999 and fail.
        Assert.Equal(0f, MathF.IEEERemainder(snapped, 15f), 2);
        PixelAssert.Dominated(start, endBefore.X, endBefore.Y, Red, "the box's right part before the turn");
        PixelAssert.Dominated(turned, endTurned.X, endTurned.Y, Red, "the box's right part where the turn took it");
        Assert.True(Vector2.Distance(endBefore, endTurned) > 10f, $"the box's end moved on screen: {endBefore} to {endTurned}");

        Assert.True(camera.Orthographic);
        Approx.Equal(Vector3.UnitZ, camera.Transform.Forward, 1e-4f);
        Approx.Equal(Vector3.UnitY, Vector3.Abs(AxisOf(Quaternion.Inverse(turns[1]) * turns[2])), 1e-3f);
        // With the inverse on the right, the difference is expressed in world axes. The look ring
        // turns about the view direction, world Z, which is no longer the box's own Z after the Y
        // turns.
        Approx.Equal(Vector3.UnitZ, Vector3.Abs(AxisOf(turns[3] * Quaternion.Inverse(turns[2]))), 1e-3f);

        // Compared without a tolerance, so undo has to bring back the very same value and not one
        // that is merely close.
        Assert.Equal(Quaternion.Identity, afterUndo);
        Assert.Equal(turns[3], afterRedo);
    }

    private static Vector2 OnScreen(Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A point of the ring's near half, <paramref name="degrees"/> round from its point nearest the camera.</summary>
    private static Vector2 OnRing(Camera camera, GizmoPlaneSlider3D ring, float degrees)
    {
        float radius = ring.GetRealCircleRadius(ring.GetZoomFactor(camera));
        Vector3 normal = ring.GetNormal();
        // Orthographic sight lines are parallel, so the direction to the camera is the reverse of
        // its forward and its position does not matter.
        Vector3 toCamera = camera.Orthographic ? -camera.Transform.Forward : camera.Transform.Position - ring.GetPosition();
        // Removes the part along the normal, leaving the direction within the ring's plane. A
        // camera looking straight down the normal would leave nothing to normalize.
        Vector3 nearest = Vec.Normalize(toCamera - Vector3.Dot(toCamera, normal) * normal);
        return OnScreen(camera, ring.GetPosition() + Vector3.Transform(nearest, Quat.AngleAxis(degrees, normal)) * radius);
    }

    /// <summary>
    /// A turn by θ about Y takes the X axis to (cos θ, 0, −sin θ), hence the minus: 30 degrees
    /// gives (0.866, 0, −0.5) and atan2 returns 30. Results lie between −180 and 180, and the angle
    /// is meaningful only for turns about Y.
    /// </summary>
    private static float AngleAboutY(Quaternion rotation)
    {
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(-right.Z, right.X) * Vec.Rad2Deg;
    }

    private static Vector3 AxisOf(Quaternion rotation)
    {
        var v = new Vector3(rotation.X, rotation.Y, rotation.Z);
        // The vector part is the axis times the sine of half the angle. With almost no turn it has
        // no direction, and the zero returned fails a comparison with a unit axis instead of
        // giving NaN.
        return v.Length() > 1e-6f ? Vector3.Normalize(v) : Vector3.Zero;
    }
}
