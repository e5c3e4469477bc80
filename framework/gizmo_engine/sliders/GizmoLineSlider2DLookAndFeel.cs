using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// How a 2D line slider looks: its line's shape and sizes in pixels before <see cref="Scale"/>, its colours, the
/// arc it shows while rotating and the look of its cap.
/// </summary>
public sealed class GizmoLineSlider2DLookAndFeel
{
    public GizmoLine2DType LineType { get; set; } = GizmoLine2DType.Thin;
    public GizmoFillMode2D FillMode { get; set; } = GizmoFillMode2D.Filled;
    public float Length { get; set => field = HandleRecordClamp.NonNegative(value); } = 50f;
    public float Scale { get; set => field = HandleRecordClamp.NonNegative(value); } = 1f;

    /// <summary>Thickness of a box line.</summary>
    public float BoxThickness { get; set => field = HandleRecordClamp.NonNegative(value); } = 3f;
    public bool IsRotationArcVisible { get; set; } = true;
    public Color Color { get; set; } = Color.White;
    public Color HoveredColor { get; set; } = DefaultGizmoColors.HoveredColor;
    public Color BorderColor { get; set; } = Color.White;
    public Color HoveredBorderColor { get; set; } = DefaultGizmoColors.HoveredColor;
    public GizmoRotationArc2DLookAndFeel RotationArcLookAndFeel { get; } = new();
    public GizmoCap2DLookAndFeel CapLookAndFeel { get; } = new();
}
