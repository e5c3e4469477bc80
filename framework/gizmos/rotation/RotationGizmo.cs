using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// A rotation tool: rings about X, Y and Z drawn as borders, a see-through sphere at the centre whose drag turns
/// about the camera's up and right axes, and a screen ring round it that turns about the view direction. It turns
/// its own gizmo only; an object transform gizmo on the same gizmo applies the turn to objects.
/// </summary>
public sealed class RotationGizmo : GizmoBehaviour
{
    public const int NumCamLookRingPoints = 100;

    // The screen directions along which the mid cap's drag turns about the camera's up and right axes.
    internal static readonly Vector2 CamUpScreenAxis = new(-1f, 0f);
    internal static readonly Vector2 CamRightScreenAxis = new(0f, 1f);

    private readonly GizmoPlaneSlider3DCollection _axesSliders = new();
    private readonly DblAxisScreenRotationDrag _camXYRotationDrag = new();
    private readonly RotationGizmoHotkeys _hotkeys = new();
    private readonly RotationGizmoSettings3D _settings3D = new();
    private readonly RotationGizmoLookAndFeel3D _lookAndFeel3D = new();
    private readonly GizmoTransformChangedHandler _onTransformChanged;
    private GizmoPlaneSlider3D[] _rings = [];
    private GizmoCap3D? _midCap;
    private GizmoPlaneSlider2D? _camLookSlider;
    private RotationGizmoSettings3D? _sharedSettings3D;
    private RotationGizmoLookAndFeel3D? _sharedLookAndFeel3D;
    private bool _isListeningToTransform;

    public RotationGizmo() => _onTransformChanged = OnGizmoTransformChanged;

    public RotationGizmoSettings3D Settings3D => _sharedSettings3D ?? _settings3D;
    public RotationGizmoLookAndFeel3D LookAndFeel3D => _sharedLookAndFeel3D ?? _lookAndFeel3D;
    public RotationGizmoHotkeys Hotkeys => SharedHotkeys ?? _hotkeys;

    /// <summary>Settings shared with other rotation gizmos; setting them reapplies them to the handles at once.</summary>
    public RotationGizmoSettings3D? SharedSettings3D
    {
        get => _sharedSettings3D;
        set
        {
            _sharedSettings3D = value;
            ApplySettings();
        }
    }

    /// <summary>A look shared with other rotation gizmos; setting it reapplies it to the handles at once.</summary>
    public RotationGizmoLookAndFeel3D? SharedLookAndFeel3D
    {
        get => _sharedLookAndFeel3D;
        set
        {
            _sharedLookAndFeel3D = value;
            ApplyLookAndFeel();
        }
    }

    /// <summary>Hotkeys shared with other rotation gizmos; read on each update.</summary>
    public RotationGizmoHotkeys? SharedHotkeys { get; set; }

    /// <summary>Whether snapping follows the snapping hotkey each frame.</summary>
    public bool UseSnapEnableHotkey { get; set; } = true;

    /// <summary>The ring of an axis (0 = X, 1 = Y, 2 = Z); none before attachment.</summary>
    public GizmoPlaneSlider3D? GetRing(int axis) => _rings.Length == 0 ? null : _rings[GizmoRecordIndex.Axis3D(axis)];

    public GizmoCap3D? MidCap => _midCap;

    public GizmoPlaneSlider2D? CamLookSlider => _camLookSlider;

    public DblAxisScreenRotationDrag CamXYRotationDrag => _camXYRotationDrag;

    public void SetSnapEnabled(bool isEnabled)
    {
        _axesSliders.SetSnapEnabled(isEnabled);
        _camXYRotationDrag.IsSnapEnabled = isEnabled;
        _camLookSlider?.SetSnapEnabled(isEnabled);
    }

    /// <summary>Hands each ring its axis's settings and the camera-look ring its own.</summary>
    public void ApplySettings()
    {
        RotationGizmoSettings3D settings = Settings3D;
        for (int axis = 0; axis < _rings.Length; axis++) settings.ApplyToRotationRing(_rings[axis], axis);
        if (_camLookSlider is not null) _camLookSlider.SharedSettings = settings.CamLookSliderSettings;
    }

    /// <summary>Hands each ring its axis's look, the camera-look ring and the mid cap theirs.</summary>
    public void ApplyLookAndFeel()
    {
        RotationGizmoLookAndFeel3D look = LookAndFeel3D;
        for (int axis = 0; axis < _rings.Length; axis++) look.ApplyToRotationRing(_rings[axis], axis);
        if (_camLookSlider is not null) _camLookSlider.SharedLookAndFeel = look.CamLookSliderLookAndFeel;
        if (_midCap is not null) _midCap.SharedLookAndFeel = look.MidCapLookAndFeel;
    }

    /// <summary>The camera-look ring becomes the outline, as the camera sees it, of a sphere just outside the mid cap's.</summary>
    public void RefreshCamLookRing(Camera camera)
    {
        if (_midCap is null || _camLookSlider is null) return;
        CamLookRing.Refresh(_camLookSlider, _midCap, LookAndFeel3D.CamLookSliderRadiusOffset, Gizmo!.Transform.Position3D, camera);
    }

    protected internal override void OnAttached()
    {
        Gizmo gizmo = Gizmo!;
        _midCap = new GizmoCap3D(gizmo, GizmoHandleIds.RotationCenterCap);
        _midCap.SetDragSession(_camXYRotationDrag);
        _camXYRotationDrag.AddTarget(gizmo.Transform);

        _rings = RotationRings.Create(gizmo, _axesSliders);
        _axesSliders.LowerPriority(_midCap.GetHoverPriority3D());
        _camLookSlider = CamLookRing.Create(gizmo);

        ApplyLookAndFeel();
        ApplySettings();
    }

    protected internal override void OnBehaviourEnabled()
    {
        if (!_isListeningToTransform)
        {
            Gizmo!.Transform.Changed += _onTransformChanged;
            _isListeningToTransform = true;
        }
        UpdateHandles();
    }

    protected internal override void OnGizmoEnabled() => UpdateHandles();

    protected internal override void OnGizmoUpdateBegin() => UpdateHandles();

    protected internal override void OnGizmoAttemptDragBegin(int handleId)
    {
        if (_midCap is null || handleId != _midCap.GetHandleId() || Gizmo!.FocusCamera is not { } camera) return;
        RotationGizmoSettings3D settings = Settings3D;
        _camXYRotationDrag.SetWorkData(new DblAxisScreenRotationDrag.WorkData(
            CamUpScreenAxis, CamRightScreenAxis, camera.Transform.Up, camera.Transform.Right,
            settings.SnapMode, settings.CamUpSnapStep, settings.CamRightSnapStep));
    }

    protected internal override void OnGizmoRender(Camera camera)
    {
        if (_midCap is null || _camLookSlider is null) return;
        // With one render camera the handles were sized for it in the update.
        if (Gizmo!.Engine.NumRenderCameras > 1)
        {
            _midCap.RefreshForCamera(camera);
            _axesSliders.RefreshForCamera(camera);
            if (_camLookSlider.IsBorderVisible) RefreshCamLookRing(camera);
        }
        foreach (GizmoPlaneSlider3D ring in _rings) ring.Render(camera);
        _midCap.Render(camera);
        _camLookSlider.Render(camera);
    }

    private void UpdateHandles()
    {
        if (_midCap is null || _camLookSlider is null) return;
        if (UseSnapEnableHotkey) SetSnapEnabled(Hotkeys.EnableSnapping.IsActive(checkOverlaps: true));
        RotationGizmoLookAndFeel3D look = LookAndFeel3D;
        _midCap.SetVisible(look.IsMidCapVisible);
        _camXYRotationDrag.SetSensitivity(Settings3D.DragSensitivity);
        for (int axis = 0; axis < _rings.Length; axis++) _rings[axis].SetBorderVisible(look.IsAxisVisible(axis));
        _camLookSlider.SetBorderVisible(look.IsCamLookSliderVisible);
        if (_camLookSlider.IsBorderVisible && Gizmo!.FocusCamera is { } camera) RefreshCamLookRing(camera);
    }

    private void OnGizmoTransformChanged(GizmoTransform transform, GizmoTransformChangeData change)
    {
        if (change.ChangeType != GizmoTransformChangeType.ParentChange && change.Dimension != GizmoDimension.Dim3D) return;
        if (_camLookSlider is { IsBorderVisible: true } && Gizmo!.GetRenderCamera() is { } camera) RefreshCamLookRing(camera);
    }
}
