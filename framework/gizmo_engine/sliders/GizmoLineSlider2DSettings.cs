using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// How a 2D line slider meets the pointer: hover tolerances in pixels, snap steps (scene units, degrees, scale
/// factors) and drag sensitivities.
/// </summary>
public sealed class GizmoLineSlider2DSettings
{
    public float LineHoverEps { get; set => field = HandleRecordClamp.NonNegative(value); } = 10f;
    public float BoxHoverEps { get; set => field = HandleRecordClamp.NonNegative(value); } = 10f;
    public float OffsetSnapStep { get; set => field = HandleRecordClamp.Step(value); } = 1f;
    public float RotationSnapStep { get; set => field = HandleRecordClamp.Step(value); } = 15f;
    public GizmoSnapMode RotationSnapMode { get; set; } = GizmoSnapMode.Relative;
    public float ScaleSnapStep { get; set => field = HandleRecordClamp.Step(value); } = 0.1f;
    public float OffsetSensitivity { get; set => field = HandleRecordClamp.Step(value); } = 1f;
    public float RotationSensitivity { get; set => field = HandleRecordClamp.Step(value); } = 0.45f;
    public float ScaleSensitivity { get; set => field = HandleRecordClamp.Step(value); } = 1f;
}
