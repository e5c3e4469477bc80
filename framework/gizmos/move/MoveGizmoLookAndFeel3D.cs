using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// How the move gizmo looks in 3D: the positive axis sliders with their caps and the three square plane sliders
/// show, the mid cap does not; and the screen-space cap that vertex snapping drags.
/// </summary>
public sealed class MoveGizmoLookAndFeel3D : AxisGizmoLookAndFeel3D
{
    public MoveGizmoLookAndFeel3D()
    {
        SetPlaneSliderSize(1.5f);
        MidCapLookAndFeel.SphereRadius = 0.67f;
    }

    public bool IsMidCapVisible { get; set; }

    public GizmoCap2DLookAndFeel VertSnapCapLookAndFeel { get; } = new()
    {
        FillMode = GizmoFillMode2D.Border,
        Color = GizmoRecordDefaults.TranslucentWhite,
        BorderColor = Color.White,
        HoveredColor = GizmoRecordDefaults.TranslucentHovered,
        HoveredBorderColor = DefaultGizmoColors.HoveredColor,
    };

    /// <summary>The side of every square plane slider.</summary>
    public void SetPlaneSliderSize(float size)
    {
        foreach (var plane in PlaneSliderLooks)
        {
            plane.QuadWidth = size;
            plane.QuadHeight = size;
        }
    }

    public float DblSliderSize => FirstPlane.QuadWidth;
    public GizmoQuad3DBorderType DblSliderBorderType => FirstPlane.QuadBorderType;
    public GizmoFillMode3D DblSliderBorderFillMode => FirstPlane.BorderFillMode;
    public GizmoShadeMode DblSliderBorderShadeMode => FirstPlane.BorderShadeMode;
    public float DblSliderBorderBoxHeight => FirstPlane.BorderBoxHeight;
    public float DblSliderBorderBoxDepth => FirstPlane.BorderBoxDepth;

    public GizmoCap2DType VertSnapCapType => VertSnapCapLookAndFeel.CapType;
    public GizmoFillMode2D VertSnapCapFillMode => VertSnapCapLookAndFeel.FillMode;
    public float VertSnapCapQuadWidth => VertSnapCapLookAndFeel.QuadWidth;
    public float VertSnapCapQuadHeight => VertSnapCapLookAndFeel.QuadHeight;
    public float VertSnapCapCircleRadius => VertSnapCapLookAndFeel.CircleRadius;
    public Color VertSnapCapColor => VertSnapCapLookAndFeel.Color;
    public Color VertSnapCapBorderColor => VertSnapCapLookAndFeel.BorderColor;
    public Color VertSnapCapHoveredColor => VertSnapCapLookAndFeel.HoveredColor;
    public Color VertSnapCapHoveredBorderColor => VertSnapCapLookAndFeel.HoveredBorderColor;
}
