using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// How a 3D line slider looks: its line's shape and sizes in scene units before <see cref="Scale"/> and the zoom
/// factor, its colours, the arc it shows while rotating and the look of its cap.
/// </summary>
public sealed class GizmoLineSlider3DLookAndFeel
{
    public GizmoShadeMode ShadeMode { get; set; } = GizmoShadeMode.Lit;
    public GizmoLine3DType LineType { get; set; } = GizmoLine3DType.Thin;
    public GizmoFillMode3D FillMode { get; set; } = GizmoFillMode3D.Filled;
    public float Length { get; set => field = HandleRecordClamp.NonNegative(value); } = 5f;
    public float Scale { get; set => field = HandleRecordClamp.NonNegative(value); } = 1f;
    public bool UseZoomFactor { get; set; } = true;
    public float BoxHeight { get; set => field = HandleRecordClamp.NonNegative(value); } = 0.18f;
    public float BoxDepth { get; set => field = HandleRecordClamp.NonNegative(value); } = 0.18f;
    public float CylinderRadius { get; set => field = HandleRecordClamp.NonNegative(value); } = 0.15f;
    public bool IsRotationArcVisible { get; set; } = true;
    public GizmoRotationArc3DLookAndFeel RotationArcLookAndFeel { get; } = new();
    public Color Color { get; set; } = DefaultGizmoColors.XAxisColor;
    public Color HoveredColor { get; set; } = DefaultGizmoColors.HoveredColor;
    public GizmoCap3DLookAndFeel CapLookAndFeel { get; } = new();
}
