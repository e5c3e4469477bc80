using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// Turns a gizmo into a move tool: six axis sliders, three plane sliders, a mid cap, a screen cap that
/// vertex snapping drags, and a screen-space 2D mode of four 2D sliders and a 2D plane slider. It moves only
/// its own gizmo; an object transform gizmo on the same gizmo applies the drags to objects. Each record kind
/// reads the shared record when one is set, else the own one.
/// </summary>
public sealed partial class MoveGizmo : GizmoBehaviour
{
    private readonly GizmoLineSlider3DCollection _axesSliders = new();
    private readonly GizmoPlaneSlider3DCollection _dblSliders = new();
    private readonly VertexSnapDrag3D _vertexSnapDrag = new();
    private readonly MoveGizmoHotkeys _hotkeys = new();
    private readonly MoveGizmoSettings2D _settings2D = new();
    private readonly MoveGizmoSettings3D _settings3D = new();
    private readonly MoveGizmoLookAndFeel2D _lookAndFeel2D = new();
    private readonly MoveGizmoLookAndFeel3D _lookAndFeel3D = new();
    private MoveGizmoSettings2D? _sharedSettings2D;
    private MoveGizmoSettings3D? _sharedSettings3D;
    private MoveGizmoLookAndFeel2D? _sharedLookAndFeel2D;
    private MoveGizmoLookAndFeel3D? _sharedLookAndFeel3D;
    private bool _isVertexSnapEnabled;
    private bool _is2DModeEnabled;
    private Vector3 _postVSnapPosRestore;

    public MoveGizmoSettings2D Settings2D => _sharedSettings2D ?? _settings2D;
    public MoveGizmoSettings3D Settings3D => _sharedSettings3D ?? _settings3D;
    public MoveGizmoLookAndFeel2D LookAndFeel2D => _sharedLookAndFeel2D ?? _lookAndFeel2D;
    public MoveGizmoLookAndFeel3D LookAndFeel3D => _sharedLookAndFeel3D ?? _lookAndFeel3D;
    public MoveGizmoHotkeys Hotkeys => SharedHotkeys ?? _hotkeys;

    /// <summary>Setting it hands the effective settings to every handle at once; none falls back to the own record.</summary>
    public MoveGizmoSettings2D? SharedSettings2D
    {
        get => _sharedSettings2D;
        set
        {
            _sharedSettings2D = value;
            ApplySettings();
        }
    }

    public MoveGizmoSettings3D? SharedSettings3D
    {
        get => _sharedSettings3D;
        set
        {
            _sharedSettings3D = value;
            ApplySettings();
        }
    }

    /// <summary>Setting it hands the effective looks to every handle at once; none falls back to the own record.</summary>
    public MoveGizmoLookAndFeel2D? SharedLookAndFeel2D
    {
        get => _sharedLookAndFeel2D;
        set
        {
            _sharedLookAndFeel2D = value;
            ApplyLookAndFeel();
        }
    }

    public MoveGizmoLookAndFeel3D? SharedLookAndFeel3D
    {
        get => _sharedLookAndFeel3D;
        set
        {
            _sharedLookAndFeel3D = value;
            ApplyLookAndFeel();
        }
    }

    /// <summary>Only stored: hotkeys are read at each update.</summary>
    public MoveGizmoHotkeys? SharedHotkeys { get; set; }

    /// <summary>Whether holding the snapping hotkey switches snapping at each update.</summary>
    public bool UseSnapEnableHotkey { get; set; } = true;
    public bool UseVertSnapEnableHotkey { get; set; } = true;
    public bool Use2DModeEnableHotkey { get; set; } = true;

    public bool IsVertexSnapEnabled => _isVertexSnapEnabled;
    public bool Is2DModeEnabled => _is2DModeEnabled;

    /// <summary>Snapping of every slider's drags, without any guard; vertex snapping is not affected.</summary>
    public void SetSnapEnabled(bool isEnabled)
    {
        _axesSliders.SetSnapEnabledAll(isEnabled);
        _dblSliders.SetSnapEnabled(isEnabled);
        _mode2D?.SetSnapEnabled(isEnabled);
    }

    /// <summary>
    /// Ignored when unchanged, in 2D mode, while the behaviour is disabled or the gizmo dragged. On shows the
    /// vertex-snap cap and hides the mid cap and the plane sliders; the next update brings them back after.
    /// </summary>
    public void SetVertexSnapEnabled(bool isEnabled)
    {
        if (isEnabled == _isVertexSnapEnabled || _is2DModeEnabled || !CanChangeMode()) return;
        if (isEnabled)
        {
            _vertSnapCap.SetVisible(true);
            _midCap.SetVisible(false);
            _dblSliders.SetVisible(false, withBorders: true);
        }
        else
        {
            _vertSnapCap.SetVisible(false);
        }
        _isVertexSnapEnabled = isEnabled;
    }

    /// <summary>
    /// Ignored when unchanged, while vertex snapping, while the behaviour is disabled or the gizmo dragged.
    /// On swaps every 3D handle for the screen handles, which start at the gizmo's screen position.
    /// </summary>
    public void Set2DModeEnabled(bool isEnabled)
    {
        if (isEnabled == _is2DModeEnabled || _isVertexSnapEnabled || !CanChangeMode()) return;
        if (isEnabled)
        {
            _midCap.SetVisible(false);
            _mode2D.SetVisible(true);
            _dblSliders.SetVisible(false, withBorders: true);
            _axesSliders.SetVisibleAll(false);
            _axesSliders.SetCapVisibleAll(false);
            _mode2D.SetDragOrigin(Gizmo!.Transform.Position3D);
            Update2DPosition();
            _mode2D.Place(LookAndFeel2D, Gizmo.Transform.Position2D);
        }
        else
        {
            _mode2D.SetVisible(false);
        }
        _is2DModeEnabled = isEnabled;
    }

    /// <summary>The objects whose vertices the gizmo snaps from; ignored during a vertex-snap drag.</summary>
    public void SetVertexSnapTargetObjects(IEnumerable<SceneObject>? targetObjects) => _vertexSnapDrag.SetTargetObjects(targetObjects);

    /// <summary>Hands every handle its record of the effective settings, and the vertex-snap drag its settings.</summary>
    public void ApplySettings()
    {
        if (Gizmo is null) return;
        MoveGizmoSettings3D settings3D = Settings3D;
        for (int i = 0; i < _sliders.Length; i++) settings3D.ApplyToSlider(_sliders[i], AxisSliderSet3D.AxisOf(i), AxisSliderSet3D.SignOf(i));
        for (int plane = 0; plane < _planeSliders.Length; plane++) settings3D.ApplyToPlaneSlider(_planeSliders[plane], AxisSliderSet3D.PlaneOf(plane));
        MoveGizmoSettings2D settings2D = Settings2D;
        for (int i = 0; i < _mode2D.NumSliders; i++) settings2D.ApplyTo2DSlider(_mode2D[i], Mode2DMoveHandles.AxisOf(i), Mode2DMoveHandles.SignOf(i));
        _mode2D.PlaneSlider.SharedSettings = settings2D.DblSliderSettings;
        _vertexSnapDrag.SetSettings(settings3D.VertexSnapSettings);
    }

    /// <summary>Hands every handle its look of the effective looks.</summary>
    public void ApplyLookAndFeel()
    {
        if (Gizmo is null) return;
        MoveGizmoLookAndFeel3D look3D = LookAndFeel3D;
        for (int i = 0; i < _sliders.Length; i++) look3D.ApplyToSlider(_sliders[i], AxisSliderSet3D.AxisOf(i), AxisSliderSet3D.SignOf(i));
        for (int plane = 0; plane < _planeSliders.Length; plane++) look3D.ApplyToPlaneSlider(_planeSliders[plane], AxisSliderSet3D.PlaneOf(plane));
        _midCap.SharedLookAndFeel = look3D.MidCapLookAndFeel;
        _vertSnapCap.SharedLookAndFeel = look3D.VertSnapCapLookAndFeel;
        MoveGizmoLookAndFeel2D look2D = LookAndFeel2D;
        for (int i = 0; i < _mode2D.NumSliders; i++) look2D.ApplyTo2DSlider(_mode2D[i], Mode2DMoveHandles.AxisOf(i), Mode2DMoveHandles.SignOf(i));
        _mode2D.PlaneSlider.SharedLookAndFeel = look2D.DblSliderLookAndFeel;
    }

    private bool CanChangeMode() => IsEnabled && Gizmo is { IsDragged: false };
}
