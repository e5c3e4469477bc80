using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// How the universal gizmo's 3D handles and its vertex snapping meet the pointer. Its move, rotation and scale
/// groups are the settings of the move, rotation and scale gizmos, with their defaults; properties prefixed Mv, Rt
/// and Sc read them, per-axis ones the +X slider, ring X or the XY plane unless they name another.
/// </summary>
public sealed class UniversalGizmoSettings3D : Settings
{
    private readonly MoveGizmoSettings3D _move = new();
    private readonly RotationGizmoSettings3D _rotation = new();
    private readonly ScaleGizmoSettings3D _scale = new();

    public UniversalGizmoSettingsCategory DisplayCategory { get; set; } = UniversalGizmoSettingsCategory.Move;

    public GizmoObjectVertexSnapSettings VertexSnapSettings => _move.VertexSnapSettings;

    public GizmoLineSlider3DSettings GetMvSliderSettings(int axis, AxisSign sign) => _move.GetSliderSettings(axis, sign);
    public GizmoPlaneSlider3DSettings GetMvPlaneSliderSettings(PlaneId plane) => _move.GetPlaneSliderSettings(plane);
    public GizmoPlaneSlider3DSettings GetRtRingSettings(int axis) => _rotation.GetRingSettings(axis);
    public GizmoPlaneSlider2DSettings RtCamLookSliderSettings => _rotation.CamLookSliderSettings;
    public GizmoLineSlider3DSettings GetScSliderSettings(int axis, AxisSign sign) => _scale.GetSliderSettings(axis, sign);
    public GizmoPlaneSlider3DSettings GetScPlaneSliderSettings(PlaneId plane) => _scale.GetPlaneSliderSettings(plane);

    /// <summary>The slider shares the move settings of its axis and sign.</summary>
    public void ApplyToMoveSlider(GizmoLineSlider3D slider, int axis, AxisSign sign) => slider.SetSharedSettings(GetMvSliderSettings(axis, sign));

    public void ApplyToMovePlaneSlider(GizmoPlaneSlider3D slider, PlaneId plane) => slider.SetSharedSettings(GetMvPlaneSliderSettings(plane));

    public void ApplyToRotationRing(GizmoPlaneSlider3D ring, int axis) => ring.SetSharedSettings(GetRtRingSettings(axis));

    public void ApplyToCamLookRing(GizmoPlaneSlider2D ring) => ring.SharedSettings = RtCamLookSliderSettings;

    public float MvXSnapStep => _move.XSnapStep;
    public float MvYSnapStep => _move.YSnapStep;
    public float MvZSnapStep => _move.ZSnapStep;
    public float MvLineSliderHoverEps => _move.LineSliderHoverEps;
    public float MvBoxSliderHoverEps => _move.BoxSliderHoverEps;
    public float MvCylinderSliderHoverEps => _move.CylinderSliderHoverEps;
    public float MvDragSensitivity => _move.DragSensitivity;

    public float RtXSnapStep => _rotation.XSnapStep;
    public float RtYSnapStep => _rotation.YSnapStep;
    public float RtZSnapStep => _rotation.ZSnapStep;
    public float RtCamLookSnapStep => _rotation.CamLookSnapStep;
    public float RtCamRightSnapStep { get => _rotation.CamRightSnapStep; set => _rotation.CamRightSnapStep = value; }
    public float RtCamUpSnapStep { get => _rotation.CamUpSnapStep; set => _rotation.CamUpSnapStep = value; }

    /// <summary>Writing sets the border torus tolerance of all three rings.</summary>
    public float RtAxisTorusHoverEps { get => _rotation.AxisTorusHoverEps; set => _rotation.SetAxisTorusHoverEps(value); }

    public float RtAxisLineHoverEps => _rotation.AxisLineHoverEps;
    public float RtCamLookLineHoverEps => _rotation.CamLookLineHoverEps;
    public float RtCamLookThickHoverEps => _rotation.CamLookThickHoverEps;

    /// <summary>Writing sets the hover culling of all three rings to the negation.</summary>
    public bool RtCanHoverCulledPixels { get => _rotation.CanHoverCulledPixels; set => _rotation.SetCanHoverCulledPixels(value); }

    public float RtDragSensitivity => _rotation.DragSensitivity;
    public GizmoSnapMode RtSnapMode => _rotation.SnapMode;

    public float ScUniformSnapStep { get => _scale.UniformSnapStep; set => _scale.UniformSnapStep = value; }
    public float ScXSnapStep => _scale.XSnapStep;
    public float ScYSnapStep => _scale.YSnapStep;
    public float ScZSnapStep => _scale.ZSnapStep;
    public float ScXYSnapStep => _scale.XYSnapStep;
    public float ScYZSnapStep => _scale.YZSnapStep;
    public float ScZXSnapStep => _scale.ZXSnapStep;
    public float ScLineSliderHoverEps => _scale.LineSliderHoverEps;
    public float ScBoxSliderHoverEps => _scale.BoxSliderHoverEps;
    public float ScCylinderSliderHoverEps => _scale.CylinderSliderHoverEps;

    /// <summary>Writing sets the scale sensitivity of all six scale sliders.</summary>
    public float ScDragSensitivity { get => _scale.DragSensitivity; set => _scale.SetDragSensitivity(value); }
}
