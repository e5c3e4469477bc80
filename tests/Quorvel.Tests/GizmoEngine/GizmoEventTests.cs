/*
 * Follows a touch through the gizmo event chain and compares the log of each frame with the exact
 * sequence expected. Setup builds a rig with one probe whose hooks and events write to the same
 * list, so their relative order is visible, and Frame steps once and returns what was logged. The
 * number in brackets is the handle id. A press passes through hover, pick, permission, attempt and
 * begin in one frame, while updates, the drag end and the hover exit come in later frames. Tests
 * that need a new press must lift the finger and let a frame pass first.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>What one touch on a handle raises, frame by frame, and how vetoes, disabling and the axis override change it.</summary>
public class GizmoEventTests
{
    /// <summary>
    /// A screen point clear of the probe's handle, for a press that hits nothing.
    /// </summary>
    private static readonly Vector2 Away = new(50, 50);

    /// <summary>
    /// The behaviour and the event listener share one list, which is what lets a test see a hook
    /// fall between its pre and post events. The list is cleared last because attaching the probe
    /// has already logged entries.
    /// </summary>
    private static (GizmoRig Rig, ProbeBehaviour Probe, List<string> Log) Setup(Action<ProbeBehaviour>? setup = null)
    {
        GizmoRig rig = GizmoRig.Create();
        rig.Step();
        var log = new List<string>();
        ProbeBehaviour probe = rig.AddProbeGizmo(Vector3.Zero, log, setup);
        GizmoEventLog.Listen(probe.Gizmo!, log);
        log.Clear();
        return (rig, probe, log);
    }

    /// <summary>The frame's update log: the render and GUI hooks that follow it are left out.</summary>
    private static string[] Frame(GizmoRig rig, List<string> log, Vector2? finger)
    {
        // Cleared before the step so that the result holds this frame alone. The returned array is
        // a copy, so a later call cannot change it.
        log.Clear();
        rig.StepWithFinger(finger);
        return log.Where(e => !e.StartsWith("OnGizmoRender", StringComparison.Ordinal) && e != "OnGizmoGuiPass").ToArray();
    }

    [Fact]
    public void A_touch_on_a_handle_raises_the_table_of_events_each_step_pre_hook_post()
    {
        var (rig, probe, log) = Setup();
        Vector2 center = GizmoRig.ScreenCenter;

        // One press runs the whole chain in a single frame. The permission hook comes after the
        // pick and before the attempt, and no drag update is raised in the frame in which the drag
        // begins.
        Assert.Equal(
        [
            "PreUpdateBegin", "OnGizmoUpdateBegin",
            "PreHoverEnter(1)", "OnGizmoHoverEnter(1)", "PostHoverEnter(1)",
            "PreHandlePicked(1)", "OnGizmoHandlePicked(1)", "PostHandlePicked(1)",
            "OnGizmoCanBeginDrag(1)",
            "PreDragBeginAttempt(1)", "OnGizmoAttemptDragBegin(1)", "PostDragBeginAttempt(1)",
            "PreDragBegin(1)", "OnDragBegin(1)", "PostDragBegin(1)",
            "OnGizmoUpdateEnd", "PostUpdateEnd",
        ], Frame(rig, log, center));
        Assert.Same(probe.Gizmo, rig.Engine.DraggedGizmo);

        Assert.Equal(
        [
            "PreUpdateBegin", "OnGizmoUpdateBegin",
            "PreDragUpdate(1)", "OnDragUpdate(1)", "PostDragUpdate(1)",
            "OnGizmoUpdateEnd", "PostUpdateEnd",
        ], Frame(rig, log, center + new Vector2(30, 0)));
        Assert.True(probe.Gizmo!.Transform.Position3D.X > 0.1f, "the session moved the gizmo with the finger");
        // The gizmo started at the origin, so its position equals the total offset of the drag.
        Assert.Equal(probe.Gizmo.Transform.Position3D, probe.Gizmo.TotalDragOffset);

        // The finger is at the same point as in the previous frame, so the drag goes on without
        // any update event.
        Assert.Equal(["PreUpdateBegin", "PostUpdateEnd"], GizmoEventLog.EventsOnly(Frame(rig, log, center + new Vector2(30, 0))));

        // The release ends the drag but not the hover, since the touch still counts in its last
        // frame.
        Assert.Equal(
        [
            "PreUpdateBegin", "OnGizmoUpdateBegin",
            "PreDragEnd(1)", "OnDragEnd(1)", "PostDragEnd(1)",
            "OnGizmoUpdateEnd", "PostUpdateEnd",
        ], Frame(rig, log, null));
        Assert.Null(rig.Engine.DraggedGizmo);

        // Only now is there no pointer at all, so the hover exit comes one frame after the drag
        // end.
        Assert.Equal(
        [
            "PreUpdateBegin", "OnGizmoUpdateBegin",
            "PreHoverExit(1)", "OnGizmoHoverExit(1)", "PostHoverExit(1)",
            "OnGizmoUpdateEnd", "PostUpdateEnd",
        ], Frame(rig, log, null));
        Assert.Equal(["PreUpdateBegin", "PostUpdateEnd"], GizmoEventLog.EventsOnly(Frame(rig, log, null)));
    }

    /// <summary>
    /// Hover enter means that the handle is hovered in this frame, not that it has just become so.
    /// A handler must therefore cope with being called again while the finger rests.
    /// </summary>
    [Fact]
    public void A_handle_that_stays_hovered_enters_again_every_frame_and_never_exits()
    {
        var (rig, _, log) = Setup(p => p.VetoesDrag = true);
        for (int frame = 0; frame < 3; frame++)
        {
            string[] events = GizmoEventLog.EventsOnly(Frame(rig, log, GizmoRig.ScreenCenter));
            Assert.Equal(["PreUpdateBegin", "PreHoverEnter(1)", "PostHoverEnter(1)"], events.Take(3));
            Assert.DoesNotContain("PreHoverExit(1)", events);
        }
    }

    [Fact]
    public void Sliding_from_one_handle_to_another_exits_the_first_before_entering_the_second()
    {
        var (rig, probe, log) = Setup(p => p.VetoesDrag = true);
        // Placed three units to the side so that the finger can leave the first handle and land on
        // this one in one step.
        var other = new BoxShape3D { Center = new Vector3(3, 0, 0) };
        probe.Gizmo!.CreateHandle(2)!.Add3DShape(other);
        rig.StepWithFinger(GizmoRig.ScreenCenter);

        string[] events = GizmoEventLog.EventsOnly(Frame(rig, log, rig.OnScreen(other.Center)));

        // The finger was already down when it reached the second handle, so there are no pick
        // events, only the change of hover.
        Assert.Equal(["PreUpdateBegin", "PreHoverExit(1)", "PostHoverExit(1)", "PreHoverEnter(2)", "PostHoverEnter(2)", "PostUpdateEnd"], events);
        Assert.Equal(2, probe.Gizmo.HoverHandleId);
    }

    [Fact]
    public void A_veto_stops_the_drag_after_the_picked_events_and_a_refusing_session_after_the_attempt()
    {
        var (rig, probe, log) = Setup(p => p.VetoesDrag = true);
        string[] vetoed = GizmoEventLog.EventsOnly(Frame(rig, log, GizmoRig.ScreenCenter));
        // The veto is asked after the pick, so the pick events are still raised, but no attempt
        // follows.
        Assert.Equal(["PreUpdateBegin", "PreHoverEnter(1)", "PostHoverEnter(1)", "PreHandlePicked(1)", "PostHandlePicked(1)", "PostUpdateEnd"], vetoed);
        Assert.False(probe.Gizmo!.IsDragged);

        // Two frames without a finger clear the old touch; otherwise the next touch would continue
        // it and no pick would be raised.
        rig.StepWithFinger(null);
        rig.Step();
        probe.VetoesDrag = false;
        // Permission is granted this time, but the session itself declines to start. The attempt
        // events are therefore raised and the begin events are not.
        probe.Session.RefusesToBegin = true;
        string[] refused = GizmoEventLog.EventsOnly(Frame(rig, log, GizmoRig.ScreenCenter));
        Assert.Equal(
        [
            "PreUpdateBegin", "PreHoverEnter(1)", "PostHoverEnter(1)", "PreHandlePicked(1)", "PostHandlePicked(1)",
            "PreDragBeginAttempt(1)", "PostDragBeginAttempt(1)", "PostUpdateEnd",
        ], refused);
        Assert.False(probe.Gizmo.IsDragged);
        Assert.Null(rig.Engine.DraggedGizmo);
    }

    /// <summary>
    /// The release is checked as well: with no drag active it must not raise drag end events.
    /// </summary>
    [Fact]
    public void A_press_beside_every_handle_and_a_release_without_a_drag_raise_nothing_but_the_frame()
    {
        var (rig, _, log) = Setup();
        Assert.Equal(["PreUpdateBegin", "PostUpdateEnd"], GizmoEventLog.EventsOnly(Frame(rig, log, Away)));
        Assert.Equal(["PreUpdateBegin", "PostUpdateEnd"], GizmoEventLog.EventsOnly(Frame(rig, log, null)));
    }

    [Fact]
    public void Disabling_mid_drag_ends_the_drag_without_a_hover_exit_and_a_disabled_gizmo_goes_quiet()
    {
        var (rig, probe, log) = Setup();
        Gizmo gizmo = probe.Gizmo!;
        rig.StepWithFinger(GizmoRig.ScreenCenter);
        Assert.True(gizmo.IsDragged);
        log.Clear();

        // Called between frames, yet the drag end is raised at once and before the disabled
        // events, so handlers of the drag end run first.
        gizmo.SetEnabled(false);

        Assert.Equal(["PreDragEnd(1)", "OnDragEnd(1)", "PostDragEnd(1)", "OnGizmoDisabled", "PostDisabled"], log);
        Assert.False(gizmo.IsHovered);
        Assert.Null(rig.Engine.DraggedGizmo);
        // The release flag is set even though the finger is still down and no frame has run since.
        Assert.True(rig.Engine.JustReleasedDrag);
        Assert.Empty(Frame(rig, log, GizmoRig.ScreenCenter + new Vector2(10, 0)));
        Assert.Null(rig.Engine.HoveredGizmo);

        // The second call finds the gizmo already enabled and raises nothing.
        gizmo.SetEnabled(true);
        gizmo.SetEnabled(true);
        // The log was last cleared at the start of the previous frame, so this exact list also
        // shows that the disabled gizmo got no render or GUI hook in it.
        Assert.Equal(["OnGizmoEnabled", "PostEnabled"], log);
    }

    [Fact]
    public void Drag_end_handlers_see_the_drag_before_the_reset_and_post_handlers_the_reset_record()
    {
        var (rig, probe, _) = Setup();
        Gizmo gizmo = probe.Gizmo!;
        (bool dragged, int id, GizmoDragChannel channel, Vector3 offset) pre = default, post = default;
        // Both handlers read the gizmo rather than their arguments, to show which fields are
        // already reset at each point.
        gizmo.PreDragEnd += (g, _) => pre = (g.IsDragged, g.DragHandleId, g.ActiveDragChannel, g.TotalDragOffset);
        gizmo.PostDragEnd += (g, _) => post = (g.IsDragged, g.DragHandleId, g.ActiveDragChannel, g.TotalDragOffset);
        // Starts at zero, which is not the reset value, so a result of one can only have come from
        // the handler.
        Vector3 scaleAfter = Vector3.Zero;
        gizmo.PostDragEnd += (g, _) => scaleAfter = g.TotalDragScale;

        rig.StepWithFinger(GizmoRig.ScreenCenter);
        Assert.Equal((GizmoDimension.Dim3D, GizmoDragChannel.Offset), (gizmo.DragHandleDimension, gizmo.ActiveDragChannel));
        Assert.Equal(gizmo.HoverPoint, gizmo.DragBeginPoint);
        rig.StepWithFinger(GizmoRig.ScreenCenter + new Vector2(40, 0));
        Vector3 dragged = gizmo.TotalDragOffset;
        rig.StepWithFinger(null);

        // Before the reset only the dragged flag has dropped. Handle id, channel and offset are
        // still those of the drag, so code that needs the outcome must use the pre event.
        Assert.Equal((false, ProbeBehaviour.HandleId, GizmoDragChannel.Offset, dragged), pre);
        Assert.Equal((false, GizmoHandleIds.None, GizmoDragChannel.None, Vector3.Zero), post);
        Assert.Equal(Vector3.One, scaleAfter);
        Assert.Equal(GizmoDragInfo.Reset, gizmo.DragInfo);
    }

    [Fact]
    public void The_axis_override_turns_the_offset_and_keeps_its_length_and_earlier_total()
    {
        var (rig, probe, _) = Setup();
        Gizmo gizmo = probe.Gizmo!;
        var directions = new List<Vector3>();
        // Records the direction it is offered and answers with the y axis in its place.
        gizmo.OffsetDragAxisModify += (_, direction, _) => { directions.Add(direction); return Vector3.UnitY; };

        rig.StepWithFinger(GizmoRig.ScreenCenter);
        rig.StepWithFinger(GizmoRig.ScreenCenter + new Vector2(40, 0));
        Vector3 first = probe.Session.RelativeDragOffset;
        // Single also proves that the handler was asked just once, so the frame that began the
        // drag did not ask.
        Assert.Equal(Vector3.UnitX, Vec.Normalize(directions.Single()));
        // Only the direction changes: a session offset of length L along x becomes (0, L, 0) on
        // the gizmo.
        Approx.Equal(new Vector3(0, first.Length(), 0), gizmo.RelativeDragOffset, 1e-5f);
        Approx.Equal(gizmo.RelativeDragOffset, gizmo.TotalDragOffset, 1e-5f);

        // A frame with motion but no offset: the total is not zero, so the override is asked with no direction.
        rig.StepWithFinger(GizmoRig.ScreenCenter + new Vector2(40, 0.0001f));
        Assert.Equal(Vector3.Zero, directions[^1]);
        // There is no new offset to turn in this frame, and the gizmo's total agrees with the
        // session's.
        Approx.Equal(probe.Session.TotalDragOffset, gizmo.TotalDragOffset, 1e-4f);
    }

    [Fact]
    public void The_axis_override_is_not_asked_while_the_total_offset_is_zero()
    {
        var (rig, probe, log) = Setup(p => p.Session.StandsStill = true);
        int asked = 0;
        probe.Gizmo!.OffsetDragAxisModify += (_, d, _) => { asked++; return d; };
        rig.StepWithFinger(GizmoRig.ScreenCenter);
        // The update event shows that the drag really was updated, so the zero count below is due
        // to the zero offset and not to a missing update.
        Assert.Contains("PreDragUpdate(1)", Frame(rig, log, GizmoRig.ScreenCenter + new Vector2(40, 0)));
        Assert.Equal(0, asked);
    }

    /// <summary>
    /// A second attachment, one to another gizmo and a null are each refused with false. The log
    /// holds a single attach and enable pair, so the refusals did not call the hooks either.
    /// </summary>
    [Fact]
    public void A_behaviour_attaches_to_one_gizmo_once_and_is_found_by_its_class()
    {
        GizmoRig rig = GizmoRig.Create();
        Gizmo first = rig.Engine.CreateGizmo(), second = rig.Engine.CreateGizmo();
        var log = new List<string>();
        var probe = new ProbeBehaviour(log);

        Assert.True(first.AddBehaviour(probe));
        Assert.False(first.AddBehaviour(probe));
        Assert.False(second.AddBehaviour(probe));
        Assert.False(first.AddBehaviour(null));
        Assert.Equal(["OnAttached", "OnBehaviourEnabled"], log);

        var other = first.AddBehaviour<OtherProbe>();
        Assert.Same(first, other.Gizmo);
        Assert.Same(probe, first.GetFirstBehaviour<ProbeBehaviour>());
        // The behaviours come back in the order in which they were attached, and asking for the
        // base class finds both.
        Assert.Equal<GizmoBehaviour>([probe, other], first.GetBehaviours<GizmoBehaviour>());
        Assert.Empty(second.GetBehaviours<GizmoBehaviour>());
        Assert.Null(second.GetFirstBehaviour<OtherProbe>());
        // The one handle comes from the probe; the refused calls added no further one.
        Assert.Equal(1, first.NumHandles);
    }

    /// <summary>
    /// Adds nothing to the base class, so a lookup by this type can only match the instance the
    /// test attached.
    /// </summary>
    private sealed class OtherProbe : GizmoBehaviour;
}
