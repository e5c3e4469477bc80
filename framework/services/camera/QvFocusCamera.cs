using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// Drives the scene's target camera the way an editor viewport does: a focus point at a known
/// distance ahead, fly, pan, orbit, look-around and zoom navigation with the mouse, framing, rotation
/// and projection switches, and an orthographic size kept in step with the focus distance so both
/// projections frame the same height. Navigation input is read only from a mouse device; the touch
/// device this system uses leaves the camera to its programmatic moves.
/// Without a target camera every command does nothing and every query answers false or a neutral value.
/// </summary>
public sealed partial class QvFocusCamera : SceneSingleton<QvFocusCamera>
{
    private const float DefaultFocusDistance = 5f;
    private const float MinOrthoSize = 0.0001f;

    private Camera? _targetCamera;
    private Transform? _targetTransform;
    private float _fieldOfView = 60f;
    private readonly WorldTransformSnapshot _transformSnapshot = new();
    private readonly CameraPrjSwitchTransition _prjSwitchTransition = new();
    // The focus slot is busy while a focus runs; the navigation slot (smooth navigation and the
    // rotation switch) is busy while a rotation switch runs.
    private readonly RoutineSlot _focusRoutine = new();
    private readonly RoutineSlot _navigationRoutine = new();
    private bool _isObjectVisibilityDirty = true;
    private float _focusDistance = DefaultFocusDistance;
    private Vector3 _lastFocusPoint;
    private readonly bool[] _moveFlags = new bool[6];
    private float _extraMoveSpeed;

    private readonly CameraSettings _settings = new();
    private readonly CameraMoveSettings _moveSettings = new();
    private readonly CameraPanSettings _panSettings = new();
    private readonly CameraLookAroundSettings _lookAroundSettings = new();
    private readonly CameraOrbitSettings _orbitSettings = new();
    private readonly CameraZoomSettings _zoomSettings = new();
    private readonly CameraFocusSettings _focusSettings = new();
    private readonly CameraRotationSwitchSettings _rotationSwitchSettings = new();
    private readonly CameraProjectionSwitchSettings _projectionSwitchSettings = new();
    private readonly CameraHotkeys _hotkeys = new();
    // One ballot for the input questions asked every frame.
    private readonly PermissionVote _vote = new();

    public event PrjSwitchTransitionHandler? PrjSwitchTransitionBegin;
    public event PrjSwitchTransitionUpdateHandler? PrjSwitchTransitionUpdate;
    public event PrjSwitchTransitionHandler? PrjSwitchTransitionEnd;

    /// <summary>Asked every frame before navigation input is read; with handlers, a yes vote and no no vote are needed.</summary>
    public event CameraCanProcessInputHandler? CanProcessInput;

    /// <summary>Asked before zooming with the scroll wheel; with handlers, a yes vote and no no vote are needed.</summary>
    public event CameraCanUseScrollWheelHandler? CanUseScrollWheel;

    /// <summary>The driven camera. The scene's authors set it before the component is created.</summary>
    public Camera? TargetCamera
    {
        get => _targetCamera;
        init => _targetCamera = value;
    }

    public CameraSettings Settings => _settings;
    public CameraMoveSettings MoveSettings => _moveSettings;
    public CameraPanSettings PanSettings => _panSettings;
    public CameraLookAroundSettings LookAroundSettings => _lookAroundSettings;
    public CameraOrbitSettings OrbitSettings => _orbitSettings;
    public CameraZoomSettings ZoomSettings => _zoomSettings;
    public CameraFocusSettings FocusSettings => _focusSettings;
    public CameraRotationSwitchSettings RotationSwitchSettings => _rotationSwitchSettings;
    public CameraProjectionSwitchSettings ProjectionSwitchSettings => _projectionSwitchSettings;
    public CameraHotkeys Hotkeys => _hotkeys;

    /// <summary>Remembers the focus point, moves the camera there and measures the focus distance to the remembered point.</summary>
    public Vector3 WorldPosition
    {
        get => _targetTransform?.Position ?? Vector3.Zero;
        set
        {
            if (_targetTransform is null) return;
            Vector3 focusPoint = FocusPoint;
            _targetTransform.Position = value;
            UpdateFocusDistance(focusPoint);
        }
    }

    /// <summary>The camera's rotation; the focus point turns with it.</summary>
    public Quaternion WorldRotation
    {
        get => _targetTransform?.Rotation ?? Quaternion.Identity;
        set
        {
            if (_targetTransform is not null) _targetTransform.Rotation = value;
        }
    }

    public Vector3 Look => _targetTransform?.Forward ?? Vector3.UnitZ;
    public Vector3 Right => _targetTransform?.Right ?? Vector3.UnitX;
    public Vector3 Up => _targetTransform?.Up ?? Vector3.UnitY;

    /// <summary>Distance from the camera to its focus point along the look axis.</summary>
    public float FocusDistance => _focusDistance;

    /// <summary>Camera position plus look axis times the focus distance; never stored.</summary>
    public Vector3 FocusPoint => _targetTransform is null ? Vector3.Zero : _targetTransform.Position + _targetTransform.Forward * _focusDistance;

    /// <summary>The perspective field of view restored after every projection switch.</summary>
    public float FieldOfView => _fieldOfView;

    public bool IsMovingForward => _moveFlags[(int)CameraMoveDirection.Forward];
    public bool IsMovingBackwards => _moveFlags[(int)CameraMoveDirection.Backwards];
    public bool IsMovingLeft => _moveFlags[(int)CameraMoveDirection.Left];
    public bool IsMovingRight => _moveFlags[(int)CameraMoveDirection.Right];
    public bool IsMovingUp => _moveFlags[(int)CameraMoveDirection.Up];
    public bool IsMovingDown => _moveFlags[(int)CameraMoveDirection.Down];

    public bool IsDoingFocus => _focusRoutine.IsBusy;
    public bool IsDoingRotationSwitch => _navigationRoutine.IsBusy;

    /// <summary>Set when the camera moved, the target camera changed or the scene reported a change.</summary>
    internal bool IsObjectVisibilityDirty => _isObjectVisibilityDirty;

    /// <summary>For the visible-object cache: whether it must be rebuilt; clears the flag.</summary>
    internal bool TakeObjectVisibilityDirty()
    {
        bool dirty = _isObjectVisibilityDirty;
        _isObjectVisibilityDirty = false;
        return dirty;
    }

    /// <summary>
    /// Drives another camera. Ignored for no camera, while the application is not running and while a
    /// focus, rotation switch or projection switch is under way.
    /// </summary>
    public void SetTargetCamera(Camera? camera)
    {
        if (!EngineObject.IsAlive(camera) || !Application.IsPlaying) return;
        if (IsDoingFocus || IsDoingRotationSwitch || IsDoingProjectionSwitch) return;
        ApplyTargetCamera(camera!);
    }

    /// <summary>Sets the camera's field of view and the one restored after projection switches.</summary>
    public void SetFieldOfView(float degrees)
    {
        if (_targetCamera is null) return;
        _targetCamera.FieldOfView = degrees;
        _fieldOfView = degrees;
    }

    /// <summary>The scene object tree calls this whenever objects change.</summary>
    public void SetObjectVisibilityDirty() => _isObjectVisibilityDirty = true;

    /// <summary>The input device's pointer lies in the target camera's viewport, edges included; false without a pointer.</summary>
    public bool IsViewportHoveredByDevice()
    {
        IInputDevice? device = QvInputDevice.Get?.Device;
        // Without a pointer the device reports the origin, which would count as the viewport's corner.
        if (_targetCamera is null || device is null || !device.HasPointer()) return false;
        Vector3 viewport = _targetCamera.ScreenToViewportPoint(device.GetPosition());
        return viewport.X >= 0f && viewport.X <= 1f && viewport.Y >= 0f && viewport.Y <= 1f;
    }

    /// <summary>Called by the application frame once per frame, after the input device and before the scene.</summary>
    public void Update_SystemCall()
    {
        if (_targetCamera is null || _targetTransform is null) return;
        if (QvInputDevice.Get?.DeviceType == InputDeviceType.Mouse && IsInputAllowed()) RunInputStep();
        if (!_transformSnapshot.SameAsTransform(_targetTransform))
        {
            _isObjectVisibilityDirty = true;
            _transformSnapshot.Snapshot(_targetTransform);
        }
    }

    protected override void OnCreate()
    {
        // Connected even without a camera, so a camera given later can still switch projection.
        ConnectProjectionSwitch();
        if (!EngineObject.IsAlive(_targetCamera))
        {
            _targetCamera = null;
            Log.Error($"{nameof(QvFocusCamera)} on '{SceneObject.Name}' has no target camera; it will not drive any camera.");
            return;
        }
        // Creation may come before the first frame, so the set-up skips the running-application gate.
        ApplyTargetCamera(_targetCamera!);
        _transformSnapshot.Snapshot(_targetTransform);
    }

    protected override void OnStart()
    {
        if (_targetCamera is null) return;
        _lastFocusPoint = Vector3.Zero;
        UpdateFocusDistance(Vector3.Zero);
        SyncOrthoSize();
    }

    private void ApplyTargetCamera(Camera camera)
    {
        _targetCamera = camera;
        _targetTransform = camera.Transform;
        _fieldOfView = camera.FieldOfView;
        UpdateFocusDistance(FocusPoint);
        SyncOrthoSize();
        _isObjectVisibilityDirty = true;
    }

    private void UpdateFocusDistance(Vector3 focusPoint) =>
        _focusDistance = Vector3.Distance(focusPoint, _targetTransform!.Position);

    /// <summary>Half the perspective view height at the focus distance, so switching projection keeps the framing.</summary>
    private void SyncOrthoSize() =>
        _targetCamera!.OrthographicSize = MathF.Max(CameraUtil.FrustumHeightAtDistance(_targetCamera, _focusDistance) * 0.5f, MinOrthoSize);

    private bool IsInputAllowed()
    {
        if (!_settings.CanProcessInput || IsDoingFocus || IsDoingRotationSwitch || IsDoingProjectionSwitch) return false;
        CameraCanProcessInputHandler? handlers = CanProcessInput;
        if (handlers is null) return true;
        _vote.Reset();
        handlers(_vote);
        return _vote.GetResult();
    }

    private bool IsScrollWheelAllowed()
    {
        CameraCanUseScrollWheelHandler? handlers = CanUseScrollWheel;
        if (handlers is null) return true;
        _vote.Reset();
        handlers(_vote);
        return _vote.GetResult();
    }
}
