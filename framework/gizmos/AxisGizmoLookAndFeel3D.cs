using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// Look of a gizmo made of six axis sliders, three plane sliders and a box mid cap (the move and the scale gizmo).
/// An axis colour also colours the plane perpendicular to that axis (X the YZ plane, Y ZX, Z XY), which keeps its
/// own fill alpha. The looks are made once with their owner and handed to the handles by reference.
/// Per-axis properties read the +X slider's look unless they name an axis.
/// </summary>
public abstract class AxisGizmoLookAndFeel3D : Settings
{
    private readonly GizmoLineSlider3DLookAndFeel[] _sglSlidersLookAndFeel = GizmoRecordIndex.NewRecords<GizmoLineSlider3DLookAndFeel>(2 * GizmoRecordIndex.NumAxes3D);
    private readonly GizmoPlaneSlider3DLookAndFeel[] _dblSlidersLookAndFeel = GizmoRecordIndex.NewRecords<GizmoPlaneSlider3DLookAndFeel>(GizmoRecordIndex.NumPlanes);
    private readonly bool[] _sglSliderVis = GizmoRecordIndex.PositiveAxesVisible(GizmoRecordIndex.NumAxes3D);
    private readonly bool[] _sglSliderCapVis = GizmoRecordIndex.PositiveAxesVisible(GizmoRecordIndex.NumAxes3D);
    private readonly bool[] _dblSliderVis = [true, true, true];

    protected AxisGizmoLookAndFeel3D()
    {
        SetSliderLength(5.5f);
        for (int axis = 0; axis < GizmoRecordIndex.NumAxes3D; axis++) ColorAxis(axis, GizmoRecordDefaults.AxisColor(axis));
        ColorHovered(DefaultGizmoColors.HoveredColor);
        // After the axis colours, which keep each plane's alpha.
        SetPlaneSliderFillAlpha(DefaultGizmoColors.PlaneSliderAlpha);
    }

    public GizmoCap3DLookAndFeel MidCapLookAndFeel { get; } = new()
    {
        CapType = GizmoCap3DType.Box,
        Color = DefaultGizmoColors.CenterCapColor,
    };

    public GizmoLineSlider3DLookAndFeel GetSliderLookAndFeel(int axis, AxisSign sign) =>
        _sglSlidersLookAndFeel[GizmoRecordIndex.Axis3D(axis, sign)];

    public GizmoPlaneSlider3DLookAndFeel GetPlaneSliderLookAndFeel(PlaneId plane) =>
        _dblSlidersLookAndFeel[GizmoRecordIndex.Plane(plane)];

    /// <summary>Makes the axis slider's look the slider's shared look; its cap takes the cap look inside it.</summary>
    public void ApplyToSlider(GizmoLineSlider3D slider, int axis, AxisSign sign) => slider.SetSharedLookAndFeel(GetSliderLookAndFeel(axis, sign));

    /// <summary>Makes the plane's look the plane slider's shared look.</summary>
    public void ApplyToPlaneSlider(GizmoPlaneSlider3D slider, PlaneId plane) => slider.SetSharedLookAndFeel(GetPlaneSliderLookAndFeel(plane));

    public bool IsPositiveSliderVisible(int axis) => _sglSliderVis[GizmoRecordIndex.Axis3D(axis, AxisSign.Positive)];
    public bool IsPositiveSliderCapVisible(int axis) => _sglSliderCapVis[GizmoRecordIndex.Axis3D(axis, AxisSign.Positive)];
    public bool IsNegativeSliderVisible(int axis) => _sglSliderVis[GizmoRecordIndex.Axis3D(axis, AxisSign.Negative)];
    public bool IsNegativeSliderCapVisible(int axis) => _sglSliderCapVis[GizmoRecordIndex.Axis3D(axis, AxisSign.Negative)];
    public bool IsPlaneSliderVisible(PlaneId plane) => _dblSliderVis[GizmoRecordIndex.Plane(plane)];

    /// <summary>Both sliders of the axis and their caps take the colour; so does the plane perpendicular to it.</summary>
    public virtual void SetAxisColor(int axis, Color color) => ColorAxis(axis, color);

    /// <summary>Every slider and cap hovers in the colour; the planes with their own fill alpha.</summary>
    public virtual void SetHoveredColor(Color color) => ColorHovered(color);

    /// <summary>The alpha, within 0 and 1, of every plane's fill and hovered fill.</summary>
    public void SetPlaneSliderFillAlpha(float alpha)
    {
        alpha = HandleRecordClamp.UnitInterval(alpha);
        foreach (var plane in _dblSlidersLookAndFeel)
        {
            plane.Color = ColorUtil.WithAlpha(plane.Color, alpha);
            plane.HoveredColor = ColorUtil.WithAlpha(plane.HoveredColor, alpha);
        }
    }

    public void SetSliderLength(float length)
    {
        foreach (var slider in _sglSlidersLookAndFeel) slider.Length = length;
    }

    public void SetSliderCapType(GizmoCap3DType capType)
    {
        foreach (var slider in _sglSlidersLookAndFeel) slider.CapLookAndFeel.CapType = capType;
    }

    public Color XColor => _sglSlidersLookAndFeel[0].Color;
    public Color YColor => _sglSlidersLookAndFeel[1].Color;
    public Color ZColor => _sglSlidersLookAndFeel[2].Color;
    public Color HoveredColor => FirstSlider.HoveredColor;
    public GizmoLine3DType SliderLineType => FirstSlider.LineType;
    public GizmoFillMode3D SliderFillMode => FirstSlider.FillMode;
    public GizmoShadeMode SliderShadeMode => FirstSlider.ShadeMode;
    public float SliderLength => FirstSlider.Length;
    public float BoxSliderHeight => FirstSlider.BoxHeight;
    public float BoxSliderDepth => FirstSlider.BoxDepth;
    public float CylinderSliderRadius => FirstSlider.CylinderRadius;

    public GizmoCap3DType SliderCapType => FirstCap.CapType;
    public GizmoFillMode3D SliderCapFillMode => FirstCap.FillMode;
    public GizmoShadeMode SliderCapShadeMode => FirstCap.ShadeMode;
    public float SliderConeCapHeight => FirstCap.ConeHeight;
    public float SliderConeCapBaseRadius => FirstCap.ConeRadius;
    public float SliderPyramidCapWidth => FirstCap.PyramidWidth;
    public float SliderPyramidCapHeight => FirstCap.PyramidHeight;
    public float SliderPyramidCapDepth => FirstCap.PyramidDepth;
    public float SliderBoxCapWidth => FirstCap.BoxWidth;
    public float SliderBoxCapHeight => FirstCap.BoxHeight;
    public float SliderBoxCapDepth => FirstCap.BoxDepth;
    public float SliderSphereCapRadius => FirstCap.SphereRadius;
    public float SliderTriPrismCapWidth => FirstCap.TrPrismWidth;
    public float SliderTriPrismCapHeight => FirstCap.TrPrismHeight;
    public float SliderTriPrismCapDepth => FirstCap.TrPrismDepth;

    public GizmoCap3DType MidCapType => MidCapLookAndFeel.CapType;
    public GizmoFillMode3D MidCapFillMode => MidCapLookAndFeel.FillMode;
    public GizmoShadeMode MidCapShadeMode => MidCapLookAndFeel.ShadeMode;
    public float MidCapBoxWidth => MidCapLookAndFeel.BoxWidth;
    public float MidCapBoxHeight => MidCapLookAndFeel.BoxHeight;
    public float MidCapBoxDepth => MidCapLookAndFeel.BoxDepth;
    public float MidCapSphereRadius => MidCapLookAndFeel.SphereRadius;
    public Color MidCapColor => MidCapLookAndFeel.Color;

    /// <summary>The mid cap's scale.</summary>
    public float Scale => MidCapLookAndFeel.Scale;

    /// <summary>Whether the mid cap grows with the camera's distance.</summary>
    public bool UseZoomFactor => MidCapLookAndFeel.UseZoomFactor;

    public float DblSliderFillAlpha => FirstPlane.Color.A;

    protected GizmoPlaneSlider3DLookAndFeel FirstPlane => _dblSlidersLookAndFeel[0];

    protected IReadOnlyList<GizmoPlaneSlider3DLookAndFeel> PlaneSliderLooks => _dblSlidersLookAndFeel;

    private GizmoLineSlider3DLookAndFeel FirstSlider => _sglSlidersLookAndFeel[0];

    private GizmoCap3DLookAndFeel FirstCap => FirstSlider.CapLookAndFeel;

    private void ColorAxis(int axis, Color color)
    {
        foreach (var sign in (ReadOnlySpan<AxisSign>)[AxisSign.Positive, AxisSign.Negative])
        {
            var slider = GetSliderLookAndFeel(axis, sign);
            slider.Color = color;
            slider.CapLookAndFeel.Color = color;
        }
        var plane = _dblSlidersLookAndFeel[GizmoRecordIndex.PerpendicularPlane(axis)];
        plane.Color = ColorUtil.WithAlpha(color, plane.Color.A);
        plane.BorderColor = color;
    }

    private void ColorHovered(Color color)
    {
        foreach (var slider in _sglSlidersLookAndFeel)
        {
            slider.HoveredColor = color;
            slider.CapLookAndFeel.HoveredColor = color;
        }
        foreach (var plane in _dblSlidersLookAndFeel)
        {
            plane.HoveredBorderColor = color;
            plane.HoveredColor = ColorUtil.WithAlpha(color, plane.Color.A);
        }
    }
}
