/*
 * Plays a scripted touch through the window's frames, records the gizmo's position after each one,
 * and compares pictures from before and after the drag. The script is built before the camera
 * exists, which works because its lambdas project the finger only when their frame comes. The
 * behaviour hands the session an origin, axis and step when a drag begins; the session moves the
 * gizmo's transform, and the box follows that transform.
 */
using Quorvel.GizmoEngine;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// A gizmo drawn as a lit box, whose handle carries a snapped single-axis offset session, dragged by a
/// scripted finger through the application frame: the box moves along the axis in whole steps.
/// </summary>
[Collection(WindowCollection.Name)]
public class SnappedAxisDragWindowTests
{
    private const int Width = 640, Height = 360;
    private const int TouchFrame = 3, LiftFrame = 10;
    private const float Step = 1f;
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);
    private static readonly Color BoxColor = new(0.1f, 0.9f, 0.2f);

    [Fact]
    public void A_snapped_axis_drag_moves_the_drawn_gizmo_in_whole_steps_along_its_axis()
    {
        Camera camera = null!;
        Gizmo gizmo = null!;
        // Frames 4 to 9 carry the finger toward 2.4 units along +X; snapping leaves the box at 2.
        Vector2 Finger(float x) => camera.WorldToScreenPoint(new Vector3(x, 0, 0)).XY();
        var input = new ScriptedInputSource().At(TouchFrame, s => s.Touches.Add(new RawTouch(0, Finger(0f))));
        for (int frame = TouchFrame + 1; frame < LiftFrame; frame++)
        {
            // The finger advances 2.4 / 6 = 0.4 units per frame, from 0.4 at frame 4 to 2.4 at
            // frame 9. Multiplying by the float first avoids integer division.
            float x = 2.4f * (frame - TouchFrame) / (LiftFrame - 1 - TouchFrame);
            // This replaces the touch added at the touch frame under the same finger id, so that
            // entry must already exist.
            input.At(frame, s => s.Touches[0] = new RawTouch(0, Finger(x)));
        }
        input.Lift(LiftFrame, 0);
        var positions = new List<float>();

        (ScreenImage before, ScreenImage after) = WindowHost.WithWindow(Width, Height, host =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0, 0, -10));
            GizmoServices.Add(camera);
            host.RunFrame(WindowHost.DefaultDeltaTime);
            gizmo = QvGizmosEngine.Get!.CreateGizmo();
            var session = new SglAxisOffsetDrag3D { IsSnapEnabled = true };
            gizmo.AddBehaviour(new BoxGizmo(session));

            ScreenImage first = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            first.SavePng(WindowHost.PngPath("snapped-axis-drag-before"));
            // Two frames have run before this loop, which keeps its counter in step with the
            // script's frame numbers. It goes one past the lift so that the release is processed
            // too.
            for (int frame = TouchFrame; frame <= LiftFrame + 1; frame++)
            {
                host.RunFrame(WindowHost.DefaultDeltaTime);
                positions.Add(gizmo.Transform.Position3D.X);
            }
            ScreenImage last = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            last.SavePng(WindowHost.PngPath("snapped-axis-drag-after"));
            return (first, last);
        }, input);

        // Checking every recorded frame catches a box that slides smoothly and snaps only on
        // release.
        Assert.All(positions, x => Assert.Equal(MathF.Round(x / Step) * Step, x, 3));
        Assert.Equal(2f, gizmo.Transform.Position3D.X, 3);
        Assert.Equal(0f, gizmo.Transform.Position3D.Y);
        Assert.False(gizmo.IsDragged);

        Vector3 start = camera.WorldToScreenPoint(Vector3.Zero), end = camera.WorldToScreenPoint(new Vector3(2, 0, 0));
        PixelAssert.Dominated(before, start.X, start.Y, Hue.LitGreen, "the gizmo before the drag");
        // The box reaches 0.3 to either side, so standing at 0 or at 2 it leaves the other spot
        // showing background.
        PixelAssert.Is(Background, before, end.X, end.Y, "two steps along before the drag");
        PixelAssert.Dominated(after, end.X, end.Y, Hue.LitGreen, "the gizmo two steps along after the drag");
        PixelAssert.Is(Background, after, start.X, start.Y, "where the gizmo stood");
    }

    /// <summary>One handle: a lit box at the gizmo, dragged along the gizmo's right axis in whole steps.</summary>
    private sealed class BoxGizmo(SglAxisOffsetDrag3D session) : GizmoBehaviour
    {
        private readonly BoxShape3D _box = new();

        protected override void OnAttached()
        {
            GizmoHandle handle = Gizmo!.CreateHandle(1)!;
            _box.SetSize(new Vector3(0.6f));
            handle.Add3DShape(_box);
            // The target is the gizmo's transform, not the shape, which is why the box's centre
            // has to be copied from it.
            session.AddTarget(Gizmo.Transform);
            handle.DragSession = session;
        }

        protected override void OnGizmoUpdateBegin() => _box.Center = Gizmo!.Transform.Position3D;

        /// <summary>
        /// The origin is read afresh at each start, so another drag would count its steps from
        /// where the gizmo then stands.
        /// </summary>
        protected override void OnGizmoAttemptDragBegin(int handleId) =>
            session.SetWorkData(new(Gizmo!.Transform.Position3D, Gizmo.Transform.Right3D, Step));

        protected override void OnGizmoRender(Camera camera)
        {
            // Copied again because a drag may have moved the gizmo since the update began, and the
            // box would otherwise be drawn at its old place.
            _box.Center = Gizmo!.Transform.Position3D;
            LitShapeMaterial lit = LitShapeMaterial.Get;
            // The reset comes before the setters, which it would otherwise undo, and ApplyPass
            // follows them so that the box is drawn with these values.
            lit.ResetDefaults();
            lit.SetLightingEnabled(true);
            // Light along the view direction falls on the face turned to the camera, the one the
            // pixel checks sample.
            lit.SetLightDirection(camera.Transform.Forward);
            lit.SetColor(BoxColor);
            lit.ApplyPass(0);
            _box.RenderSolid();
        }
    }
}
