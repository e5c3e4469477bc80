using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// Move, rotate and scale on one gizmo: move axis and plane sliders, rotation rings with a mid cap that turns about
/// the camera's up and right axes and a ring that turns about the view direction, and a scale mid cap that scales
/// uniformly. Holding left Shift swaps the 3D move handles for screen-space ones (2D mode); holding V snaps the
/// gizmo to the vertex under the pointer and drags from there (vertex snapping); the two modes exclude each other.
/// While one group drags the others hide. It moves, turns and scales its own gizmo only; an object transform
/// gizmo on the same gizmo applies the drags to objects.
/// </summary>
public sealed partial class UniversalGizmo : GizmoBehaviour
{
    private readonly GizmoLineSlider3DCollection _mvAxesSliders = new();
    private readonly GizmoPlaneSlider3DCollection _mvDblSliders = new();
    private readonly VertexSnapDrag3D _mvVertexSnapDrag = new();
    private readonly GizmoPlaneSlider3DCollection _rtAxesSliders = new();
    private readonly DblAxisScreenRotationDrag _rtCamXYRotationDrag = new();
    private readonly UniformScaleDrag3D _scUnformScaleDrag = new();
    private readonly GizmoScaleGuide _scScaleGuide = new();
    private readonly UniversalGizmoSettings2D _settings2D = new();
    private readonly UniversalGizmoSettings3D _settings3D = new();
    private readonly UniversalGizmoLookAndFeel2D _lookAndFeel2D = new();
    private readonly UniversalGizmoLookAndFeel3D _lookAndFeel3D = new();
    private readonly UniversalGizmoHotkeys _hotkeys = new();
    private readonly GizmoTransformChangedHandler _onTransformChanged;
    private GizmoLineSlider3D[] _mvSliders = [];
    private GizmoPlaneSlider3D[] _mvPlanes = [];
    private GizmoCap2D? _mvVertSnapCap;
    private Mode2DMoveHandles? _mv2D;
    private GizmoPlaneSlider3D[] _rtRings = [];
    private GizmoCap3D? _rtMidCap;
    private GizmoPlaneSlider2D? _rtCamLookSlider;
    private GizmoCap3D? _scMidCap;
    private IEnumerable<SceneObject?>? _scScaleGuideTargetObjects;
    private Vector3 _mvPostVSnapPosRestore;
    private bool _isMvVertexSnapEnabled;
    private bool _is2DModeEnabled;
    private bool _isListeningToTransform;
    private UniversalGizmoSettings2D? _sharedSettings2D;
    private UniversalGizmoSettings3D? _sharedSettings3D;
    private UniversalGizmoLookAndFeel2D? _sharedLookAndFeel2D;
    private UniversalGizmoLookAndFeel3D? _sharedLookAndFeel3D;

    public UniversalGizmo() => _onTransformChanged = OnGizmoTransformChanged;

    public UniversalGizmoSettings2D Settings2D => _sharedSettings2D ?? _settings2D;
    public UniversalGizmoSettings3D Settings3D => _sharedSettings3D ?? _settings3D;
    public UniversalGizmoLookAndFeel2D LookAndFeel2D => _sharedLookAndFeel2D ?? _lookAndFeel2D;
    public UniversalGizmoLookAndFeel3D LookAndFeel3D => _sharedLookAndFeel3D ?? _lookAndFeel3D;
    public UniversalGizmoHotkeys Hotkeys => SharedHotkeys ?? _hotkeys;

    /// <summary>Settings shared with other universal gizmos; setting them reapplies them to the handles at once.</summary>
    public UniversalGizmoSettings2D? SharedSettings2D
    {
        get => _sharedSettings2D;
        set
        {
            _sharedSettings2D = value;
            ApplySettings();
        }
    }

    /// <inheritdoc cref="SharedSettings2D"/>
    public UniversalGizmoSettings3D? SharedSettings3D
    {
        get => _sharedSettings3D;
        set
        {
            _sharedSettings3D = value;
            ApplySettings();
        }
    }

    /// <summary>A look shared with other universal gizmos; setting it reapplies it to the handles at once.</summary>
    public UniversalGizmoLookAndFeel2D? SharedLookAndFeel2D
    {
        get => _sharedLookAndFeel2D;
        set
        {
            _sharedLookAndFeel2D = value;
            ApplyLookAndFeel();
        }
    }

    /// <inheritdoc cref="SharedLookAndFeel2D"/>
    public UniversalGizmoLookAndFeel3D? SharedLookAndFeel3D
    {
        get => _sharedLookAndFeel3D;
        set
        {
            _sharedLookAndFeel3D = value;
            ApplyLookAndFeel();
        }
    }

    /// <summary>Hotkeys shared with other universal gizmos; only stored, and read on each update.</summary>
    public UniversalGizmoHotkeys? SharedHotkeys { get; set; }

    /// <summary>Whether snapping follows its hotkey each frame.</summary>
    public bool UseSnapEnableHotkey { get; set; } = true;

    /// <summary>Whether vertex snapping follows its hotkey each frame.</summary>
    public bool UseVertSnapEnableHotkey { get; set; } = true;

    /// <summary>Whether 2D mode follows its hotkey each frame.</summary>
    public bool Use2DModeEnableHotkey { get; set; } = true;

    public bool IsVertexSnapEnabled => _isMvVertexSnapEnabled;

    public bool Is2DModeEnabled => _is2DModeEnabled;

    public VertexSnapDrag3D VertexSnapDrag => _mvVertexSnapDrag;

    public DblAxisScreenRotationDrag CamXYRotationDrag => _rtCamXYRotationDrag;

    public UniformScaleDrag3D UniformScaleDrag => _scUnformScaleDrag;

    public GizmoScaleGuide ScaleGuide => _scScaleGuide;

    public IEnumerable<SceneObject?>? ScaleGuideTargetObjects => _scScaleGuideTargetObjects;

    /// <summary>The move axis slider of an axis and sign; none before attachment.</summary>
    public GizmoLineSlider3D? GetMoveSlider(int axis, AxisSign sign) => _mvSliders.Length == 0 ? null : _mvSliders[GizmoRecordIndex.Axis3D(axis, sign)];

    public GizmoPlaneSlider3D? GetMovePlaneSlider(PlaneId plane) => _mvPlanes.Length == 0 ? null : _mvPlanes[GizmoRecordIndex.Plane(plane)];

    /// <summary>The 2D-mode slider of a screen axis (0 = X, 1 = Y) and sign; none before attachment.</summary>
    public GizmoLineSlider2D? Get2DModeSlider(int axis, AxisSign sign) => _mv2D?.GetSlider(axis, sign);

    public GizmoPlaneSlider2D? DblSlider2D => _mv2D?.PlaneSlider;

    public GizmoCap2D? VertexSnapCap => _mvVertSnapCap;

    /// <summary>The ring about an axis (0 = X, 1 = Y, 2 = Z); none before attachment.</summary>
    public GizmoPlaneSlider3D? GetRotationRing(int axis) => _rtRings.Length == 0 ? null : _rtRings[GizmoRecordIndex.Axis3D(axis)];

    public GizmoCap3D? RotationMidCap => _rtMidCap;

    public GizmoPlaneSlider2D? CamLookSlider => _rtCamLookSlider;

    public GizmoCap3D? ScaleMidCap => _scMidCap;

    /// <summary>Passed to every drag session of the gizmo, unguarded.</summary>
    public void SetSnapEnabled(bool isEnabled)
    {
        _mvAxesSliders.SetSnapEnabledAll(isEnabled);
        _mvDblSliders.SetSnapEnabled(isEnabled);
        _mv2D?.SetSnapEnabled(isEnabled);
        _rtAxesSliders.SetSnapEnabled(isEnabled);
        _rtCamLookSlider?.SetSnapEnabled(isEnabled);
        _rtCamXYRotationDrag.IsSnapEnabled = isEnabled;
        _scUnformScaleDrag.IsSnapEnabled = isEnabled;
    }

    /// <summary>
    /// Ignored when unchanged, in 2D mode, while disabled or dragged. On, the vertex-snap cap replaces the move
    /// planes, the rotation group and the scale mid cap; off, the cap hides and the scale mid cap returns.
    /// </summary>
    public void SetVertexSnapEnabled(bool isEnabled)
    {
        if (isEnabled == _isMvVertexSnapEnabled || _is2DModeEnabled || !CanChangeMode() || _mvVertSnapCap is null) return;
        _mvVertSnapCap.SetVisible(isEnabled);
        if (isEnabled)
        {
            _mvDblSliders.SetVisible(false, withBorders: true);
            HideRotationGroup();
            _scMidCap!.SetVisible(false);
        }
        else
        {
            ShowScaleMidCapByLook();
        }
        _isMvVertexSnapEnabled = isEnabled;
    }

    /// <summary>
    /// Ignored when unchanged, while vertex snapping, while disabled or dragged. On, the screen-space move handles
    /// replace every 3D handle; off, they hide and the scale mid cap returns (the rest at the next update).
    /// </summary>
    public void Set2DModeEnabled(bool isEnabled)
    {
        if (isEnabled == _is2DModeEnabled || _isMvVertexSnapEnabled || !CanChangeMode() || _mv2D is null) return;
        Gizmo gizmo = Gizmo!;
        _mv2D.SetVisible(isEnabled);
        if (isEnabled)
        {
            _mv2D.SetDragOrigin(gizmo.Transform.Position3D);
            HideMove3DGroup();
            HideRotationGroup();
            _scMidCap!.SetVisible(false);
            Update2DPosition();
            _mv2D.Place(LookAndFeel2D.Move, gizmo.Transform.Position2D);
        }
        else
        {
            ShowScaleMidCapByLook();
        }
        _is2DModeEnabled = isEnabled;
    }

    /// <summary>The objects vertex snapping picks its pivot from; ignored while a snap drag runs.</summary>
    public void SetVertexSnapTargetObjects(IEnumerable<SceneObject>? targetObjects) => _mvVertexSnapDrag.SetTargetObjects(targetObjects);

    /// <summary>Stores the collection as given; the guide draws for its live top-level objects while the scale mid cap drags.</summary>
    public void SetScaleGuideTargetObjects(IEnumerable<SceneObject?>? targetObjects) => _scScaleGuideTargetObjects = targetObjects;

    /// <summary>Hands every handle the settings of its group, axis or plane, and the vertex snap drag its settings.</summary>
    public void ApplySettings()
    {
        UniversalGizmoSettings3D settings3D = Settings3D;
        UniversalGizmoSettings2D settings2D = Settings2D;
        for (int i = 0; i < _mvSliders.Length; i++) settings3D.ApplyToMoveSlider(_mvSliders[i], AxisSliderSet3D.AxisOf(i), AxisSliderSet3D.SignOf(i));
        for (int plane = 0; plane < _mvPlanes.Length; plane++) settings3D.ApplyToMovePlaneSlider(_mvPlanes[plane], AxisSliderSet3D.PlaneOf(plane));
        if (_mv2D is not null)
        {
            for (int i = 0; i < _mv2D.NumSliders; i++) settings2D.ApplyTo2DSlider(_mv2D[i], Mode2DMoveHandles.AxisOf(i), Mode2DMoveHandles.SignOf(i));
            settings2D.ApplyTo2DPlaneSlider(_mv2D.PlaneSlider);
        }
        _mvVertexSnapDrag.SetSettings(settings3D.VertexSnapSettings);
        for (int axis = 0; axis < _rtRings.Length; axis++) settings3D.ApplyToRotationRing(_rtRings[axis], axis);
        if (_rtCamLookSlider is not null) settings3D.ApplyToCamLookRing(_rtCamLookSlider);
    }

    /// <summary>As <see cref="ApplySettings"/> for the looks, and the single handles and the guide theirs.</summary>
    public void ApplyLookAndFeel()
    {
        UniversalGizmoLookAndFeel3D look3D = LookAndFeel3D;
        UniversalGizmoLookAndFeel2D look2D = LookAndFeel2D;
        for (int i = 0; i < _mvSliders.Length; i++) look3D.ApplyToMoveSlider(_mvSliders[i], AxisSliderSet3D.AxisOf(i), AxisSliderSet3D.SignOf(i));
        for (int plane = 0; plane < _mvPlanes.Length; plane++) look3D.ApplyToMovePlaneSlider(_mvPlanes[plane], AxisSliderSet3D.PlaneOf(plane));
        if (_mv2D is not null)
        {
            for (int i = 0; i < _mv2D.NumSliders; i++) look2D.ApplyTo2DSlider(_mv2D[i], Mode2DMoveHandles.AxisOf(i), Mode2DMoveHandles.SignOf(i));
            _mv2D.PlaneSlider.SharedLookAndFeel = look2D.MvDblSliderLookAndFeel;
        }
        for (int axis = 0; axis < _rtRings.Length; axis++) look3D.ApplyToRotationRing(_rtRings[axis], axis);
        if (_mvVertSnapCap is not null) _mvVertSnapCap.SharedLookAndFeel = look3D.MvVertSnapCapLookAndFeel;
        if (_rtCamLookSlider is not null) _rtCamLookSlider.SharedLookAndFeel = look3D.RtCamLookSliderLookAndFeel;
        if (_rtMidCap is not null) _rtMidCap.SharedLookAndFeel = look3D.RtMidCapLookAndFeel;
        if (_scMidCap is not null) _scMidCap.SharedLookAndFeel = look3D.ScMidCapLookAndFeel;
        _scScaleGuide.SharedLookAndFeel = look3D.ScScaleGuideLookAndFeel;
    }

    /// <summary>A move axis slider or its cap, a move plane, a 2D-mode slider or its cap, or the 2D plane (not the vertex-snap cap).</summary>
    public bool IsMoveHandle(int handleId) =>
        _mvAxesSliders.ContainsHandleId(handleId) || _mvAxesSliders.ContainsCapHandleId(handleId) || _mvDblSliders.ContainsHandleId(handleId)
        || (_mv2D is not null && (_mv2D.Sliders.ContainsHandleId(handleId) || _mv2D.Sliders.HasCapHandleId(handleId) || _mv2D.PlaneSlider.GetHandleId() == handleId));

    /// <summary>A rotation ring, the rotation mid cap or the camera-look ring.</summary>
    public bool IsRotationHandle(int handleId) =>
        _rtAxesSliders.ContainsHandleId(handleId)
        || (_rtMidCap is not null && _rtMidCap.GetHandleId() == handleId)
        || (_rtCamLookSlider is not null && _rtCamLookSlider.GetHandleId() == handleId);

    private bool CanChangeMode() => IsEnabled && Gizmo is { IsDragged: false };
}
