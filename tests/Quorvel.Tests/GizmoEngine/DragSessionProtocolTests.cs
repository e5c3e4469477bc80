/*
 * Pins down the rules drag sessions share: when Begin is refused, what a failed Update leaves
 * behind, what End resets, and how targets receive an offset, rotation or scale. Each test that
 * needs input builds a DragRig, sets work data on an idle session, aims the stub pointer, and
 * calls Begin and Update directly or through rig.Drag. Total values count from the start of the
 * drag and relative values from the last successful update. Expected numbers follow from pointer
 * positions on or near the X axis.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

public class DragSessionProtocolTests
{
    /// <summary>
    /// A drag along X through the origin. Snapping is not switched on here, so the step is only
    /// stored.
    /// </summary>
    private static SglAxisOffsetDrag3D AxisDrag(float snapStep = 0f)
    {
        var drag = new SglAxisOffsetDrag3D();
        drag.SetWorkData(new SglAxisOffsetDrag3D.WorkData(Vector3.Zero, Vector3.UnitX, snapStep));
        return drag;
    }

    [Fact]
    public void A_second_begin_is_refused_and_changes_nothing()
    {
        var rig = DragRig.Create();
        var drag = AxisDrag();
        rig.Drag(drag, Vector3.Zero, Vector3.UnitX);

        // Had the refused Begin restarted the drag from here, the later move to x = 2 would give a
        // total of -3 and not 2.
        rig.Pointer.PointAt(new Vector3(5, 0, 0));
        Assert.False(drag.Begin());

        Assert.True(drag.IsActive);
        Assert.Equal(Vector3.UnitX, drag.TotalDragOffset);
        rig.Pointer.PointAt(new Vector3(2, 0, 0));
        Assert.True(drag.Update());
        Assert.Equal(new Vector3(2, 0, 0), drag.TotalDragOffset);
    }

    /// <summary>
    /// The drag plane contains the X axis, so a ray along X runs parallel to it, and a ray going
    /// down -Z from z = -10 leaves it behind.
    /// </summary>
    public static TheoryData<string, Action<DragRig>> RefusedBegins => new()
    {
        { "ray along the plane", rig => rig.Pointer.UseRay(new Ray(new Vector3(0, 0, -10), Vector3.UnitX)) },
        { "plane behind the ray", rig => rig.Pointer.UseRay(new Ray(new Vector3(0, 0, -10), -Vector3.UnitZ)) },
        { "no pointer", rig => rig.Pointer.IsPresent = false },
        { "camera destroyed", rig => EngineObject.Destroy(rig.Camera.SceneObject) },
    };

    [Theory]
    [MemberData(nameof(RefusedBegins))]
    public void A_plane_drag_the_pointer_cannot_follow_does_not_begin(string _, Action<DragRig> spoil)
    {
        var rig = DragRig.Create();
        var drag = AxisDrag();
        var target = new GizmoTransform();
        drag.AddTarget(target);
        rig.Pointer.PointAt(Vector3.Zero);
        // Runs after a valid aim at the origin, so the spoiled condition is the only thing that
        // can stop the drag.
        spoil(rig);

        Assert.False(drag.Begin());
        Assert.False(drag.IsActive);
        Assert.False(drag.Update());
        Assert.Equal(Vector3.Zero, target.Position3D);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_an_input_device_or_a_focus_camera_no_session_begins(bool inputDevice, bool focusCamera)
    {
        var rig = DragRig.Create(inputDevice: inputDevice, focusCamera: focusCamera);
        rig.Pointer.PointAt(Vector3.Zero);
        GizmoDragSession[] sessions =
        [
            AxisDrag(), new DblAxisOffsetDrag3D(), new SglAxisScreenRotationDrag(), new UniformScaleDrag3D(), new DblAxisScaleDrag3D(),
        ];
        ((DblAxisOffsetDrag3D)sessions[1]).SetWorkData(new(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 0, 0));

        Assert.All(sessions, s => Assert.False(s.Begin()));
        // The two-axis screen rotation is only asserted without an input device; nothing is
        // claimed for it when just the focus camera is missing.
        if (!inputDevice) Assert.False(new DblAxisScreenRotationDrag().Begin());
    }

    [Fact]
    public void A_miss_mid_drag_keeps_the_values_and_the_next_hit_measures_from_the_last_one()
    {
        var rig = DragRig.Create();
        var drag = AxisDrag();
        rig.Drag(drag, Vector3.Zero, new Vector3(2, 0, 0));

        // The ray now points away from the plane, so the update fails but the drag stays active.
        rig.Pointer.UseRay(new Ray(new Vector3(0, 0, -10), -Vector3.UnitZ));
        Assert.False(drag.Update());
        Assert.True(drag.IsActive);
        Assert.Equal(new Vector3(2, 0, 0), drag.TotalDragOffset);
        Assert.Equal(new Vector3(2, 0, 0), drag.RelativeDragOffset);

        rig.Pointer.PointAt(new Vector3(3, 0, 0));
        Assert.True(drag.Update());
        // Measured from the last hit at x = 2, so the step is 3 - 2 = 1, while the total still
        // counts from the start.
        Assert.Equal(Vector3.UnitX, drag.RelativeDragOffset);
        Assert.Equal(new Vector3(3, 0, 0), drag.TotalDragOffset);
    }

    [Fact]
    public void End_puts_every_value_at_rest_and_the_session_can_drag_again()
    {
        var rig = DragRig.Create();
        var drag = new UniformScaleDrag3D();
        drag.SetWorkData(new(Vector3.UnitX, Vector3.UnitZ, Vector3.Zero, 0f));
        rig.Drag(drag, Vector3.Zero, new Vector3(1, 0, 1));
        Assert.NotEqual(Vector3.One, drag.TotalDragScale);

        drag.End();
        // Ending an idle session must be harmless, so the second call is deliberate.
        drag.End();

        Assert.False(drag.IsActive);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (drag.TotalDragOffset, drag.RelativeDragOffset));
        Assert.Equal((Quaternion.Identity, Quaternion.Identity), (drag.TotalDragRotation, drag.RelativeDragRotation));
        Assert.Equal((Vector3.One, Vector3.One), (drag.TotalDragScale, drag.RelativeDragScale));
        Assert.Equal((1f, 1f), (drag.TotalScaleFactor, drag.RelativeScaleFactor));
        // Drag asserts that Begin and its update succeed, which is the check that the session can
        // be reused.
        rig.Drag(drag, Vector3.Zero, new Vector3(1, 0, 1));
    }

    [Fact]
    public void Targets_and_work_data_are_frozen_while_a_drag_runs()
    {
        var rig = DragRig.Create();
        var drag = AxisDrag();
        var kept = new GizmoTransform();
        var late = new GizmoTransform();
        drag.AddTarget(kept);
        // Adding the same target twice keeps one entry; otherwise it could be moved twice.
        drag.AddTarget(kept);
        Assert.Single(drag.Targets);
        // With no points given, this only begins the drag and leaves it running.
        rig.Drag(drag, Vector3.Zero);

        drag.AddTarget(late);
        drag.RemoveTarget(kept);
        drag.SetWorkData(new(Vector3.Zero, Vector3.UnitY, 0f));
        // The point is off both axes to tell them apart: X data gives (1, 0, 0), while the refused
        // Y data would give (0, 1, 0).
        rig.Pointer.PointAt(new Vector3(1, 1, 0));
        drag.Update();

        Assert.True(drag.ContainsTarget(kept));
        Assert.False(drag.ContainsTarget(late));
        Assert.Equal(Vector3.UnitX, kept.Position3D);
        drag.End();

        // Set again while idle, the new data counts from the next drag.
        drag.SetWorkData(new(Vector3.Zero, Vector3.UnitY, 0f));
        drag.RemoveTarget(kept);
        Assert.Empty(drag.Targets);
        rig.Drag(drag, Vector3.Zero, new Vector3(1, 1, 0));
        Assert.Equal(Vector3.UnitY, drag.TotalDragOffset);
    }

    [Fact]
    public void An_offset_moves_a_parent_and_its_child_target_once()
    {
        var rig = DragRig.Create();
        var drag = AxisDrag();
        var parent = new GizmoTransform();
        var child = new GizmoTransform();
        child.SetParent(parent);
        child.SetPosition3D(new Vector3(0, 1, 0));
        var loose = new GizmoTransform();
        // The child goes in before its parent, so the result cannot rely on parents being listed
        // first. If both were moved separately, the child would end at x = 4, carried once by its
        // parent and once by itself.
        drag.AddTarget(child);
        drag.AddTarget(parent);
        drag.AddTarget(loose);

        rig.Drag(drag, Vector3.Zero, new Vector3(2, 0, 0));

        Assert.Equal(new Vector3(2, 0, 0), parent.Position3D);
        Assert.Equal(new Vector3(2, 1, 0), child.Position3D);
        Assert.Equal(new Vector3(2, 0, 0), loose.Position3D);
    }

    [Fact]
    public void A_rotation_turns_its_targets_in_place()
    {
        var rig = DragRig.Create();
        var drag = new DblAxisScreenRotationDrag();
        drag.SetWorkData(new(Vector2.UnitX, Vector2.UnitY, Vector3.UnitY, Vector3.UnitX, GizmoSnapMode.Relative, 0, 0));
        var target = new GizmoTransform();
        // Placed away from the origin, so a turn around the origin would move it and be noticed.
        target.SetPosition3D(new Vector3(3, 0, 0));
        drag.AddTarget(target);
        Assert.True(drag.Begin());

        // At the default sensitivity 90 pixels across turn the target 90 degrees about Y.
        rig.Pointer.MoveBy(new Vector2(90, 0));
        Assert.True(drag.Update());

        Assert.Equal(new Vector3(3, 0, 0), target.Position3D);
        Approx.SameRotation(Quat.AngleAxis(90, Vector3.UnitY), target.Rotation3D);
    }

    [Fact]
    public void A_scale_leaves_its_targets_where_they_are()
    {
        var rig = DragRig.Create();
        var drag = new SglAxisScaleDrag3D();
        drag.SetWorkData(new(0, Vector3.Zero, Vector3.UnitX, 0f, 1f));
        var target = new GizmoTransform();
        drag.AddTarget(target);

        rig.Drag(drag, Vector3.Zero, new Vector3(2, 0, 0));

        // Dragging 2 units adds 2 to the resting scale of 1, on X only. The session reports the
        // scale, while the target's position and rotation stay as they were.
        Assert.Equal(new Vector3(3, 1, 1), drag.TotalDragScale);
        Assert.Equal(Vector3.Zero, target.Position3D);
        Assert.Equal(Quaternion.Identity, target.Rotation3D);
    }

    /// <summary>
    /// Zero and negative values are raised to 1e-4, so a drag cannot be stopped or reversed by its
    /// sensitivity; 0.25 is above the floor and is stored as given.
    /// </summary>
    [Theory]
    [InlineData(0f, 1e-4f)]
    [InlineData(-3f, 1e-4f)]
    [InlineData(0.25f, 0.25f)]
    public void Sensitivity_never_falls_below_its_floor(float value, float stored)
    {
        var plane = new SglAxisOffsetDrag3D();
        var screen = new SglAxisScreenRotationDrag();
        plane.SetSensitivity(value);
        screen.SetSensitivity(value);
        Assert.Equal(stored, plane.Sensitivity);
        Assert.Equal(stored, screen.Sensitivity);
    }
}
