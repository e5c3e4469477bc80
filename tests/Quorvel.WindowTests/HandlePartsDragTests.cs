/*
 * Drags line, cap and plane handles with a scripted finger and compares the gizmo's transform, the
 * drag info and the pixels with values worked out by hand. Each test passes Drag a callback that
 * builds one handle part and two functions that give the press and release points. Drag runs a
 * fixed schedule of frames and returns a Run with one picture taken while the finger is held and
 * one after the lift. Line and Plane switch zoom off, so that world lengths in the tests can be
 * used as they stand.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// Handle parts on a gizmo at the origin, touched and dragged by a scripted finger through the application
/// frame, seen by a camera 10 units away along −Z; sizes ignore zoom, so drags and pixels can be predicted.
/// </summary>
[Collection(WindowCollection.Name)]
public class HandlePartsDragTests
{
    private const int Width = 640, Height = 360;
    /// <summary>
    /// Frames are counted from 1: touch at 3, moves from 4 to 8, still until the picture at 11,
    /// lift at 12, last picture at 14. The order must hold, or the pictures would show another
    /// stage of the drag.
    /// </summary>
    private const int TouchFrame = 3, LastMoveFrame = 8, HeldFrame = 11, LiftFrame = 12, EndFrame = 14;
    /// <summary>
    /// AddLine gives the cap the line's id plus one, so CapId must stay LineId + 1 and PlaneId must
    /// differ from both.
    /// </summary>
    private const int LineId = 1, CapId = 2, PlaneId = 3;
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);
    private static readonly Color PlaneColor = new(0.2f, 0.4f, 0.9f);
    /// <summary>
    /// Differs from the cap's yellow hovered colour, so a pixel tells which of the two parts it
    /// belongs to.
    /// </summary>
    private static readonly Color LineHovered = new(0f, 0.9f, 0.9f);

    /// <summary>
    /// These checks compare channels with each other because lighting changes brightness. For
    /// instance (0.5, 0.2, 0.2) is reddish, as 0.5 exceeds 0.36, while (0.5, 0.3, 0.2) is not, as
    /// 0.3 × 1.8 is 0.54.
    /// </summary>
    private static bool Reddish(Color c) => c.R > 0.25f && c.R > 1.8f * c.G && c.R > 1.8f * c.B;
    private static bool Yellowish(Color c) => c.R > 0.3f && c.G > 0.3f && c.B < 0.5f * c.R;
    private static bool Cyanish(Color c) => c.G > 0.3f && c.B > 0.3f && c.R < 0.4f * c.G;

    /// <summary>
    /// HeldDrag is read before the lift, while the tests read Gizmo after the last frame, when the
    /// drag is over.
    /// </summary>
    private sealed record Run(Camera Camera, Gizmo Gizmo, HandlePartsBehaviour Parts, ScreenImage Held, ScreenImage End, GizmoDragInfo HeldDrag);

    /// <summary>Touches <paramref name="press"/>, moves the finger to <paramref name="release"/> over frames, holds it, lifts it.</summary>
    private static Run Drag(string name, Action<HandlePartsBehaviour> build, Func<Camera, Vector2> press, Func<Camera, Vector2> release)
    {
        Camera camera = null!;
        var input = new ScriptedInputSource();
        // The script is written before the window opens, when camera is still null. The points are
        // therefore computed inside the callbacks, which run once the camera exists.
        input.At(TouchFrame, s => s.Touches.Add(new RawTouch(0, press(camera))));
        for (int frame = TouchFrame + 1; frame <= LastMoveFrame; frame++)
        {
            // Gives 0.2, 0.4, 0.6, 0.8 and 1 for frames 4 to 8, so the finger reaches the release
            // point exactly. Being declared inside the loop, each callback keeps its own value.
            float t = (frame - TouchFrame) / (float)(LastMoveFrame - TouchFrame);
            input.At(frame, s => s.Touches[0] = new RawTouch(0, Vector2.Lerp(press(camera), release(camera), t)));
        }
        input.Lift(LiftFrame, 0);

        return WindowHost.WithWindow(Width, Height, host =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0, 0, -10));
            GizmoServices.Add(camera);
            // This is frame 1 of the schedule, which is why the loop below starts at 2. Adding a
            // frame here would shift every later step against the script.
            host.RunFrame(WindowHost.DefaultDeltaTime);
            Gizmo gizmo = QvGizmosEngine.Get!.CreateGizmo();
            var parts = new HandlePartsBehaviour(build);
            gizmo.AddBehaviour(parts);
            for (int frame = 2; frame < HeldFrame; frame++) host.RunFrame(WindowHost.DefaultDeltaTime);
            ScreenImage held = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            held.SavePng(WindowHost.PngPath(name + "-held"));
            GizmoDragInfo heldDrag = gizmo.DragInfo;
            for (int frame = HeldFrame + 1; frame < EndFrame; frame++) host.RunFrame(WindowHost.DefaultDeltaTime);
            ScreenImage end = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            end.SavePng(WindowHost.PngPath(name + "-end"));
            return new Run(camera, gizmo, parts, held, end, heldDrag);
        }, input);
    }

    private static Vector2 Screen(Camera camera, Vector3 world) => camera.WorldToScreenPoint(world).XY();

    private static void Line(HandlePartsBehaviour parts, GizmoDragChannel channel)
    {
        GizmoLineSlider3D line = parts.AddLine(LineId, Vector3.Zero);
        line.LookAndFeel.LineType = GizmoLine3DType.Box;
        // The cap has its own look, so zoom must be switched off in both, or the cap's size would
        // still depend on the camera.
        line.LookAndFeel.UseZoomFactor = line.LookAndFeel.CapLookAndFeel.UseZoomFactor = false;
        line.LookAndFeel.HoveredColor = LineHovered;
        line.SetDragChannel(channel);
    }

    /// <summary>
    /// Returns the slider so that a test can change the look further; the ring test overrides the
    /// scale set here.
    /// </summary>
    private static GizmoPlaneSlider3D Plane(HandlePartsBehaviour parts, GizmoPlane3DType type, GizmoDragChannel channel)
    {
        GizmoPlaneSlider3D plane = parts.AddPlane(PlaneId, Vector3.Zero);
        plane.LookAndFeel.PlaneType = type;
        plane.LookAndFeel.UseZoomFactor = false;
        plane.LookAndFeel.Scale = 2f;
        plane.LookAndFeel.Color = PlaneColor;
        plane.SetDragChannel(channel);
        return plane;
    }

    [Fact]
    public void A_finger_on_the_cap_lights_cap_and_line_and_lifting_it_restores_both()
    {
        // The cap is a cone 1.65 long standing on the tip at x = 5; the finger stays on it.
        Vector3 onCap = new(5.6f, 0, 0), onLine = new(2.5f, 0, 0);
        // Press and release are the same point, so only the hover and its end are tested. The
        // point on the line, x = 2.5, is half way to the tip.
        Run run = Drag("handle-hover", p => Line(p, GizmoDragChannel.Offset), c => Screen(c, onCap), c => Screen(c, onCap));

        Assert.Equal(CapId, run.HeldDrag.HandleId);
        PixelAssert.Dominated(run.Held, Screen(run.Camera, onCap).X, Screen(run.Camera, onCap).Y, Yellowish, "the touched cap in its hovered colour");
        PixelAssert.Dominated(run.Held, Screen(run.Camera, onLine).X, Screen(run.Camera, onLine).Y, Cyanish, "its line in the line's hovered colour");
        PixelAssert.Dominated(run.End, Screen(run.Camera, onCap).X, Screen(run.Camera, onCap).Y, Reddish, "the cap after the lift");
        PixelAssert.Dominated(run.End, Screen(run.Camera, onLine).X, Screen(run.Camera, onLine).Y, Reddish, "the line after the lift");
    }

    [Fact]
    public void An_offset_drag_on_the_line_moves_the_gizmo_along_it()
    {
        Run run = Drag("handle-line-offset", p => Line(p, GizmoDragChannel.Offset),
            c => Screen(c, new Vector3(2, 0, 0)), c => Screen(c, new Vector3(4, 0.5f, 0)));

        Assert.Equal(GizmoDragChannel.Offset, run.HeldDrag.DragChannel);
        // The finger moves by (2, 0.5, 0), but only the part along the line counts, so the gizmo
        // ends at x = 2. The line then covers x = 2 to 7: the sample at 6.5 lies on it and the one
        // at 1 lies before its start.
        AssertNear(new Vector3(2, 0, 0), run.Gizmo.Transform.Position3D, 0.02f);
        Vector2 moved = Screen(run.Camera, new Vector3(6.5f, 0, 0)), left = Screen(run.Camera, new Vector3(1f, 0, 0));
        PixelAssert.Dominated(run.End, moved.X, moved.Y, Reddish, "the line where it was dragged to");
        PixelAssert.Is(Background, run.End, left.X, left.Y, "where the line started");
    }

    [Fact]
    public void An_offset_drag_on_the_quad_moves_the_gizmo_across_its_plane()
    {
        Run run = Drag("handle-quad-offset", p => Plane(p, GizmoPlane3DType.Quad, GizmoDragChannel.Offset),
            c => Screen(c, new Vector3(0.3f, 0.3f, 0)), c => Screen(c, new Vector3(1.8f, 1.3f, 0)));

        // Both points lie in the quad's plane at z = 0, so the expected move is their difference:
        // (1.8 − 0.3, 1.3 − 0.3, 0).
        AssertNear(new Vector3(1.5f, 1f, 0), run.Gizmo.Transform.Position3D, 0.02f);
        Vector2 centre = Screen(run.Camera, new Vector3(1.5f, 1f, 0));
        PixelAssert.Is(PlaneColor, run.End, centre.X, centre.Y, "the quad where it was dragged to", 0.03f);
    }

    [Fact]
    public void A_rotation_drag_on_a_ring_with_hidden_area_shows_the_arc_and_turns_the_gizmo_about_its_normal()
    {
        const float radius = 2f, motion = 40f;
        Run run = Drag("handle-ring-rotation", p =>
        {
            GizmoPlaneSlider3D ring = Plane(p, GizmoPlane3DType.Circle, GizmoDragChannel.Rotation);
            // Plane has set the scale to 2; back at 1, the radius stays 2 world units and the
            // press point lies on the ring.
            ring.LookAndFeel.Scale = 1f;
            ring.LookAndFeel.CircleRadius = radius;
            ring.SetVisible(false);
        }, c => Screen(c, new Vector3(radius, 0, 0)), c => Screen(c, new Vector3(radius, 0, 0)) + new Vector2(0, motion));

        Assert.Equal(GizmoDragChannel.Rotation, run.HeldDrag.DragChannel);
        // Motion along the ring's screen tangent (up at its right end) turns it by sensitivity × pixels.
        float degrees = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(run.Gizmo.Transform.Rotation3D.W))) * 180f / MathF.PI;
        // 0.45 × 40 gives 18 degrees. W is the cosine of half the angle, about 0.988 for 9
        // degrees. Its absolute value is used because a quaternion and its negative are the same
        // turn, and the limit of 1 keeps rounding from making Acos return NaN.
        Assert.Equal(0.45f * motion, degrees, 0.5f);
        // The sign of Z turns the axis toward +Z, so a turn in either sense matches. An unturned
        // gizmo would have no axis to normalize, but it fails the angle check first.
        Approx(Vector3.UnitZ, MathF.Sign(run.Gizmo.Transform.Rotation3D.Z) * Vector3.Normalize(new Vector3(run.Gizmo.Transform.Rotation3D.X,
            run.Gizmo.Transform.Rotation3D.Y, run.Gizmo.Transform.Rotation3D.Z)));
        // The arc's border runs from the centre to where the drag began.
        Vector2 onArcEdge = Screen(run.Camera, new Vector3(radius * 0.5f, 0, 0));
        Assert.True(AnyNear(run.Held, onArcEdge, 1, c => c.R > 0.4f && c.G > 0.4f), "the arc's edge from the centre to the pressed point");
        PixelAssert.Is(Background, run.End, onArcEdge.X, onArcEdge.Y, "no arc once the drag ended");
    }

    [Fact]
    public void A_scale_drag_on_the_line_gives_the_predicted_factor_and_stretches_it()
    {
        Run run = Drag("handle-line-scale", p => Line(p, GizmoDragChannel.Scale),
            c => Screen(c, new Vector3(2, 0, 0)), c => Screen(c, new Vector3(2.5f, 0, 0)));

        // The factor is 1 plus the world distance dragged, 1 + 0.5, and not the ratio 2.5 / 2. The
        // line grows from 5 to 7.5, so x = 7.2 is on it while held; at rest the cap ends at 6.65
        // and leaves that point empty.
        Assert.Equal(1.5f, run.HeldDrag.TotalScale.X, 2);
        Vector2 beyond = Screen(run.Camera, new Vector3(7.2f, 0, 0));
        PixelAssert.Dominated(run.Held, beyond.X, beyond.Y, Cyanish, "the stretched line past its length, hovered");
        PixelAssert.Is(Background, run.End, beyond.X, beyond.Y, "past the line once the drag ended");
        // A scale drag changes the part's drawn size and must leave the gizmo where it is.
        AssertNear(Vector3.Zero, run.Gizmo.Transform.Position3D, 1e-4f);
    }

    [Fact]
    public void A_scale_drag_on_the_triangle_gives_the_predicted_factors_and_stretches_it()
    {
        Vector3 press = new(0.5f, 0.5f, 0), delta = new(0.6f, 0.6f, 0);
        Run run = Drag("handle-triangle-scale", p => Plane(p, GizmoPlane3DType.RATriangle, GizmoDragChannel.Scale),
            c => Screen(c, press), c => Screen(c, press + delta));

        var session = (DblAxisScaleDrag3D)run.Gizmo.GetHandle(PlaneId).DragSession!;
        // Only the movement along the session's own direction counts. If that is the unit diagonal
        // (0.707, 0.707, 0), the factor is 1 + 2 × 0.6 × 0.707, about 1.85. The direction is read
        // after the lift, so the session has to keep it.
        float factor = 1f + Vector3.Dot(delta, session.DragDirection);
        Assert.Equal(factor, run.HeldDrag.TotalScale.X, 2);
        Assert.Equal(factor, run.HeldDrag.TotalScale.Y, 2);
        // Legs of 2 grow to 2 × factor: a point past the old hypotenuse is inside now.
        Vector2 grown = Screen(run.Camera, new Vector3(0.2f, 2f * factor - 0.4f, 0));
        PixelAssert.Is(DefaultGizmoColors.HoveredColor, run.Held, grown.X, grown.Y, "the stretched triangle, hovered", 0.03f);
        PixelAssert.Is(Background, run.End, grown.X, grown.Y, "the triangle back at its size", 0.03f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private static void Approx(Vector3 expected, Vector3 actual) => AssertNear(expected, actual, 1e-3f);

    /// <summary>
    /// Looks at a square of 2 × radius + 1 pixels a side, so radius 1 means 9 pixels. This allows
    /// for thin lines and for the cast, which cuts off the fraction.
    /// </summary>
    private static bool AnyNear(ScreenImage image, Vector2 point, int radius, Func<Color, bool> hue)
    {
        for (int dx = -radius; dx <= radius; dx++)
            for (int dy = -radius; dy <= radius; dy++)
                if (hue(image.GetPixel((int)point.X + dx, (int)point.Y + dy))) return true;
        return false;
    }
}
