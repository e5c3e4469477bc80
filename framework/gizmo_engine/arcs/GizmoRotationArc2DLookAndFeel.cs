using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>How the arc that 2D sliders show during a rotation drag is drawn.</summary>
public sealed class GizmoRotationArc2DLookAndFeel
{
    public bool UseShortestRotation { get; set; } = true;
    public GizmoRotationArcFillFlags FillFlags { get; set; } = GizmoRotationArcFillFlags.Area | GizmoRotationArcFillFlags.ExtremitiesBorder;
    public Color Color { get; set; } = DefaultGizmoColors.RotationArcFillColor;
    public Color BorderColor { get; set; } = DefaultGizmoColors.RotationArcBorderColor;
}
