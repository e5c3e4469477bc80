using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// How a 2D plane slider looks: which area it is, its sizes in pixels before <see cref="Scale"/>, its passes,
/// colours and border types, and the arc it shows while rotating.
/// </summary>
public sealed class GizmoPlaneSlider2DLookAndFeel
{
    public GizmoFillMode2D FillMode { get; set; } = GizmoFillMode2D.FilledAndBorder;
    public GizmoPlane2DType PlaneType { get; set; } = GizmoPlane2DType.Quad;
    public float Scale { get; set => field = HandleRecordClamp.NonNegative(value); } = 1f;
    public float QuadWidth { get; set => field = HandleRecordClamp.NonNegative(value); } = 25f;
    public float QuadHeight { get; set => field = HandleRecordClamp.NonNegative(value); } = 25f;
    public float CircleRadius { get; set => field = HandleRecordClamp.NonNegative(value); } = 12f;
    public bool IsRotationArcVisible { get; set; } = true;
    public GizmoRotationArc2DLookAndFeel RotationArcLookAndFeel { get; } = new();
    public Color Color { get; set; } = Color.White;
    public Color HoveredColor { get; set; } = DefaultGizmoColors.HoveredColor;
    public Color BorderColor { get; set; } = Color.White;
    public Color HoveredBorderColor { get; set; } = DefaultGizmoColors.HoveredColor;
    public GizmoQuad2DBorderType QuadBorderType { get; set; } = GizmoQuad2DBorderType.Thin;
    public GizmoCircle2DBorderType CircleBorderType { get; set; } = GizmoCircle2DBorderType.Thin;
    public GizmoPolygon2DBorderType PolygonBorderType { get; set; } = GizmoPolygon2DBorderType.Thin;

    /// <summary>Width of a thick polygon border's band, outside the polygon.</summary>
    public float BorderPolyThickness { get; set => field = HandleRecordClamp.NonNegative(value); } = 8f;
}
