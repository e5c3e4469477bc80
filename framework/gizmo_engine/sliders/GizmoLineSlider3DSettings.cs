using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// How a 3D line slider meets the pointer: hover tolerances in scene units at zoom factor 1, snap steps
/// (scene units, degrees, scale factors) and drag sensitivities.
/// </summary>
public sealed class GizmoLineSlider3DSettings
{
    public float LineHoverEps { get; set => field = HandleRecordClamp.NonNegative(value); } = 0.7f;
    public float BoxHoverEps { get; set => field = HandleRecordClamp.NonNegative(value); } = 0.5f;
    public float CylinderHoverEps { get; set => field = HandleRecordClamp.NonNegative(value); } = 0.5f;
    public float OffsetSnapStep { get; set => field = HandleRecordClamp.Step(value); } = 1f;
    public float RotationSnapStep { get; set => field = HandleRecordClamp.Step(value); } = 15f;
    public GizmoSnapMode RotationSnapMode { get; set; } = GizmoSnapMode.Relative;
    public float ScaleSnapStep { get; set => field = HandleRecordClamp.Step(value); } = 0.1f;
    public float OffsetSensitivity { get; set => field = HandleRecordClamp.Step(value); } = 1f;
    public float RotationSensitivity { get; set => field = HandleRecordClamp.Step(value); } = 0.45f;
    public float ScaleSensitivity { get; set => field = HandleRecordClamp.Step(value); } = 1f;
}
