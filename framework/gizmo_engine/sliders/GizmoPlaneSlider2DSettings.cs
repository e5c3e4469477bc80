using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// How a 2D plane slider meets the pointer: hover tolerances of its area and borders in pixels, snap steps and
/// drag sensitivities.
/// </summary>
public sealed class GizmoPlaneSlider2DSettings
{
    public float AreaHoverEps { get; set => field = HandleRecordClamp.NonNegative(value); } = 1e-5f;
    public float BorderLineHoverEps { get; set => field = HandleRecordClamp.NonNegative(value); } = 7f;
    public float ThickBorderPolyHoverEps { get; set => field = HandleRecordClamp.NonNegative(value); } = 7f;
    public float OffsetSnapStepRight { get; set => field = HandleRecordClamp.Step(value); } = 1f;
    public float OffsetSnapStepUp { get; set => field = HandleRecordClamp.Step(value); } = 1f;
    public float RotationSnapStep { get; set => field = HandleRecordClamp.Step(value); } = 15f;
    public GizmoSnapMode RotationSnapMode { get; set; } = GizmoSnapMode.Relative;

    // Stored for the gizmo kinds' records; the slider's two-axis scale always snaps by the proportional step.
    public GizmoPlaneScaleMode ScaleMode { get; set; } = GizmoPlaneScaleMode.Proportional;
    public float ScaleSnapStepRight { get; set => field = HandleRecordClamp.Step(value); } = 0.1f;
    public float ScaleSnapStepUp { get; set => field = HandleRecordClamp.Step(value); } = 0.1f;

    public float ProportionalScaleSnapStep { get; set => field = HandleRecordClamp.Step(value); } = 0.1f;
    public float OffsetSensitivity { get; set => field = HandleRecordClamp.Step(value); } = 1f;
    public float RotationSensitivity { get; set => field = HandleRecordClamp.Step(value); } = 0.45f;
    public float ScaleSensitivity { get; set => field = HandleRecordClamp.Step(value); } = 1f;
}
