/*
 * Holds one look record per signed screen axis, one for the plane slider, and visibility flags
 * beside them. Construction writes the default colours, cap shape and fill modes through the same
 * public setters callers use. MoveGizmo.ApplyLookAndFeel then gives each 2D slider its record
 * through ApplyTo2DSlider and the plane slider DblSliderLookAndFeel, while Mode2DMoveHandles.Place
 * receives the whole object. Setters write to a group of records but the summary getters read a
 * single one, so a getter speaks for its group only as long as the records agree.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// How the move gizmo looks in 2D mode: arrow-capped screen sliders +X and +Y in the axis colours (the negative
/// ones hidden) and a see-through square between them. Per-slider properties read +X unless they name Y.
/// </summary>
public sealed class MoveGizmoLookAndFeel2D : Settings
{
    /// <summary>
    /// Two records per axis, one for each direction. Axis2D picks the slot, but the getters below
    /// also count on +X in slot 0 and +Y in slot 1, so a change to that order must reach them too.
    /// </summary>
    private readonly GizmoLineSlider2DLookAndFeel[] _sglSliderLookAndFeel = GizmoRecordIndex.NewRecords<GizmoLineSlider2DLookAndFeel>(2 * GizmoRecordIndex.NumAxes2D);
    /// <summary>
    /// Indexed through Axis2D like the looks, so the flags must keep the same slot order. Slider
    /// and cap have separate flags.
    /// </summary>
    private readonly bool[] _sglSliderVis = GizmoRecordIndex.PositiveAxesVisible(GizmoRecordIndex.NumAxes2D);
    private readonly bool[] _sglSliderCapVis = GizmoRecordIndex.PositiveAxesVisible(GizmoRecordIndex.NumAxes2D);

    public MoveGizmoLookAndFeel2D()
    {
        for (int axis = 0; axis < GizmoRecordIndex.NumAxes2D; axis++)
        {
            // Both directions are coloured, so the negative sliders already match their axis
            // although they start hidden. The border gets the same colour as the body.
            SetAxisColor(axis, GizmoRecordDefaults.AxisColor(axis));
            SetAxisBorderColor(axis, GizmoRecordDefaults.AxisColor(axis));
        }
        // Hover colours are not per axis: a hovered X slider and a hovered Y slider look alike.
        SetSliderHoveredColor(DefaultGizmoColors.HoveredColor);
        SetSliderHoveredBorderColor(DefaultGizmoColors.HoveredColor);
        SetSliderCapType(GizmoCap2DType.Arrow);
        SetSliderCapFillMode(GizmoFillMode2D.Filled);
        SetSliderFillMode(GizmoFillMode2D.Filled);
    }

    /// <summary>
    /// No setter in this class writes to this record. SetSliderHoveredColor, for one, leaves the
    /// plane slider's hover colour as it is; change it on the record itself.
    /// </summary>
    public GizmoPlaneSlider2DLookAndFeel DblSliderLookAndFeel { get; } = new()
    {
        FillMode = GizmoFillMode2D.Border,
        Color = GizmoRecordDefaults.TranslucentWhite,
        BorderColor = Color.White,
        HoveredColor = GizmoRecordDefaults.TranslucentHovered,
        HoveredBorderColor = DefaultGizmoColors.HoveredColor,
    };

    public bool IsDblSliderVisible { get; set; } = true;

    /// <summary>
    /// Returns the stored record, so writing to it changes this look, and can make one direction of
    /// an axis differ from the other.
    /// </summary>
    public GizmoLineSlider2DLookAndFeel GetSliderLookAndFeel(int axis, AxisSign sign) =>
        _sglSliderLookAndFeel[GizmoRecordIndex.Axis2D(axis, sign)];

    /// <summary>Makes the 2D slider's look the slider's shared look; its cap takes the cap look inside it.</summary>
    public void ApplyTo2DSlider(GizmoLineSlider2D slider, int axis, AxisSign sign) => slider.SetSharedLookAndFeel(GetSliderLookAndFeel(axis, sign));

    /// <summary>
    /// ApplyTo2DSlider passes only the look record, so these flags do not travel with it. The axis
    /// is 0 for X and 1 for Y.
    /// </summary>
    public bool IsPositiveSliderVisible(int axis) => _sglSliderVis[GizmoRecordIndex.Axis2D(axis, AxisSign.Positive)];
    public bool IsPositiveSliderCapVisible(int axis) => _sglSliderCapVis[GizmoRecordIndex.Axis2D(axis, AxisSign.Positive)];
    public bool IsNegativeSliderVisible(int axis) => _sglSliderVis[GizmoRecordIndex.Axis2D(axis, AxisSign.Negative)];
    public bool IsNegativeSliderCapVisible(int axis) => _sglSliderCapVis[GizmoRecordIndex.Axis2D(axis, AxisSign.Negative)];

    /// <summary>Both sliders of the axis and their caps.</summary>
    public void SetAxisColor(int axis, Color color)
    {
        foreach (var slider in SlidersOf(axis))
        {
            slider.Color = color;
            // The cap keeps its own colour; without this write the slider would change and its cap
            // would not.
            slider.CapLookAndFeel.Color = color;
        }
    }

    /// <summary>The borders of both sliders of the axis and of their caps.</summary>
    public void SetAxisBorderColor(int axis, Color color)
    {
        foreach (var slider in SlidersOf(axis))
        {
            slider.BorderColor = color;
            slider.CapLookAndFeel.BorderColor = color;
        }
    }

    public void SetSliderHoveredColor(Color color)
    {
        foreach (var slider in _sglSliderLookAndFeel)
        {
            slider.HoveredColor = color;
            slider.CapLookAndFeel.HoveredColor = color;
        }
    }

    public void SetSliderHoveredBorderColor(Color color)
    {
        foreach (var slider in _sglSliderLookAndFeel)
        {
            slider.HoveredBorderColor = color;
            slider.CapLookAndFeel.HoveredBorderColor = color;
        }
    }

    /// <summary>
    /// Switches the shape only: quad, circle and arrow sizes are separate values on the cap record
    /// and stay as they were.
    /// </summary>
    public void SetSliderCapType(GizmoCap2DType capType)
    {
        foreach (var slider in _sglSliderLookAndFeel) slider.CapLookAndFeel.CapType = capType;
    }

    public void SetSliderCapFillMode(GizmoFillMode2D fillMode)
    {
        foreach (var slider in _sglSliderLookAndFeel) slider.CapLookAndFeel.FillMode = fillMode;
    }

    /// <summary>
    /// Leaves the caps alone, so filled sliders can carry caps of another fill mode.
    /// </summary>
    public void SetSliderFillMode(GizmoFillMode2D fillMode)
    {
        foreach (var slider in _sglSliderLookAndFeel) slider.FillMode = fillMode;
    }

    public Color XColor => FirstSlider.Color;
    public Color YColor => _sglSliderLookAndFeel[1].Color;
    public Color XBorderColor => FirstSlider.BorderColor;
    public Color YBorderColor => _sglSliderLookAndFeel[1].BorderColor;
    public Color SliderHoveredColor => FirstSlider.HoveredColor;
    public Color SliderHoveredBorderColor => FirstSlider.HoveredBorderColor;
    public GizmoLine2DType SliderLineType => FirstSlider.LineType;
    public GizmoFillMode2D SliderFillMode => FirstSlider.FillMode;
    public float SliderLength => FirstSlider.Length;
    public float Scale => FirstSlider.Scale;
    public float BoxSliderThickness => FirstSlider.BoxThickness;

    public GizmoCap2DType SliderCapType => FirstCap.CapType;
    public GizmoFillMode2D SliderCapFillMode => FirstCap.FillMode;
    public float SliderQuadCapWidth => FirstCap.QuadWidth;
    public float SliderQuadCapHeight => FirstCap.QuadHeight;
    public float SliderCircleCapRadius => FirstCap.CircleRadius;
    public float SliderArrowCapBaseRadius => FirstCap.ArrowBaseRadius;
    public float SliderArrowCapHeight => FirstCap.ArrowHeight;

    public GizmoPlane2DType DblSliderPlaneType => DblSliderLookAndFeel.PlaneType;
    public GizmoFillMode2D DblSliderFillMode => DblSliderLookAndFeel.FillMode;
    public float DblSliderQuadWidth => DblSliderLookAndFeel.QuadWidth;
    public float DblSliderQuadHeight => DblSliderLookAndFeel.QuadHeight;
    public float DblSliderCircleRadius => DblSliderLookAndFeel.CircleRadius;
    public Color DblSliderColor => DblSliderLookAndFeel.Color;
    public Color DblSliderBorderColor => DblSliderLookAndFeel.BorderColor;
    public Color DblSliderHoveredColor => DblSliderLookAndFeel.HoveredColor;
    public Color DblSliderHoveredBorderColor => DblSliderLookAndFeel.HoveredBorderColor;

    /// <summary>
    /// Stands for all sliders in getters that name no axis. Length, for example, has no group
    /// setter here, so a length changed on the +Y record alone does not show in SliderLength.
    /// </summary>
    private GizmoLineSlider2DLookAndFeel FirstSlider => _sglSliderLookAndFeel[0];

    private GizmoCap2DLookAndFeel FirstCap => FirstSlider.CapLookAndFeel;

    /// <summary>
    /// The array is new at each call but its elements are the stored records, so writes through it
    /// last. Axis 1 gives +Y, then -Y.
    /// </summary>
    private GizmoLineSlider2DLookAndFeel[] SlidersOf(int axis) =>
        [GetSliderLookAndFeel(axis, AxisSign.Positive), GetSliderLookAndFeel(axis, AxisSign.Negative)];
}
