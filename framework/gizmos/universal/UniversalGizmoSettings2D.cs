using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>How the universal gizmo's screen-space move handles meet the pointer in 2D mode: the move gizmo's 2D settings.</summary>
public sealed class UniversalGizmoSettings2D : Settings
{
    private readonly MoveGizmoSettings2D _move = new();

    public UniversalGizmoSettingsCategory DisplayCategory { get; set; } = UniversalGizmoSettingsCategory.Move;

    public GizmoLineSlider2DSettings GetMvSliderSettings(int axis, AxisSign sign) => _move.GetSliderSettings(axis, sign);
    public GizmoPlaneSlider2DSettings MvDblSliderSettings => _move.DblSliderSettings;

    /// <summary>The slider shares the 2D settings of its axis and sign.</summary>
    public void ApplyTo2DSlider(GizmoLineSlider2D slider, int axis, AxisSign sign) => slider.SharedSettings = GetMvSliderSettings(axis, sign);

    public void ApplyTo2DPlaneSlider(GizmoPlaneSlider2D slider) => slider.SharedSettings = MvDblSliderSettings;

    public float MvXSnapStep => _move.XSnapStep;
    public float MvYSnapStep => _move.YSnapStep;
    public float MvLineSliderHoverEps => _move.LineSliderHoverEps;
    public float MvBoxSliderHoverEps => _move.BoxSliderHoverEps;
    public float MvDragSensitivity => _move.DragSensitivity;
}
