/*
 * Keeps a settings record for each signed screen axis and one for the plane slider, which
 * MoveGizmo.ApplySettings hands to the 2D handles.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>How the move gizmo's screen-space sliders meet the pointer in 2D mode.</summary>
public sealed class MoveGizmoSettings2D : Settings
{
    private readonly GizmoLineSlider2DSettings[] _sglSliderSettings = GizmoRecordIndex.NewRecords<GizmoLineSlider2DSettings>(2 * GizmoRecordIndex.NumAxes2D);

    public GizmoPlaneSlider2DSettings DblSliderSettings { get; } = new() { ScaleMode = GizmoPlaneScaleMode.Proportional };

    public GizmoLineSlider2DSettings GetSliderSettings(int axis, AxisSign sign) =>
        _sglSliderSettings[GizmoRecordIndex.Axis2D(axis, sign)];

    /// <summary>Makes the 2D slider's record the slider's shared settings.</summary>
    public void ApplyTo2DSlider(GizmoLineSlider2D slider, int axis, AxisSign sign) => slider.SharedSettings = GetSliderSettings(axis, sign);

    /// <summary>
    /// Sensitivity and snap steps come from the plane slider's record, with X as its right step and
    /// Y as its up step. A step changed only on a GetSliderSettings record does not show here.
    /// </summary>
    public float DragSensitivity => DblSliderSettings.OffsetSensitivity;
    public float XSnapStep => DblSliderSettings.OffsetSnapStepRight;
    public float YSnapStep => DblSliderSettings.OffsetSnapStepUp;
    /// <summary>
    /// Hover margins are read from slot 0 alone.
    /// </summary>
    public float LineSliderHoverEps => _sglSliderSettings[0].LineHoverEps;
    public float BoxSliderHoverEps => _sglSliderSettings[0].BoxHoverEps;
}
