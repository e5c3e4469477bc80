using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// A scale tool: six axis sliders that scale one axis each, and either a box mid cap that scales all three
/// (<see cref="MultiAxisScaleMode.Uniform"/>) or three plane sliders that scale two (<see cref="MultiAxisScaleMode.DoubleAxis"/>,
/// while left Shift is held). The sliders follow a uniform or plane scale on their axes, and during its own drags
/// it draws the scale guide through its guide targets. It scales its own handles only; an object transform gizmo
/// on the same gizmo applies the scale to objects.
/// </summary>
public sealed class ScaleGizmo : GizmoBehaviour
{
    private readonly GizmoLineSlider3DCollection _axesSliders = new();
    private readonly GizmoPlaneSlider3DCollection _dblSliders = new();
    private readonly UniformScaleDrag3D _unformScaleDrag = new();
    private readonly GizmoScaleGuide _scaleGuide = new();
    private readonly ScaleGizmoLookAndFeel3D _lookAndFeel3D = new();
    private readonly ScaleGizmoSettings3D _settings3D = new();
    private readonly ScaleGizmoHotkeys _hotkeys = new();
    // The attach-time switch to uniform is then a change, which hides the plane sliders.
    private MultiAxisScaleMode _multiAxisScaleMode = MultiAxisScaleMode.DoubleAxis;
    private GizmoLineSlider3D[] _sliders = [];
    private GizmoPlaneSlider3D[] _planeSliders = [];
    private GizmoCap3D? _midCap;
    private IEnumerable<SceneObject?>? _scaleGuideTargetObjects;
    private ScaleGizmoLookAndFeel3D? _sharedLookAndFeel3D;
    private ScaleGizmoSettings3D? _sharedSettings3D;

    public ScaleGizmoSettings3D Settings3D => _sharedSettings3D ?? _settings3D;
    public ScaleGizmoLookAndFeel3D LookAndFeel3D => _sharedLookAndFeel3D ?? _lookAndFeel3D;
    public ScaleGizmoHotkeys Hotkeys => SharedHotkeys ?? _hotkeys;

    /// <summary>Settings shared with other scale gizmos; setting them reapplies them to the handles at once.</summary>
    public ScaleGizmoSettings3D? SharedSettings3D
    {
        get => _sharedSettings3D;
        set
        {
            _sharedSettings3D = value;
            ApplySettings();
        }
    }

    /// <summary>A look shared with other scale gizmos; setting it reapplies it to the handles at once.</summary>
    public ScaleGizmoLookAndFeel3D? SharedLookAndFeel3D
    {
        get => _sharedLookAndFeel3D;
        set
        {
            _sharedLookAndFeel3D = value;
            ApplyLookAndFeel();
        }
    }

    /// <summary>Hotkeys shared with other scale gizmos; read on each update.</summary>
    public ScaleGizmoHotkeys? SharedHotkeys { get; set; }

    /// <summary>Whether snapping follows the snapping hotkey each frame.</summary>
    public bool UseSnapEnableHotkey { get; set; } = true;

    /// <summary>Whether the multi-axis mode follows its hotkey each frame.</summary>
    public bool UseMultiAxisScaleModeHotkey { get; set; } = true;

    public MultiAxisScaleMode MultiAxisScaleMode => _multiAxisScaleMode;

    public GizmoScaleGuide ScaleGuide => _scaleGuide;

    public IEnumerable<SceneObject?>? ScaleGuideTargetObjects => _scaleGuideTargetObjects;

    public UniformScaleDrag3D UniformScaleDrag => _unformScaleDrag;

    public GizmoCap3D? MidCap => _midCap;

    /// <summary>The axis slider of an axis and sign; none before attachment.</summary>
    public GizmoLineSlider3D? GetSlider(int axis, AxisSign sign) => _sliders.Length == 0 ? null : _sliders[GizmoRecordIndex.Axis3D(axis, sign)];

    /// <summary>The plane slider of a plane; none before attachment.</summary>
    public GizmoPlaneSlider3D? GetPlaneSlider(PlaneId plane) => _planeSliders.Length == 0 ? null : _planeSliders[GizmoRecordIndex.Plane(plane)];

    /// <summary>Ignored while the gizmo is dragged and when unchanged; uniform shows the mid cap, double-axis the planes.</summary>
    public void SetMultiAxisScaleMode(MultiAxisScaleMode mode)
    {
        if (mode == _multiAxisScaleMode || Gizmo is not { IsDragged: false } || _midCap is null) return;
        _multiAxisScaleMode = mode;
        bool isUniform = mode == MultiAxisScaleMode.Uniform;
        _dblSliders.SetVisible(!isUniform, withBorders: true);
        _midCap.SetVisible(isUniform);
    }

    public void SetSnapEnabled(bool isEnabled)
    {
        _unformScaleDrag.IsSnapEnabled = isEnabled;
        _axesSliders.SetSnapEnabledAll(isEnabled);
        _dblSliders.SetSnapEnabled(isEnabled);
    }

    /// <summary>Stores the collection as given; the guide draws for its live top-level objects.</summary>
    public void SetScaleGuideTargetObjects(IEnumerable<SceneObject?>? targetObjects) => _scaleGuideTargetObjects = targetObjects;

    /// <summary>Whether the id is one of this gizmo's: an axis slider or its cap, a plane slider or the mid cap.</summary>
    public bool IsOwnHandle(int handleId) =>
        _axesSliders.ContainsHandleId(handleId) || _axesSliders.ContainsCapHandleId(handleId)
        || _dblSliders.ContainsHandleId(handleId) || (_midCap is not null && _midCap.GetHandleId() == handleId);

    /// <summary>Hands each axis slider the settings of its axis and sign, each plane slider those of its plane.</summary>
    public void ApplySettings()
    {
        ScaleGizmoSettings3D settings = Settings3D;
        for (int i = 0; i < _sliders.Length; i++) settings.ApplyToSlider(_sliders[i], AxisSliderSet3D.AxisOf(i), AxisSliderSet3D.SignOf(i));
        for (int plane = 0; plane < _planeSliders.Length; plane++) settings.ApplyToPlaneSlider(_planeSliders[plane], AxisSliderSet3D.PlaneOf(plane));
    }

    /// <summary>As <see cref="ApplySettings"/> for the looks, and the mid cap and the guide theirs.</summary>
    public void ApplyLookAndFeel()
    {
        ScaleGizmoLookAndFeel3D look = LookAndFeel3D;
        for (int i = 0; i < _sliders.Length; i++) look.ApplyToSlider(_sliders[i], AxisSliderSet3D.AxisOf(i), AxisSliderSet3D.SignOf(i));
        for (int plane = 0; plane < _planeSliders.Length; plane++) look.ApplyToPlaneSlider(_planeSliders[plane], AxisSliderSet3D.PlaneOf(plane));
        if (_midCap is not null) look.ApplyToMidCap(_midCap);
        look.ApplyToScaleGuide(_scaleGuide);
    }

    protected internal override void OnAttached()
    {
        Gizmo gizmo = Gizmo!;
        _midCap = new GizmoCap3D(gizmo, GizmoHandleIds.ScaleCenterCap);
        _midCap.SetDragSession(_unformScaleDrag);

        _sliders = AxisSliderSet3D.CreateAxisSliders(gizmo, GizmoDragChannel.Scale, _axesSliders);
        for (int i = 0; i < _sliders.Length; i++) _sliders[i].SetScaleAxisIndex(AxisSliderSet3D.AxisOf(i));
        _axesSliders.RaisePriorityAll(_midCap.GetHoverPriority3D());
        _axesSliders.AddAxisLinkAll(_midCap.GetHandleId(), [0, 1, 2]);

        _planeSliders = AxisSliderSet3D.CreatePlaneSliders(gizmo, _dblSliders);
        for (int plane = 0; plane < _planeSliders.Length; plane++)
        {
            GizmoPlaneSlider3D slider = _planeSliders[plane];
            IReadOnlyList<int> axes = AxisSliderSet3D.AxesOf(AxisSliderSet3D.PlaneOf(plane));
            slider.SetDragChannel(GizmoDragChannel.Scale);
            slider.SetScaleAxisIndexRight(axes[0]);
            slider.SetScaleAxisIndexUp(axes[1]);
            _axesSliders.AddAxisLinkAll(slider.GetHandleId(), axes);
        }

        SetMultiAxisScaleMode(MultiAxisScaleMode.Uniform);
        ApplyLookAndFeel();
        ApplySettings();
    }

    protected internal override void OnGizmoEnabled() => UpdateHandles();

    protected internal override void OnGizmoUpdateBegin() => UpdateHandles();

    protected internal override void OnGizmoAttemptDragBegin(int handleId)
    {
        if (_midCap is null || handleId != _midCap.GetHandleId() || Gizmo!.FocusCamera is not { } camera) return;
        _unformScaleDrag.SetWorkData(new UniformScaleDrag3D.WorkData(
            camera.Transform.Right, camera.Transform.Up, _midCap.GetPosition(), Settings3D.UniformSnapStep));
    }

    protected internal override void OnGizmoRender(Camera camera)
    {
        if (_midCap is null) return;
        Gizmo gizmo = Gizmo!;
        bool isDoubleAxis = _multiAxisScaleMode == MultiAxisScaleMode.DoubleAxis;
        // With one render camera the handles were sized and placed for it in the update.
        if (gizmo.Engine.NumRenderCameras > 1)
        {
            _midCap.RefreshForCamera(camera);
            _axesSliders.RefreshForCameraAll(camera);
            _dblSliders.RefreshForCamera(camera);
            if (isDoubleAxis) AxisSliderSet3D.PlaceVisiblePlaneSliders(_planeSliders, _sliders, gizmo, camera);
        }

        IReadOnlyList<GizmoLineSlider3D> farToNear = _axesSliders.GetSortedFarToNear(camera);
        for (int i = 0; i < farToNear.Count; i++) farToNear[i].Render(camera);
        foreach (GizmoPlaneSlider3D slider in _planeSliders) slider.Render(camera);
        _midCap.Render(camera);

        if (LookAndFeel3D.IsScaleGuideVisible && gizmo.IsDragged && IsOwnHandle(gizmo.DragHandleId))
            _scaleGuide.RenderTopLevel(_scaleGuideTargetObjects, camera);
    }

    private void UpdateHandles()
    {
        if (_midCap is null) return;
        Gizmo gizmo = Gizmo!;
        _unformScaleDrag.SetSensitivity(Settings3D.DragSensitivity);
        if (UseSnapEnableHotkey) SetSnapEnabled(Hotkeys.EnableSnapping.IsActive(checkOverlaps: true));
        if (UseMultiAxisScaleModeHotkey)
            SetMultiAxisScaleMode(Hotkeys.ChangeMultiAxisMode.IsActive(checkOverlaps: true) ? MultiAxisScaleMode.DoubleAxis : MultiAxisScaleMode.Uniform);

        ScaleGizmoLookAndFeel3D look = LookAndFeel3D;
        AxisSliderSet3D.ShowAxisSlidersByLook(_sliders, look);

        if (_multiAxisScaleMode != MultiAxisScaleMode.DoubleAxis) return;
        AxisSliderSet3D.ShowPlaneSlidersByLook(_planeSliders, look);
        if (gizmo.FocusCamera is { } camera) AxisSliderSet3D.PlaceVisiblePlaneSliders(_planeSliders, _sliders, gizmo, camera);
    }

}
