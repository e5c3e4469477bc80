using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Moves across the plane of two axes, each axis snapping on its own.</summary>
public sealed class DblAxisOffsetDrag3D : PlaneDrag3D
{
    public record struct WorkData(Vector3 DragOrigin, Vector3 Axis0, Vector3 Axis1, float SnapStep0, float SnapStep1);

    private WorkData _workData;
    private float _snapAccumulator0;
    private float _snapAccumulator1;

    public override GizmoDragChannel DragChannel => GizmoDragChannel.Offset;

    /// <summary>Ignored while active.</summary>
    public void SetWorkData(WorkData data)
    {
        if (!IsActive) _workData = data;
    }

    /// <summary>Parallel axes give the zero normal, so the drag cannot begin.</summary>
    public override Plane GetDragPlane() => SpannedPlane(_workData.DragOrigin, _workData.Axis0, _workData.Axis1);

    protected override void CalculateDragValues()
    {
        Vector3 delta = Tracker.Delta;
        if (IsSnapEnabled)
        {
            _snapAccumulator0 += Vector3.Dot(delta, _workData.Axis0);
            _snapAccumulator1 += Vector3.Dot(delta, _workData.Axis1);
            TryTakeSnapSteps(_workData.SnapStep0, ref _snapAccumulator0, out float steps0);
            TryTakeSnapSteps(_workData.SnapStep1, ref _snapAccumulator1, out float steps1);
            RelativeDragOffset = _workData.Axis0 * steps0 + _workData.Axis1 * steps1;
        }
        else
        {
            _snapAccumulator0 = _snapAccumulator1 = 0f;
            // Free movement on the plane, not split into the two axes.
            RelativeDragOffset = delta * Sensitivity;
        }
        TotalDragOffset += RelativeDragOffset;
    }

    protected override void OnSessionEnd() => _snapAccumulator0 = _snapAccumulator1 = 0f;
}
