/*
 * Tests the two rotation drags that turn pointer motion on the screen into angles: one about a
 * single axis, driven along a screen tangent, and one about two axes, each driven by its own
 * screen axis. BeginSingle and BeginDouble set the work data and call Begin; Move and MoveBoth
 * then shift the rig's pointer and call Update once per shift. At a sensitivity of 1, one pixel
 * along the driving direction is one degree, so the tables can be read in either unit. Relative
 * values describe the last update, total values the whole drag, and snapping lets motion add up
 * until it fills whole steps.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

public class RotationDragTests
{
    /// <summary>
    /// Sets the direction from pivot to pointer. The tangent has unit length, so the distance
    /// itself does not scale the angles.
    /// </summary>
    private const float PixelsBelowPivot = 100f;

    /// <summary>Begins a turn about +Z through the origin with the pointer below the pivot's screen point, so the tangent is +X.</summary>
    private static SglAxisScreenRotationDrag BeginSingle(DragRig rig, bool snap, GizmoSnapMode mode = GizmoSnapMode.Relative, float step = 15f)
    {
        var drag = new SglAxisScreenRotationDrag { IsSnapEnabled = snap };
        drag.SetWorkData(new(Vector3.Zero, Vector3.UnitZ, mode, step));
        Vector2 pivot = rig.Camera.WorldToScreenPoint(Vector3.Zero).XY();
        // Placed before Begin, which takes the tangent from the pointer's offset to the pivot. The
        // tangent is that offset turned a quarter anticlockwise, (x, y) to (-y, x), and
        // normalised: (0, -100) gives (1, 0).
        rig.Pointer.Position = new Vector3(pivot.X, pivot.Y - PixelsBelowPivot, 0f);
        Assert.True(drag.Begin());
        Approx.Equal(Vector2.UnitX, drag.ScreenTangent);
        return drag;
    }

    /// <summary>One update per horizontal pointer move; the relative angles in order.</summary>
    private static float[] Move(DragRig rig, GizmoDragSession drag, params float[] pixels)
    {
        var angles = new List<float>();
        foreach (float dx in pixels)
        {
            rig.Pointer.MoveBy(new Vector2(dx, 0));
            Assert.True(drag.Update());
            // For the double-axis drag the angle of axis 0 is taken, the one that horizontal
            // motion drives.
            angles.Add(drag switch
            {
                SglAxisScreenRotationDrag single => single.RelativeRotationAngle,
                DblAxisScreenRotationDrag dbl => dbl.RelativeRotationAngle0,
                _ => float.NaN,
            });
        }
        return angles.ToArray();
    }

    private static void AssertAngles(float[] expected, float[] actual)
    {
        // Compared first, so that a missing or extra update fails plainly before the loop indexes
        // both arrays.
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++) Approx.Equal(expected[i], actual[i], 1e-3f);
    }

    /// <summary>
    /// With snapping, whole steps are taken from the accumulated motion and the rest is kept. For
    /// -10, -10, -12 with step 15 the accumulator goes -10 (no turn), -20 (turns -15, keeps -5),
    /// -17 (turns -15, keeps -2), in total -30. For 400 it is first reduced to 40, which turns 30.
    /// For 345 then 30 the total of 375 is reduced to 15. A step of 0 or less turns nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 15f, new[] { 10f, -4f }, new[] { 10f, -4f }, 6f)]
    [InlineData(true, 15f, new[] { 10f, 10f }, new[] { 0f, 15f }, 15f)]          // remainder 5
    [InlineData(true, 15f, new[] { -10f, -10f, -12f }, new[] { 0f, -15f, -15f }, -30f)]
    [InlineData(true, 15f, new[] { 400f }, new[] { 30f }, 30f)]                  // the accumulator itself is reduced by a full turn
    [InlineData(false, 15f, new[] { 350f, 15f }, new[] { 350f, 15f }, 5f)]       // totals reduced by full turns, sign kept
    [InlineData(false, 15f, new[] { -350f, -15f }, new[] { -350f, -15f }, -5f)]
    [InlineData(true, 15f, new[] { 345f, 30f }, new[] { 345f, 30f }, 15f)]
    [InlineData(true, 0f, new[] { 30f, 30f }, new[] { 0f, 0f }, 0f)]            // no step, no turn
    [InlineData(true, -15f, new[] { 30f, -30f }, new[] { 0f, 0f }, 0f)]
    public void A_single_axis_turn_follows_the_tangent_in_degrees(bool snap, float step, float[] pixels, float[] relative, float total)
    {
        var rig = DragRig.Create();
        var drag = BeginSingle(rig, snap, step: step);

        AssertAngles(relative, Move(rig, drag, pixels));

        Approx.Equal(total, drag.TotalRotationAngle, 1e-3f);
        Approx.SameRotation(Quat.AngleAxis(total, Vector3.UnitZ), drag.TotalDragRotation);
        // The relative rotation is that of the last update alone, hence the last entry of
        // relative.
        Approx.SameRotation(Quat.AngleAxis(relative[^1], Vector3.UnitZ), drag.RelativeDragRotation);
    }

    [Fact]
    public void Sensitivity_scales_the_angle_and_no_motion_turns_nothing()
    {
        var rig = DragRig.Create();
        var drag = BeginSingle(rig, snap: false);
        drag.SetSensitivity(0.5f);

        AssertAngles([5f, 0f], Move(rig, drag, 10f, 0f));

        // The last of the two moves was 0 pixels, so the relative rotation is back at identity
        // while the total keeps its 5 degrees.
        Assert.Equal(Quaternion.Identity, drag.RelativeDragRotation);
        Approx.Equal(5f, drag.TotalRotationAngle);
        // A vertical move is at right angles to the +X tangent and so contributes no angle.
        rig.Pointer.MoveBy(new Vector2(0, 40));
        drag.Update();
        Assert.Equal(0f, drag.RelativeRotationAngle);
    }

    /// <summary>
    /// The total goes to the nearest multiple of the step: 20 / 15 is 1.33 and gives 15, 23 / 15 is
    /// 1.53 and gives 30.
    /// </summary>
    [Theory]
    [InlineData(20f, 15f, 15f)]
    [InlineData(23f, 15f, 30f)]
    [InlineData(-20f, 15f, -15f)]
    [InlineData(-23f, 15f, -30f)]
    [InlineData(356f, 10f, 360f)]   // an aligned total is left unreduced
    public void Absolute_snapping_first_aligns_an_unsnapped_total_to_the_step_grid(float dragged, float step, float aligned)
    {
        var rig = DragRig.Create();
        var drag = BeginSingle(rig, snap: false, GizmoSnapMode.Absolute, step);
        Move(rig, drag, dragged);

        drag.IsSnapEnabled = true;
        // The first snapped update only aligns: its relative angle is the correction, such as 15 -
        // 20 = -5, and the 7 pixels are dropped. They do not enter the remainder either, or the
        // step - 1 pixels moved next would already fill a step.
        AssertAngles([aligned - dragged], Move(rig, drag, 7f));

        Approx.Equal(aligned, drag.TotalRotationAngle, 1e-3f);
        Approx.SameRotation(Quat.AngleAxis(aligned - dragged, Vector3.UnitZ), drag.RelativeDragRotation);
        // Afterwards it snaps in whole steps from the grid.
        AssertAngles([0f, step], Move(rig, drag, step - 1f, 1f));
    }

    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(-20f, 0f)]
    [InlineData(-20f, -15f)]
    [InlineData(20f, -15f)]
    public void Absolute_snapping_with_a_step_of_0_or_less_neither_aligns_nor_turns(float dragged, float step)
    {
        var rig = DragRig.Create();
        var drag = BeginSingle(rig, snap: false, GizmoSnapMode.Absolute, step);
        Move(rig, drag, dragged);

        drag.IsSnapEnabled = true;
        // Both updates still succeed but give 0 degrees, and the total stays at the dragged angle,
        // off any grid.
        AssertAngles([0f, 0f], Move(rig, drag, 40f, -90f));

        Assert.Equal(dragged, drag.TotalRotationAngle, 3);
        Assert.Equal(Quaternion.Identity, drag.RelativeDragRotation);
    }

    [Theory]
    [InlineData(100f, 0f, 0f, 1f)]   // pointer right of the pivot: turning runs up the screen
    [InlineData(0f, 100f, -1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]     // on the pivot: no tangent, the drag turns nothing
    public void For_a_2D_handle_the_tangent_runs_round_the_pivot(float dx, float dy, float tx, float ty)
    {
        var rig = DragRig.Create();
        var drag = new SglAxisScreenRotationDrag();
        // The pivot is away from the origin, so the tangent is right only if the pivot given in
        // the work data is the one projected to the screen.
        drag.SetWorkData(new(new Vector3(1, 1, 0), Vector3.UnitZ, GizmoSnapMode.Relative, 0f));
        Vector2 pivot = rig.Camera.WorldToScreenPoint(new Vector3(1, 1, 0)).XY();
        rig.Pointer.Position = new Vector3(pivot.X + dx, pivot.Y + dy, 0f);

        Assert.True(drag.Begin());

        Approx.Equal(new Vector2(tx, ty), drag.ScreenTangent);
    }

    [Fact]
    public void End_puts_the_angles_and_the_tangent_at_rest()
    {
        var rig = DragRig.Create();
        var drag = BeginSingle(rig, snap: true);
        // With step 15 these 40 pixels turn 30 degrees, so the angles and the tangent are not at
        // rest before End is called.
        Move(rig, drag, 40f);

        drag.End();

        Assert.Equal((0f, 0f, Vector2.Zero), (drag.RelativeRotationAngle, drag.TotalRotationAngle, drag.ScreenTangent));
        // The next drag's remainder starts from 0.
        drag = BeginSingle(rig, snap: true);
        AssertAngles([0f], Move(rig, drag, 10f));
    }

    /// <summary>
    /// Screen X turns about world Y (axis 0) and screen Y about world X (axis 1), each with its own
    /// step. Passing an earlier drag starts that same session again, which lets a test see what
    /// survives End.
    /// </summary>
    private static DblAxisScreenRotationDrag BeginDouble(DragRig rig, bool snap, GizmoSnapMode mode = GizmoSnapMode.Relative, float step0 = 10f, float step1 = 45f, DblAxisScreenRotationDrag? drag = null)
    {
        drag ??= new DblAxisScreenRotationDrag();
        drag.IsSnapEnabled = snap;
        drag.SetWorkData(new(Vector2.UnitX, Vector2.UnitY, Vector3.UnitY, Vector3.UnitX, mode, step0, step1));
        Assert.True(drag.Begin());
        return drag;
    }

    private static void MoveBoth(DragRig rig, DblAxisScreenRotationDrag drag, float dx, float dy)
    {
        rig.Pointer.MoveBy(new Vector2(dx, dy));
        Assert.True(drag.Update());
    }

    [Fact]
    public void A_double_axis_turn_drives_each_axis_from_its_own_screen_axis()
    {
        var rig = DragRig.Create();
        var drag = BeginDouble(rig, snap: false);

        MoveBoth(rig, drag, 30f, 0f);
        Assert.Equal((30f, 0f), (drag.RelativeRotationAngle0, drag.RelativeRotationAngle1));
        Approx.SameRotation(Quat.AngleAxis(30, Vector3.UnitY), drag.TotalDragRotation);

        MoveBoth(rig, drag, 0f, 20f);
        // In a quaternion product the right factor acts first, so the new turn about X is applied
        // on top of the earlier turn about Y.
        Approx.SameRotation(Quat.AngleAxis(20, Vector3.UnitX) * Quat.AngleAxis(30, Vector3.UnitY), drag.TotalDragRotation);

        // Unsnapped totals are not reduced by full turns.
        MoveBoth(rig, drag, 400f, 0f);
        // 30 + 400 stays 430, unlike the single-axis drag, whose total is reduced even without
        // snapping (350 + 15 gives 5).
        Assert.Equal((430f, 20f), (drag.TotalRotationAngle0, drag.TotalRotationAngle1));
    }

    /// <summary>Axis 0 is Y, driven by screen X; axis 1 is X, driven by screen Y.</summary>
    [Theory]
    [InlineData(false, 30f, 20f, 30f, 20f)]
    [InlineData(true, 15f, 50f, 10f, 45f)]   // steps of 10 and 45
    public void AnUpdateTurningAboutBothAxesTurnsAboutAxisZeroFirst(bool snap, float dx, float dy, float degrees0, float degrees1)
    {
        var rig = DragRig.Create();
        var drag = BeginDouble(rig, snap);
        MoveBoth(rig, drag, dx, dy);

        Quaternion aboutY = Quat.AngleAxis(degrees0, Vector3.UnitY), aboutX = Quat.AngleAxis(degrees1, Vector3.UnitX);
        // Guards the test itself: if both orders gave nearly the same rotation, the checks below
        // could not tell which axis came first.
        Assert.True(Quat.Angle(aboutX * aboutY, aboutY * aboutX) > 1f, "the two orders differ");
        Approx.SameRotation(aboutX * aboutY, drag.RelativeDragRotation);
        Approx.SameRotation(aboutX * aboutY, drag.TotalDragRotation);
    }

    [Fact]
    public void Double_axis_snapping_steps_each_axis_on_its_own()
    {
        var rig = DragRig.Create();
        var drag = BeginDouble(rig, snap: true);

        // Axis 0 takes one step of 10 and axis 1 one step of 45, and each keeps a remainder of 5.
        // The next 5 pixels on X therefore complete a step for axis 0, while axis 1, unmoved,
        // turns 0.
        MoveBoth(rig, drag, 15f, 50f);
        Assert.Equal((10f, 45f), (drag.RelativeRotationAngle0, drag.RelativeRotationAngle1));
        MoveBoth(rig, drag, 5f, 0f);
        Assert.Equal((10f, 0f), (drag.RelativeRotationAngle0, drag.RelativeRotationAngle1));
        Assert.Equal((20f, 45f), (drag.TotalRotationAngle0, drag.TotalRotationAngle1));
        Approx.SameRotation(Quat.AngleAxis(10, Vector3.UnitY), drag.RelativeDragRotation);
        MoveBoth(rig, drag, 350f, 0f);
        Assert.Equal(10f, drag.TotalRotationAngle0, 3);   // 20 + 350 reduced by a full turn
    }

    [Fact]
    public void Double_axis_absolute_snapping_aligns_both_totals_and_its_pending_alignment_carries_over()
    {
        var rig = DragRig.Create();
        var drag = BeginDouble(rig, snap: false, GizmoSnapMode.Absolute, 15f, 10f);
        MoveBoth(rig, drag, 22f, -22f);

        drag.IsSnapEnabled = true;
        // Each total goes to the nearest multiple of its own step, 22 to 15 and -22 to -20, so the
        // relative angles are -7 and 2. The 3 pixels of this move do not count.
        MoveBoth(rig, drag, 3f, 3f);
        Assert.Equal((15f, -20f), (drag.TotalRotationAngle0, drag.TotalRotationAngle1));
        Assert.Equal((-7f, 2f), (drag.RelativeRotationAngle0, drag.RelativeRotationAngle1));

        // A drag whose last update was unsnapped leaves the alignment pending: the next snapped drag aligns totals of 0.
        drag.IsSnapEnabled = false;
        // One unsnapped update is enough to make an alignment due again, although the totals were
        // aligned just before.
        MoveBoth(rig, drag, 1f, 1f);
        drag.End();
        // The ended session is handed back in, as a new one would have no pending state to carry
        // over.
        BeginDouble(rig, snap: true, GizmoSnapMode.Absolute, 15f, 10f, drag);
        MoveBoth(rig, drag, 14f, 9f);
        Assert.Equal((0f, 0f), (drag.TotalRotationAngle0, drag.TotalRotationAngle1));
        Approx.SameRotation(Quaternion.Identity, drag.RelativeDragRotation);
    }

    [Fact]
    public void Double_axis_steps_of_0_or_less_never_turn_their_axis()
    {
        var rig = DragRig.Create();
        // One axis gets a step of 0 and the other a negative one, so both cases are covered by the
        // same moves. The totals reached without snapping must stay as they are, neither aligned
        // nor turned, through two snapped updates.
        var drag = BeginDouble(rig, snap: false, GizmoSnapMode.Absolute, 0f, -10f);
        MoveBoth(rig, drag, -22f, 22f);

        drag.IsSnapEnabled = true;
        MoveBoth(rig, drag, 30f, 30f);
        MoveBoth(rig, drag, 30f, 30f);

        Assert.Equal((-22f, 22f), (drag.TotalRotationAngle0, drag.TotalRotationAngle1));
        Approx.SameRotation(Quaternion.Identity, drag.RelativeDragRotation);
    }
}
