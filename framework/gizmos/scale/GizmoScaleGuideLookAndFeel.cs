using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>How the scale guide draws each scaled object's axes: their colours and half length.</summary>
public sealed class GizmoScaleGuideLookAndFeel
{
    public bool UseZoomFactor { get; set; } = true;
    public Color XAxisColor { get; set; } = DefaultGizmoColors.XAxisColor;
    public Color YAxisColor { get; set; } = DefaultGizmoColors.YAxisColor;
    public Color ZAxisColor { get; set; } = DefaultGizmoColors.ZAxisColor;

    /// <summary>How far each line reaches from the object's centre, before the zoom factor.</summary>
    public float AxisLength { get; set => field = HandleRecordClamp.NonNegative(value); } = 2f;
}
