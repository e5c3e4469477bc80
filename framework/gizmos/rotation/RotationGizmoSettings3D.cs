using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// How the rotation gizmo's rings X, Y, Z, its camera-look ring and its mid cap meet the pointer. The mid cap turns
/// about the camera's right and up axes in steps of its own.
/// </summary>
public sealed class RotationGizmoSettings3D : Settings
{
    private readonly GizmoPlaneSlider3DSettings[] _sliderSettings = GizmoRecordIndex.NewRecords<GizmoPlaneSlider3DSettings>(GizmoRecordIndex.NumAxes3D);

    public RotationGizmoSettings3D()
    {
        SetAxisTorusHoverEps(0.4f);
        SetCanHoverCulledPixels(false);
    }

    public float CamRightSnapStep { get; set => field = HandleRecordClamp.Step(value); } = 15f;
    public float CamUpSnapStep { get; set => field = HandleRecordClamp.Step(value); } = 15f;

    public GizmoPlaneSlider2DSettings CamLookSliderSettings { get; } = new() { BorderLineHoverEps = 7f };

    public GizmoPlaneSlider3DSettings GetRingSettings(int axis) => _sliderSettings[GizmoRecordIndex.Axis3D(axis)];

    /// <summary>The ring shares the settings of its axis.</summary>
    public void ApplyToRotationRing(GizmoPlaneSlider3D ring, int axis) => ring.SetSharedSettings(GetRingSettings(axis));

    public float XSnapStep => _sliderSettings[0].RotationSnapStep;
    public float YSnapStep => _sliderSettings[1].RotationSnapStep;
    public float ZSnapStep => _sliderSettings[2].RotationSnapStep;
    public GizmoSnapMode SnapMode => _sliderSettings[0].RotationSnapMode;
    public float DragSensitivity => _sliderSettings[0].RotationSensitivity;
    public bool CanHoverCulledPixels => !_sliderSettings[0].IsCircleHoverCullEnabled;
    public float AxisTorusHoverEps => _sliderSettings[0].BorderTorusHoverEps;
    public float AxisLineHoverEps => _sliderSettings[0].BorderLineHoverEps;
    public float CamLookSnapStep => CamLookSliderSettings.RotationSnapStep;
    public float CamLookLineHoverEps => CamLookSliderSettings.BorderLineHoverEps;
    public float CamLookThickHoverEps => CamLookSliderSettings.ThickBorderPolyHoverEps;

    /// <summary>Whether the far half of each ring, which the viewer sees through the gizmo, may be hovered.</summary>
    public void SetCanHoverCulledPixels(bool canHover)
    {
        foreach (var ring in _sliderSettings) ring.IsCircleHoverCullEnabled = !canHover;
    }

    public void SetAxisTorusHoverEps(float eps)
    {
        foreach (var ring in _sliderSettings) ring.BorderTorusHoverEps = eps;
    }
}
