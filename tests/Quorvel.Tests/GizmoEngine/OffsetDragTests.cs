/*
 * Checks the world offsets that the single-axis and the two-axis drag produce from pointer motion.
 * A drag gets its origin, axes and snap steps through `SetWorkData` before it begins;
 * `DragRig.Drag` then starts it at one point and updates it at each further one.
 * `RelativeDragOffset` is the move of the last update and `TotalDragOffset` the sum since the drag
 * began. With snapping on, motion gathers in an accumulator until it fills a whole step, and the
 * tests pin down when that remainder is kept or dropped.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

public class OffsetDragTests
{
    private static SglAxisOffsetDrag3D AxisDrag(float snapStep, bool snap)
    {
        var drag = new SglAxisOffsetDrag3D { IsSnapEnabled = snap };
        drag.SetWorkData(new SglAxisOffsetDrag3D.WorkData(Vector3.Zero, Vector3.UnitX, snapStep));
        return drag;
    }

    /// <summary>Pointer positions along +X from 0 and the offset each update must give along it.</summary>
    [Theory]
    [InlineData(1f, new[] { 0.4f, 0.8f, 1.2f, -0.1f }, new[] { 0f, 0f, 1f, -1f })]      // remainders 0.2, then −0.1
    [InlineData(0.5f, new[] { -0.3f, -0.6f, -0.4f }, new[] { 0f, -0.5f, 0f })]          // remainder −0.1, then +0.1
    [InlineData(0f, new[] { 3f, 6f }, new[] { 0f, 0f })]                                // no step, no move
    [InlineData(-1f, new[] { 3f, -6f }, new[] { 0f, 0f })]
    public void Snapped_axis_offsets_move_in_whole_steps_and_keep_signed_remainders(float step, float[] positions, float[] offsets)
    {
        // In the first row the third position brings the accumulator to 1.2, which gives one step
        // and leaves 0.2. Moving on to -0.1 adds -1.3, so -1.1 gives one step back and leaves
        // -0.1. Steps are cut toward zero, and a step of zero or less gives no motion.
        var rig = DragRig.Create();
        var drag = AxisDrag(step, snap: true);
        var moved = new List<float>();

        rig.Drag(drag, Vector3.Zero, DragRig.Along(Vector3.UnitX, positions), _ => moved.Add(drag.RelativeDragOffset.X));

        Assert.Equal(offsets.Length, moved.Count);
        for (int i = 0; i < offsets.Length; i++) Approx.Equal(offsets[i], moved[i]);
        Assert.Equal(offsets.Sum(), drag.TotalDragOffset.X, 4);
    }

    [Fact]
    public void Unsnapped_offsets_are_scaled_by_sensitivity_and_ignore_motion_across_the_axis()
    {
        var rig = DragRig.Create();
        var drag = AxisDrag(1f, snap: false);
        drag.SetSensitivity(0.5f);

        rig.Drag(drag, Vector3.Zero, [new Vector3(2, 0, 0), new Vector3(2, 3, 0)]);

        // The last update moved only along Y, so its relative offset is zero, while the total
        // keeps the first update's 2 units times 0.5.
        Approx.Equal(Vector3.Zero, drag.RelativeDragOffset);
        Approx.Equal(Vector3.UnitX, drag.TotalDragOffset);
    }

    [Fact]
    public void Snapping_switched_on_mid_drag_starts_from_an_empty_accumulator()
    {
        var rig = DragRig.Create();
        var drag = AxisDrag(1f, snap: false);
        rig.Drag(drag, Vector3.Zero, new Vector3(0.7f, 0, 0));

        drag.IsSnapEnabled = true;
        rig.Pointer.PointAt(new Vector3(1.4f, 0, 0));
        drag.Update();
        // Only the 0.7 moved since snapping was switched on counts. Had the earlier 0.7 been
        // gathered as well, 1.4 would already give a step here.
        Assert.Equal(Vector3.Zero, drag.RelativeDragOffset);
        rig.Pointer.PointAt(new Vector3(1.8f, 0, 0));
        drag.Update();
        // Another 0.4 brings the accumulator to 1.1, which releases one step and leaves 0.1.
        Assert.Equal(1f, drag.RelativeDragOffset.X, 4);

        drag.IsSnapEnabled = false;
        rig.Pointer.PointAt(new Vector3(2f, 0, 0));
        drag.Update();
        // With snapping off the motion from 1.8 to 2 passes as it is; the 0.1 left in the
        // accumulator is not added, or this would be 0.3.
        Assert.Equal(0.2f, drag.RelativeDragOffset.X, 4);
    }

    [Fact]
    public void A_snap_remainder_does_not_carry_into_the_next_drag()
    {
        var rig = DragRig.Create();
        var drag = AxisDrag(1f, snap: true);
        rig.Drag(drag, Vector3.Zero, new Vector3(0.8f, 0, 0));
        drag.End();

        // The second drag repeats the same 0.8. With the first remainder carried over, the
        // accumulator would reach 1.6 and give a step.
        rig.Drag(drag, Vector3.Zero, new Vector3(0.8f, 0, 0));
        Assert.Equal(Vector3.Zero, drag.TotalDragOffset);
    }

    private static DblAxisOffsetDrag3D PlaneDrag(Vector3 axis0, Vector3 axis1, float step0, float step1, bool snap)
    {
        var drag = new DblAxisOffsetDrag3D { IsSnapEnabled = snap };
        drag.SetWorkData(new DblAxisOffsetDrag3D.WorkData(Vector3.Zero, axis0, axis1, step0, step1));
        return drag;
    }

    [Fact]
    public void Snapped_plane_offsets_snap_each_axis_on_its_own()
    {
        var rig = DragRig.Create();
        var drag = PlaneDrag(Vector3.UnitX, Vector3.UnitZ, 1f, 0.5f, snap: true);
        var moved = new List<Vector3>();

        rig.Drag(drag, Vector3.Zero, [new(0.6f, 0, 0.6f), new(1.2f, 0, 0.7f), new(1.2f, 0, -0.5f)], _ => moved.Add(drag.RelativeDragOffset));

        // Along Z with step 0.5, 0.6 gives 0.5 and leaves 0.1, the next 0.1 makes 0.2 and gives
        // nothing, and -1.2 then makes -1, two steps back. X with step 1 gathers 0.6 and then 1.2,
        // which gives one step in the second update.
        Vector3[] expected = [new(0, 0, 0.5f), new(1, 0, 0), new(0, 0, -1f)];
        Assert.Equal(expected.Length, moved.Count);
        for (int i = 0; i < expected.Length; i++) Approx.Equal(expected[i], moved[i]);
    }

    [Fact]
    public void Unsnapped_plane_offsets_pass_the_whole_plane_delta_scaled_by_sensitivity()
    {
        var rig = DragRig.Create();
        // Two axes that do not span the plane's directions evenly: the free motion still passes whole.
        var drag = PlaneDrag(Vector3.UnitX, Vector3.Normalize(new Vector3(1, 0, 1)), 1f, 1f, snap: false);
        drag.SetSensitivity(2f);

        rig.Drag(drag, Vector3.Zero, new Vector3(0.5f, 0, -1f));

        // Summing the projections onto the two slanted axes would give (0.25, 0, -0.25) before
        // sensitivity; the expected value is the pointer's own (0.5, 0, -1) doubled.
        Approx.Equal(new Vector3(1, 0, -2), drag.TotalDragOffset);
    }

    [Fact]
    public void A_plane_of_parallel_axes_cannot_begin()
    {
        var rig = DragRig.Create();
        var drag = PlaneDrag(Vector3.UnitX, -Vector3.UnitX, 1f, 1f, snap: false);
        rig.Pointer.PointAt(Vector3.Zero);

        // Opposite axes span no plane, which shows as a zero normal, and `Begin` reports this by
        // returning false instead of throwing. The pointer is placed first so that a missing
        // position is not the cause.
        Assert.Equal(Vector3.Zero, drag.GetDragPlane().Normal);
        Assert.False(drag.Begin());
    }

    [Fact]
    public void The_axis_drag_plane_holds_the_axis_and_faces_the_camera()
    {
        // The rig is created for its side effect alone: the drag plane has to face a camera, and
        // the drag is not handed one.
        DragRig.Create();
        var drag = AxisDrag(0f, snap: false);
        drag.SetWorkData(new(new Vector3(0, 2, 0), Vector3.UnitX, 0f));

        Plane plane = drag.GetDragPlane();

        // (5, 2, 0) is the origin moved 5 units along the axis, so a distance of zero shows that
        // the plane contains the axis line and not just some parallel to it.
        Assert.Equal(0f, plane.GetDistanceToPoint(new Vector3(5, 2, 0)), 5);
        Assert.True(Vector3.Dot(plane.Normal, -Vector3.UnitZ) > 0.99f);
    }
}
