using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// How the scale gizmo looks: box-capped axis sliders, right-angle triangle plane sliders, a box mid cap, and the
/// guide drawn through the scaled objects, whose axis colours follow the gizmo's.
/// </summary>
public sealed class ScaleGizmoLookAndFeel3D : AxisGizmoLookAndFeel3D
{
    public ScaleGizmoLookAndFeel3D()
    {
        foreach (var plane in PlaneSliderLooks) plane.PlaneType = GizmoPlane3DType.RATriangle;
        SetSliderCapType(GizmoCap3DType.Box);
        MidCapLookAndFeel.BoxWidth = 0.9f;
        MidCapLookAndFeel.BoxHeight = 0.9f;
        MidCapLookAndFeel.BoxDepth = 0.9f;
        MidCapLookAndFeel.SphereRadius = 0.65f;
        SetPlaneSliderSize(1.9f);
    }

    public GizmoScaleGuideLookAndFeel ScaleGuideLookAndFeel { get; } = new();

    public void ApplyToMidCap(GizmoCap3D cap) => cap.SharedLookAndFeel = MidCapLookAndFeel;

    public void ApplyToScaleGuide(GizmoScaleGuide guide) => guide.SharedLookAndFeel = ScaleGuideLookAndFeel;

    public bool IsScaleGuideVisible { get; set; } = true;

    public float ScaleGuideAxisLength => ScaleGuideLookAndFeel.AxisLength;

    /// <summary>Also the guide's line for that axis.</summary>
    public override void SetAxisColor(int axis, Color color)
    {
        base.SetAxisColor(axis, color);
        switch (GizmoRecordIndex.Axis3D(axis))
        {
            case 0: ScaleGuideLookAndFeel.XAxisColor = color; break;
            case 1: ScaleGuideLookAndFeel.YAxisColor = color; break;
            default: ScaleGuideLookAndFeel.ZAxisColor = color; break;
        }
    }

    /// <summary>Also the mid cap's.</summary>
    public override void SetHoveredColor(Color color)
    {
        base.SetHoveredColor(color);
        MidCapLookAndFeel.HoveredColor = color;
    }

    /// <summary>Both legs of every plane slider's triangle.</summary>
    public void SetPlaneSliderSize(float size)
    {
        foreach (var plane in PlaneSliderLooks)
        {
            plane.RATriangleXLength = size;
            plane.RATriangleYLength = size;
        }
    }

    public float DblSliderSize => FirstPlane.RATriangleXLength;
}
