using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// Scales one component by pointer motion along an axis, followed on the camera-facing plane that holds
/// the axis. The running size starts at the slider's length; the factors are ratios of sizes.
/// </summary>
public sealed class SglAxisScaleDrag3D : PlaneDrag3D
{
    // Below this the base size cannot be divided by: the total factor would be infinite.
    private const float MinBaseSize = 1e-5f;

    /// <param name="AxisIndex">The component (0..2) of the scale vectors this session writes.</param>
    /// <param name="BaseSize">The slider's length when the drag begins; a drag cannot begin from (near) 0.</param>
    public record struct WorkData(int AxisIndex, Vector3 DragOrigin, Vector3 AxisDirection, float SnapStep, float BaseSize);

    private WorkData _workData;
    private float _snapAccumulator;

    public override GizmoDragChannel DragChannel => GizmoDragChannel.Scale;

    public float ScaledSize { get; private set; }

    public float RelativeScaleFactor { get; private set; } = 1f;

    public float TotalScaleFactor { get; private set; } = 1f;

    /// <summary>Ignored while active; otherwise the running size restarts at the base size.</summary>
    public void SetWorkData(WorkData data)
    {
        if (IsActive) return;
        _workData = data;
        ScaledSize = data.BaseSize;
    }

    public override Plane GetDragPlane() => AxisDragPlane(_workData.DragOrigin, _workData.AxisDirection);

    // An index past Z has no component to write.
    protected override bool CanBegin() => base.CanBegin() && MathF.Abs(_workData.BaseSize) > MinBaseSize && ScaleDragMath.IsAxisIndex(_workData.AxisIndex);

    protected override void CalculateDragValues()
    {
        float d = Vector3.Dot(Tracker.Delta, _workData.AxisDirection);
        int axis = _workData.AxisIndex;
        RelativeDragScale = Vector3.One;
        if (TakeDragAmount(d, _workData.SnapStep, ref _snapAccumulator, out float amount))
        {
            Grow(amount);
            RelativeDragScale = ScaleDragMath.WithComponent(Vector3.One, axis, RelativeScaleFactor);
        }
        TotalDragScale = ScaleDragMath.WithComponent(TotalDragScale, axis, TotalScaleFactor);
    }

    protected override void OnSessionEnd()
    {
        _snapAccumulator = 0f;
        RelativeScaleFactor = TotalScaleFactor = 1f;
        ScaledSize = 1f;
    }

    private void Grow(float amount)
    {
        float newSize = ScaledSize + amount;
        TotalScaleFactor = newSize / _workData.BaseSize;
        RelativeScaleFactor = ScaleDragMath.RelativeFactor(newSize, ScaledSize);
        ScaledSize = newSize;
    }
}
