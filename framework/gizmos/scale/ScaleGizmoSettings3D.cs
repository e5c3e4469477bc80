/*
 * Adds scaling values to the slider settings it inherits: construction makes the plane sliders
 * scale proportionally and sets the drag sensitivity, and the read-only properties fetch from
 * those sliders on each read.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>How the scale gizmo's axis sliders, plane sliders and uniform mid cap meet the pointer.</summary>
public sealed class ScaleGizmoSettings3D : AxisGizmoSettings3D
{
    public ScaleGizmoSettings3D()
    {
        foreach (var plane in PlaneSliderSettings) plane.ScaleMode = GizmoPlaneScaleMode.Proportional;
        SetDragSensitivity(0.6f);
    }

    /// <summary>
    /// Assigned steps go through HandleRecordClamp.Step, but the 0.1 initializer writes the backing
    /// field directly and skips it.
    /// </summary>
    public float UniformSnapStep { get; set => field = HandleRecordClamp.Step(value); } = 0.1f;

    public float XSnapStep => SliderSettings[0].ScaleSnapStep;
    public float YSnapStep => SliderSettings[1].ScaleSnapStep;
    public float ZSnapStep => SliderSettings[2].ScaleSnapStep;
    public float XYSnapStep => GetPlaneSliderSettings(PlaneId.XY).ProportionalScaleSnapStep;
    public float YZSnapStep => GetPlaneSliderSettings(PlaneId.YZ).ProportionalScaleSnapStep;
    public float ZXSnapStep => GetPlaneSliderSettings(PlaneId.ZX).ProportionalScaleSnapStep;
    /// <summary>
    /// Reads slider 0 on behalf of the others, so it speaks for them only while they are changed
    /// together through SetDragSensitivity.
    /// </summary>
    public float DragSensitivity => SliderSettings[0].ScaleSensitivity;

    /// <summary>The scale sensitivity of all six axis sliders.</summary>
    public void SetDragSensitivity(float sensitivity)
    {
        foreach (var slider in SliderSettings) slider.ScaleSensitivity = sensitivity;
    }
}
