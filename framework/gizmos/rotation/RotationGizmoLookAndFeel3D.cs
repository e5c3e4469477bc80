using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// How the rotation gizmo looks: rings X, Y, Z drawn as circle borders in the axis colours around a see-through
/// sphere mid cap of the same radius, and a screen-space ring a little outside them that turns about the view
/// direction. Per-ring properties read ring X unless they name an axis.
/// </summary>
public sealed class RotationGizmoLookAndFeel3D : Settings
{
    private readonly GizmoPlaneSlider3DLookAndFeel[] _axesLookAndFeel = GizmoRecordIndex.NewRecords<GizmoPlaneSlider3DLookAndFeel>(GizmoRecordIndex.NumAxes3D);
    private readonly bool[] _axesVis = [true, true, true];

    public RotationGizmoLookAndFeel3D()
    {
        foreach (var ring in _axesLookAndFeel) ring.PlaneType = GizmoPlane3DType.Circle;
        SetRadius(6.5f);
        for (int axis = 0; axis < GizmoRecordIndex.NumAxes3D; axis++) SetAxisBorderColor(axis, GizmoRecordDefaults.AxisColor(axis));
        SetHoveredColor(DefaultGizmoColors.HoveredColor);
        SetNumAxisTorusWireAxialSlices(2);
    }

    public bool IsMidCapVisible { get; set; } = true;

    public GizmoCap3DLookAndFeel MidCapLookAndFeel { get; } = new()
    {
        CapType = GizmoCap3DType.Sphere,
        Color = MidCapFill,
        HoveredColor = MidCapFill,
        IsSphereBorderVisible = true,
        SphereBorderColor = Color.White,
    };

    public bool IsCamLookSliderVisible { get; set; } = true;

    /// <summary>How far the camera-look ring stands outside the mid cap, in units scaled by the zoom factor.</summary>
    public float CamLookSliderRadiusOffset { get; set => field = HandleRecordClamp.NonNegative(value); } = 0.65f;

    public GizmoPlaneSlider2DLookAndFeel CamLookSliderLookAndFeel { get; } = new()
    {
        PlaneType = GizmoPlane2DType.Polygon,
        BorderPolyThickness = 4f,
        BorderColor = Color.White,
        HoveredBorderColor = DefaultGizmoColors.HoveredColor,
    };

    public GizmoPlaneSlider3DLookAndFeel GetRingLookAndFeel(int axis) => _axesLookAndFeel[GizmoRecordIndex.Axis3D(axis)];

    /// <summary>The ring shares the look of its axis.</summary>
    public void ApplyToRotationRing(GizmoPlaneSlider3D ring, int axis) => ring.SetSharedLookAndFeel(GetRingLookAndFeel(axis));

    public bool IsAxisVisible(int axis) => _axesVis[GizmoRecordIndex.Axis3D(axis)];

    public void SetAxisVisible(int axis, bool isVisible) => _axesVis[GizmoRecordIndex.Axis3D(axis)] = isVisible;

    /// <summary>The radius of the three rings and of the mid cap's sphere.</summary>
    public void SetRadius(float radius)
    {
        foreach (var ring in _axesLookAndFeel) ring.CircleRadius = radius;
        MidCapLookAndFeel.SphereRadius = radius;
    }

    public void SetAxisBorderColor(int axis, Color color) => GetRingLookAndFeel(axis).BorderColor = color;

    /// <summary>The hovered fill and border of the three rings.</summary>
    public void SetHoveredColor(Color color)
    {
        foreach (var ring in _axesLookAndFeel)
        {
            ring.HoveredColor = color;
            ring.HoveredBorderColor = color;
        }
    }

    public void SetNumAxisTorusWireAxialSlices(int count)
    {
        foreach (var ring in _axesLookAndFeel) ring.NumBorderTorusWireAxialSlices = count;
    }

    public Color MidCapColor => MidCapLookAndFeel.Color;
    public Color HoveredMidCapColor => MidCapLookAndFeel.HoveredColor;
    public Color MidCapBorderColor => MidCapLookAndFeel.SphereBorderColor;
    public bool IsMidCapBorderVisible => MidCapLookAndFeel.IsSphereBorderVisible;

    /// <summary>The mid cap's sphere radius, which the rings share.</summary>
    public float Radius => MidCapLookAndFeel.SphereRadius;

    public float Scale => MidCapLookAndFeel.Scale;
    public bool UseZoomFactor => MidCapLookAndFeel.UseZoomFactor;
    public GizmoShadeMode ShadeMode => MidCapLookAndFeel.ShadeMode;

    public Color HoveredColor => FirstRing.HoveredColor;
    public Color XBorderColor => _axesLookAndFeel[0].BorderColor;
    public Color YBorderColor => _axesLookAndFeel[1].BorderColor;
    public Color ZBorderColor => _axesLookAndFeel[2].BorderColor;
    public GizmoCircle3DBorderType AxisBorderType => FirstRing.CircleBorderType;
    public GizmoFillMode3D AxisBorderFillMode => FirstRing.BorderFillMode;
    public float AxisTorusThickness => FirstRing.BorderTorusThickness;
    public float AxisCylTorusWidth => FirstRing.BorderCylTorusWidth;
    public float AxisCylTorusHeight => FirstRing.BorderCylTorusHeight;
    public int NumAxisTorusWireAxialSlices => FirstRing.NumBorderTorusWireAxialSlices;
    public float AxisCullAlphaScale => FirstRing.BorderCircleCullAlphaScale;
    public bool IsRotationArcVisible => FirstRing.IsRotationArcVisible;
    public Color RotationArcColor => FirstRing.RotationArcLookAndFeel.Color;
    public Color RotationArcBorderColor => FirstRing.RotationArcLookAndFeel.BorderColor;
    public bool UseShortestRotationArc => FirstRing.RotationArcLookAndFeel.UseShortestRotation;

    public Color CamLookSliderBorderColor => CamLookSliderLookAndFeel.BorderColor;
    public Color CamLookSliderHoveredBorderColor => CamLookSliderLookAndFeel.HoveredBorderColor;
    public GizmoPolygon2DBorderType CamLookSliderPolyBorderType => CamLookSliderLookAndFeel.PolygonBorderType;
    public float CamLookSliderPolyBorderThickness => CamLookSliderLookAndFeel.BorderPolyThickness;

    private static Color MidCapFill => new(0.3f, 0.3f, 0.3f, 0.12f);

    private GizmoPlaneSlider3DLookAndFeel FirstRing => _axesLookAndFeel[0];
}
