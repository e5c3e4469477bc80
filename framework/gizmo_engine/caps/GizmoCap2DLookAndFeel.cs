using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>How a 2D cap looks: its shape, its passes and its sizes in pixels before <see cref="Scale"/>.</summary>
public sealed class GizmoCap2DLookAndFeel
{
    public GizmoFillMode2D FillMode { get; set; } = GizmoFillMode2D.FilledAndBorder;
    public GizmoCap2DType CapType { get; set; } = GizmoCap2DType.Quad;
    public float Scale { get; set => field = HandleRecordClamp.NonNegative(value); } = 1f;

    // Kept at least 0 like every size: a negative radius would push an aligned circle back over its line.
    public float CircleRadius { get; set => field = HandleRecordClamp.NonNegative(value); } = 12f;
    public float QuadWidth { get; set => field = HandleRecordClamp.NonNegative(value); } = 25f;
    public float QuadHeight { get; set => field = HandleRecordClamp.NonNegative(value); } = 25f;

    /// <summary>Half the width of the arrow head's base.</summary>
    public float ArrowBaseRadius { get; set => field = HandleRecordClamp.NonNegative(value); } = 5f;
    public float ArrowHeight { get; set => field = HandleRecordClamp.NonNegative(value); } = 20f;

    public Color Color { get; set; } = Color.White;
    public Color HoveredColor { get; set; } = DefaultGizmoColors.HoveredColor;
    public Color BorderColor { get; set; } = Color.White;
    public Color HoveredBorderColor { get; set; } = DefaultGizmoColors.HoveredColor;
}
