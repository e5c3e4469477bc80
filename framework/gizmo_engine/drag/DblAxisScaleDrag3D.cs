using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// Scales two components at once by pointer motion along the mean of two axes, followed on their plane.
/// Both sizes restart at 1, so each total factor is its running size.
/// </summary>
public sealed class DblAxisScaleDrag3D : PlaneDrag3D
{
    /// <param name="SnapStep">One step for both axes.</param>
    public record struct WorkData(int AxisIndex0, int AxisIndex1, Vector3 DragOrigin, Vector3 Axis0, Vector3 Axis1, float SnapStep);

    // Per axis of the pair: both receive the same motion, each snaps on its own.
    private readonly float[] _scaledSizes = [1f, 1f];
    private readonly float[] _relativeFactors = [1f, 1f];
    private readonly float[] _totalFactors = [1f, 1f];
    private readonly float[] _snapAccumulators = new float[2];
    private WorkData _workData;

    public override GizmoDragChannel DragChannel => GizmoDragChannel.Scale;

    /// <summary>The normalised mean of the two axes; zero when they cancel out.</summary>
    public Vector3 DragDirection { get; private set; }

    public float ScaledSize0 => _scaledSizes[0];
    public float ScaledSize1 => _scaledSizes[1];
    public float RelativeScaleFactor0 => _relativeFactors[0];
    public float RelativeScaleFactor1 => _relativeFactors[1];
    public float TotalScaleFactor0 => _totalFactors[0];
    public float TotalScaleFactor1 => _totalFactors[1];

    /// <summary>Ignored while active; otherwise both running sizes restart at 1.</summary>
    public void SetWorkData(WorkData data)
    {
        if (IsActive) return;
        _workData = data;
        _scaledSizes[0] = _scaledSizes[1] = 1f;
        DragDirection = Vec.Normalize((data.Axis0 + data.Axis1) * 0.5f);
    }

    /// <summary>Parallel axes give the zero normal, so the drag cannot begin.</summary>
    public override Plane GetDragPlane() => SpannedPlane(_workData.DragOrigin, _workData.Axis0, _workData.Axis1);

    // An index past Z has no component to write.
    protected override bool CanBegin() =>
        base.CanBegin() && ScaleDragMath.IsAxisIndex(_workData.AxisIndex0) && ScaleDragMath.IsAxisIndex(_workData.AxisIndex1);

    protected override void CalculateDragValues()
    {
        float d = Vector3.Dot(Tracker.Delta, DragDirection);
        Vector3 relative = Vector3.One;
        Vector3 total = TotalDragScale;
        // With equal indices the second axis wins.
        for (int i = 0; i < 2; i++)
        {
            int component = i == 0 ? _workData.AxisIndex0 : _workData.AxisIndex1;
            if (TakeDragAmount(d, _workData.SnapStep, ref _snapAccumulators[i], out float amount))
                relative = ScaleDragMath.WithComponent(relative, component, Grow(i, amount));
            total = ScaleDragMath.WithComponent(total, component, _totalFactors[i]);
        }
        RelativeDragScale = relative;
        TotalDragScale = total;
    }

    // The sizes keep their values until work data is set again.
    protected override void OnSessionEnd()
    {
        Array.Clear(_snapAccumulators);
        Array.Fill(_relativeFactors, 1f);
        Array.Fill(_totalFactors, 1f);
    }

    private float Grow(int axis, float amount)
    {
        float newSize = _scaledSizes[axis] + amount;
        _totalFactors[axis] = newSize;
        _relativeFactors[axis] = ScaleDragMath.RelativeFactor(newSize, _scaledSizes[axis]);
        _scaledSizes[axis] = newSize;
        return _relativeFactors[axis];
    }
}
