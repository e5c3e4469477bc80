using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Scales all three components equally by pointer motion along the mean of two directions, followed on their plane.</summary>
public sealed class UniformScaleDrag3D : PlaneDrag3D
{
    public record struct WorkData(Vector3 Direction0, Vector3 Direction1, Vector3 DragOrigin, float SnapStep);

    private WorkData _workData;
    // Neither the end nor new work data clears it: a remainder below one step carries into the next drag.
    private float _snapAccumulator;

    public override GizmoDragChannel DragChannel => GizmoDragChannel.Scale;

    /// <summary>The normalised mean of the two directions; zero when they cancel out.</summary>
    public Vector3 DragDirection { get; private set; }

    /// <summary>The running size; it keeps its value after a drag until work data is set.</summary>
    public float ScaledSize { get; private set; } = 1f;

    public float RelativeScaleFactor { get; private set; } = 1f;

    public float TotalScaleFactor { get; private set; } = 1f;

    /// <summary>Ignored while active; otherwise the running size restarts at 1.</summary>
    public void SetWorkData(WorkData data)
    {
        if (IsActive) return;
        _workData = data;
        ScaledSize = 1f;
        DragDirection = Vec.Normalize((data.Direction0 + data.Direction1) * 0.5f);
    }

    /// <summary>Parallel directions give the zero normal, so the drag cannot begin.</summary>
    public override Plane GetDragPlane() => SpannedPlane(_workData.DragOrigin, _workData.Direction0, _workData.Direction1);

    protected override void CalculateDragValues()
    {
        float d = Vector3.Dot(Tracker.Delta, DragDirection);
        RelativeDragScale = Vector3.One;
        if (TakeDragAmount(d, _workData.SnapStep, ref _snapAccumulator, out float amount)) Grow(amount);
        TotalDragScale = Vector3Util.UniformVector3(TotalScaleFactor);
    }

    protected override void OnSessionEnd() => RelativeScaleFactor = TotalScaleFactor = 1f;

    private void Grow(float amount)
    {
        float newSize = ScaledSize + amount;
        RelativeScaleFactor = ScaleDragMath.RelativeFactor(newSize, ScaledSize);
        ScaledSize = newSize;
        TotalScaleFactor = newSize;
        RelativeDragScale = Vector3Util.UniformVector3(RelativeScaleFactor);
    }
}
