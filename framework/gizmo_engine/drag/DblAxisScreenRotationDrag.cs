/*
 * Turns each frame's pointer motion into two angles in degrees and combines them into one relative
 * rotation, which the base session then applies to the targets. Without snapping the angles are
 * used as they come; with snapping they collect in one accumulator per axis until whole steps can
 * be taken. In absolute mode, the first snapped update with motion after free turning aligns the
 * totals to the step grid instead.
 */
using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Turns about two axes at once, each driven by pointer motion along its own screen axis.</summary>
public sealed class DblAxisScreenRotationDrag : ScreenDrag
{
    public record struct WorkData(Vector2 ScreenAxis0, Vector2 ScreenAxis1, Vector3 Axis0, Vector3 Axis1, GizmoSnapMode SnapMode, float SnapStep0, float SnapStep1);

    private WorkData _workData;
    private float _snapAccumulator0;
    private float _snapAccumulator1;
    // Set by every unsnapped update and cleared only by an alignment, so it carries into the next drag.
    private bool _isAlignmentPending;

    public override GizmoDragChannel DragChannel => GizmoDragChannel.Rotation;

    /// <summary>
    /// Degrees turned by the last update; under snapping, the steps taken or the alignment
    /// correction, not the raw motion.
    /// </summary>
    public float RelativeRotationAngle0 { get; private set; }
    public float RelativeRotationAngle1 { get; private set; }
    public float TotalRotationAngle0 { get; private set; }
    public float TotalRotationAngle1 { get; private set; }

    /// <summary>Ignored while active.</summary>
    public void SetWorkData(WorkData data)
    {
        if (!IsActive) _workData = data;
    }

    protected override void CalculateDragValues()
    {
        Vector2 delta = Tracker.InputDevice!.GetFrameDelta().XY();
        // Only motion along the screen axis counts: a delta of (10, 4) on axis (1, 0) at
        // sensitivity 0.5 gives 5 degrees.
        float a0 = Sensitivity * Vector2.Dot(delta, _workData.ScreenAxis0);
        float a1 = Sensitivity * Vector2.Dot(delta, _workData.ScreenAxis1);
        RelativeRotationAngle0 = a0;
        RelativeRotationAngle1 = a1;
        if (a0 == 0f && a1 == 0f)
        {
            // The relative rotation must be reset, since the base applies it after this return and
            // would repeat the last turn.
            RelativeDragRotation = Quaternion.Identity;
            return;
        }

        if (!IsSnapEnabled)
        {
            TotalRotationAngle0 += a0;
            TotalRotationAngle1 += a1;
            // Drops any partial step, so snapping switched on later in the drag counts from zero.
            _snapAccumulator0 = _snapAccumulator1 = 0f;
            _isAlignmentPending = true;
            RelativeDragRotation = Turn(a0, a1);
        }
        else
        {
            _snapAccumulator0 = RotationSnap.ReduceByFullTurn(_snapAccumulator0 + a0);
            _snapAccumulator1 = RotationSnap.ReduceByFullTurn(_snapAccumulator1 + a1);
            if (_workData.SnapMode == GizmoSnapMode.Absolute && _isAlignmentPending) AlignTotals();
            else SnapSteps();
        }
        // The new turn goes on the left, as it does for the targets, so both axes stay fixed in
        // the scene; normalising keeps rounding errors from building up.
        TotalDragRotation = QuaternionUtil.SafeNormalize(RelativeDragRotation * TotalDragRotation);
    }

    protected override void OnSessionEnd()
    {
        _snapAccumulator0 = _snapAccumulator1 = 0f;
        RelativeRotationAngle0 = RelativeRotationAngle1 = TotalRotationAngle0 = TotalRotationAngle1 = 0f;
    }

    // The turn about axis 0 comes first.
    private Quaternion Turn(float degrees0, float degrees1) =>
        Quat.AngleAxis(degrees1, _workData.Axis1) * Quat.AngleAxis(degrees0, _workData.Axis0);

    /// <summary>
    /// Moves both totals onto the grid and turns by the difference: with step 15, a total of 40
    /// becomes 45, a turn of 5. This update's own motion is discarded with the accumulators.
    /// </summary>
    private void AlignTotals()
    {
        float aligned0 = RotationSnap.AlignToStep(_workData.SnapStep0, TotalRotationAngle0);
        float aligned1 = RotationSnap.AlignToStep(_workData.SnapStep1, TotalRotationAngle1);
        RelativeRotationAngle0 = aligned0 - TotalRotationAngle0;
        RelativeRotationAngle1 = aligned1 - TotalRotationAngle1;
        TotalRotationAngle0 = aligned0;
        TotalRotationAngle1 = aligned1;
        _snapAccumulator0 = _snapAccumulator1 = 0f;
        RelativeDragRotation = Turn(RelativeRotationAngle0, RelativeRotationAngle1);
        _isAlignmentPending = false;
    }

    // Each axis snaps on its own: one update may turn about one axis, both or neither.
    private void SnapSteps()
    {
        bool snapped0 = TryTakeSnapSteps(_workData.SnapStep0, ref _snapAccumulator0, out float s0);
        bool snapped1 = TryTakeSnapSteps(_workData.SnapStep1, ref _snapAccumulator1, out float s1);
        // Replaces the raw angles: with step 15 and 18 degrees collected, 15 are turned and 3
        // wait; with less than a step, the angle is 0.
        RelativeRotationAngle0 = s0;
        RelativeRotationAngle1 = s1;
        if (snapped0) TotalRotationAngle0 = RotationSnap.ReduceByFullTurn(TotalRotationAngle0 + s0);
        if (snapped1) TotalRotationAngle1 = RotationSnap.ReduceByFullTurn(TotalRotationAngle1 + s1);
        RelativeDragRotation = Turn(s0, s1);
    }
}
