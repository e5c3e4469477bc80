/*
 * Gives the universal gizmo's 2D mode its look by forwarding to one privately held move gizmo
 * look, so apart from the display category no appearance value is stored here. Reads go straight
 * to that object, and writes go to its properties or Set methods, so a change also shows to code
 * that reads it through Move. ApplyTo2DSlider hands a slider the look object for its axis and
 * sign. CreateUniversalGizmo gives the engine's single record to each gizmo it makes, so an edit
 * to that record concerns them all.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>How the universal gizmo looks in 2D mode: the move gizmo's 2D look. Per-slider properties read +X unless they name Y.</summary>
public sealed class UniversalGizmoLookAndFeel2D : Settings
{
    /// <summary>
    /// Readonly and created with the record, so Move and the forwarding members reach the same
    /// object for the record's whole life, and two records never share one.
    /// </summary>
    private readonly MoveGizmoLookAndFeel2D _move = new();

    /// <summary>The move gizmo's 2D look that this one reads through, for the shared 2D-mode handles.</summary>
    internal MoveGizmoLookAndFeel2D Move => _move;

    /// <summary>
    /// Stored here and not in the move look; no other member of this class reads it, so changing it
    /// leaves the look as it was.
    /// </summary>
    public UniversalGizmoSettingsCategory DisplayCategory { get; set; } = UniversalGizmoSettingsCategory.Move;

    public GizmoLineSlider2DLookAndFeel GetMvSliderLookAndFeel(int axis, AxisSign sign) => _move.GetSliderLookAndFeel(axis, sign);
    public GizmoPlaneSlider2DLookAndFeel MvDblSliderLookAndFeel => _move.DblSliderLookAndFeel;

    /// <summary>The slider shares the 2D look of its axis and sign; its cap the cap look inside it.</summary>
    public void ApplyTo2DSlider(GizmoLineSlider2D slider, int axis, AxisSign sign) => slider.SetSharedLookAndFeel(GetMvSliderLookAndFeel(axis, sign));

    /// <summary>
    /// These four only read, with slider and cap asked separately for each sign; the double
    /// slider's flag below can also be written.
    /// </summary>
    public bool IsMvPositiveSliderVisible(int axis) => _move.IsPositiveSliderVisible(axis);
    public bool IsMvPositiveSliderCapVisible(int axis) => _move.IsPositiveSliderCapVisible(axis);
    public bool IsMvNegativeSliderVisible(int axis) => _move.IsNegativeSliderVisible(axis);
    public bool IsMvNegativeSliderCapVisible(int axis) => _move.IsNegativeSliderCapVisible(axis);
    public bool IsMvDblSliderVisible { get => _move.IsDblSliderVisible; set => _move.IsDblSliderVisible = value; }

    public void SetMvAxisColor(int axis, Color color) => _move.SetAxisColor(axis, color);
    public void SetMvAxisBorderColor(int axis, Color color) => _move.SetAxisBorderColor(axis, color);

    public float MvScale => _move.Scale;
    public float MvSliderLength => _move.SliderLength;
    public GizmoLine2DType MvSliderLineType => _move.SliderLineType;
    /// <summary>
    /// The getter reports the +X slider alone, so it does not reveal a different mode on another
    /// slider. Writing goes through the move look's Set method instead of a plain property.
    /// </summary>
    public GizmoFillMode2D MvSliderFillMode { get => _move.SliderFillMode; set => _move.SetSliderFillMode(value); }
    public float MvBoxSliderThickness => _move.BoxSliderThickness;
    public Color MvXColor => _move.XColor;
    public Color MvYColor => _move.YColor;
    public Color MvXBorderColor => _move.XBorderColor;
    public Color MvYBorderColor => _move.YBorderColor;
    public Color MvSliderHoveredColor { get => _move.SliderHoveredColor; set => _move.SetSliderHoveredColor(value); }
    public Color MvSliderHoveredBorderColor { get => _move.SliderHoveredBorderColor; set => _move.SetSliderHoveredBorderColor(value); }

    public GizmoCap2DType MvSliderCapType { get => _move.SliderCapType; set => _move.SetSliderCapType(value); }
    public GizmoFillMode2D MvSliderCapFillMode { get => _move.SliderCapFillMode; set => _move.SetSliderCapFillMode(value); }
    public float MvSliderCircleCapRadius => _move.SliderCircleCapRadius;
    public float MvSliderQuadCapWidth => _move.SliderQuadCapWidth;
    public float MvSliderQuadCapHeight => _move.SliderQuadCapHeight;
    public float MvSliderArrowCapBaseRadius => _move.SliderArrowCapBaseRadius;
    public float MvSliderArrowCapHeight => _move.SliderArrowCapHeight;

    public GizmoPlane2DType MvDblSliderPlaneType => _move.DblSliderPlaneType;
    public GizmoFillMode2D MvDblSliderFillMode => _move.DblSliderFillMode;
    public float MvDblSliderQuadWidth => _move.DblSliderQuadWidth;
    public float MvDblSliderQuadHeight => _move.DblSliderQuadHeight;
    public float MvDblSliderCircleRadius => _move.DblSliderCircleRadius;
    public Color MvDblSliderColor => _move.DblSliderColor;
    public Color MvDblSliderBorderColor => _move.DblSliderBorderColor;
    public Color MvDblSliderHoveredColor => _move.DblSliderHoveredColor;
    public Color MvDblSliderHoveredBorderColor => _move.DblSliderHoveredBorderColor;
}
