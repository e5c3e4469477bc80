using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Moves along one axis, followed on the camera-facing plane that holds the axis.</summary>
public sealed class SglAxisOffsetDrag3D : PlaneDrag3D
{
    /// <param name="AxisDirection">Used as given; callers pass a unit vector.</param>
    public record struct WorkData(Vector3 AxisOrigin, Vector3 AxisDirection, float SnapStep);

    private WorkData _workData;
    private float _snapAccumulator;

    public override GizmoDragChannel DragChannel => GizmoDragChannel.Offset;

    /// <summary>Ignored while active.</summary>
    public void SetWorkData(WorkData data)
    {
        if (!IsActive) _workData = data;
    }

    public override Plane GetDragPlane() => AxisDragPlane(_workData.AxisOrigin, _workData.AxisDirection);

    protected override void CalculateDragValues()
    {
        Vector3 axis = _workData.AxisDirection;
        float d = Vector3.Dot(Tracker.Delta, axis);
        TakeDragAmount(d, _workData.SnapStep, ref _snapAccumulator, out float amount);
        RelativeDragOffset = axis * amount;
        TotalDragOffset += RelativeDragOffset;
    }

    protected override void OnSessionEnd() => _snapAccumulator = 0f;
}
