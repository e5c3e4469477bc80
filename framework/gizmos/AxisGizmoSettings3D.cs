using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// Settings of a gizmo made of six axis sliders and three plane sliders (the move and the scale gizmo). The records
/// are made once with their owner and handed to the handles by reference, so a change to one reaches its handle.
/// </summary>
public abstract class AxisGizmoSettings3D : Settings
{
    private readonly GizmoLineSlider3DSettings[] _sglSliderSettings = GizmoRecordIndex.NewRecords<GizmoLineSlider3DSettings>(2 * GizmoRecordIndex.NumAxes3D);
    private readonly GizmoPlaneSlider3DSettings[] _dblSliderSettings = GizmoRecordIndex.NewRecords<GizmoPlaneSlider3DSettings>(GizmoRecordIndex.NumPlanes);

    protected AxisGizmoSettings3D()
    {
        // A plane slider hovers only inside its area, so it never takes the pointer from the axis sliders at its rim.
        foreach (var plane in _dblSliderSettings)
        {
            plane.AreaHoverEps = 0f;
            plane.BorderLineHoverEps = 0f;
            plane.BorderBoxHoverEps = 0f;
        }
    }

    public GizmoLineSlider3DSettings GetSliderSettings(int axis, AxisSign sign) =>
        _sglSliderSettings[GizmoRecordIndex.Axis3D(axis, sign)];

    public GizmoPlaneSlider3DSettings GetPlaneSliderSettings(PlaneId plane) => _dblSliderSettings[GizmoRecordIndex.Plane(plane)];

    /// <summary>Makes the axis slider's record the slider's shared settings.</summary>
    public void ApplyToSlider(GizmoLineSlider3D slider, int axis, AxisSign sign) => slider.SetSharedSettings(GetSliderSettings(axis, sign));

    /// <summary>Makes the plane's record the plane slider's shared settings.</summary>
    public void ApplyToPlaneSlider(GizmoPlaneSlider3D slider, PlaneId plane) => slider.SetSharedSettings(GetPlaneSliderSettings(plane));

    public float LineSliderHoverEps => _sglSliderSettings[0].LineHoverEps;
    public float BoxSliderHoverEps => _sglSliderSettings[0].BoxHoverEps;
    public float CylinderSliderHoverEps => _sglSliderSettings[0].CylinderHoverEps;

    protected IReadOnlyList<GizmoLineSlider3DSettings> SliderSettings => _sglSliderSettings;
    protected IReadOnlyList<GizmoPlaneSlider3DSettings> PlaneSliderSettings => _dblSliderSettings;
}
