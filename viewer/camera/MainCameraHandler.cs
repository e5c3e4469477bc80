using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Viewer;

/// <summary>
/// Drives the main camera from the object it sits on: a one-finger or mouse drag orbits it about
/// its target, a pinch or the wheel zooms, and the focus gizmo moves the focus object (which carries
/// the target) while the camera stays aimed at the target. Other panels freeze and resume it.
/// </summary>
public sealed class MainCameraHandler : Component
{
    public const float OrbitSpeed = 1.5f;
    public const float PixelsPerAxisUnit = 10f;
    public const float MinZoom = 0.5f;
    public const float MaxZoom = 1.5f;
    public const float WheelZoomStep = 0.05f;

    /// <summary>How close to straight up or down an orbit may turn the view, in degrees.</summary>
    public const float PoleMargin = 1f;

    private readonly PointerEventData _wheelPointer = new();
    private readonly List<RaycastResult> _wheelHits = new();
    private readonly UndoEndHandler _onUndoEnd;
    private readonly RedoEndHandler _onRedoEnd;
    private FocusGizmo? _focusGizmo;
    private Vector3 _storedCameraPosition;
    private Vector3 _focusStartPosition;
    private float _pinchStartDistance;
    private float _pinchZoomValue = 1f;
    private bool _pressBlocked;
    private bool _wasPressed;

    public MainCameraHandler()
    {
        _onUndoEnd = _ => FocusChanged();
        _onRedoEnd = _ => FocusChanged();
    }

    /// <summary>The focus object moved by a gizmo drag, its undo or redo, a reset or a nudge; the camera has re-aimed.</summary>
    public event Action? FocusMoved;

    public Camera? MainCamera { get; set; }

    public Transform? CameraTarget { get; set; }

    public SceneObject? CharParentObj { get; set; }

    public CharZoom? CharZoom { get; set; }

    public QvSceneGrid? QvSceneGrid { get; set; }

    public bool PreventMainCameraMovement { get; set; }

    public FocusGizmo? FocusGizmo => _focusGizmo;

    /// <summary>The camera's position at zoom 1.</summary>
    public Vector3 StoredCameraPosition => _storedCameraPosition;

    public float PinchZoomValue => _pinchZoomValue;

    protected override void OnCreate() => AppState.MainCameraHandler = this;

    protected override void OnStart()
    {
        _focusGizmo = FocusGizmo.Create();
        if (_focusGizmo is not null)
        {
            _focusGizmo.Gizmo.PreDragBegin += HandleGizmoStart;
            _focusGizmo.Gizmo.PostDragEnd += HandleGizmoEnd;
            _focusGizmo.Gizmo.PostDragEnd += HandleGizmoMove;
        }
        if (QvUndoRedo.Get is { } undoRedo)
        {
            undoRedo.UndoEnd += _onUndoEnd;
            undoRedo.RedoEnd += _onRedoEnd;
        }
        _storedCameraPosition = Transform.Position;
        if (CharParentObj is not null) _focusStartPosition = CharParentObj.Transform.Position;
        LookCameraTarget();
    }

    protected override void OnDestroy()
    {
        if (QvUndoRedo.Get is not { } undoRedo) return;
        undoRedo.UndoEnd -= _onUndoEnd;
        undoRedo.RedoEnd -= _onRedoEnd;
    }

    protected override void OnUpdate()
    {
        InputState input = Engine.Input;
        bool pressed = input.GetMouseButton(0) || input.TouchCount > 0;
        // A press belongs to whatever it began on: a widget or the focus gizmo keeps it for the whole press.
        if (pressed && !_wasPressed)
            _pressBlocked = EventSystem.Current is { IsPointerCaptured: true } || PreventMainCameraMovement || (_focusGizmo?.IsHoveredOrDragged ?? false);
        _wasPressed = pressed;
        if (PreventMainCameraMovement) return;

        if (input.TouchCount > 1) PinchZoom(input.GetTouch(0), input.GetTouch(1));
        else if (pressed && !_pressBlocked) Orbit(PointerMotion(input));
        if (input.MouseWheel != 0f && !IsMouseOverWidget(input.MousePosition)) WheelZoom(input.MouseWheel);
    }

    /// <summary>This frame's pointer motion in axis units: the mouse's axes while its button is held, else the one touch's motion.</summary>
    private static Vector2 PointerMotion(InputState input)
    {
        if (input.GetMouseButton(0))
            return new Vector2(input.GetAxis(InputState.PointerXAxis), input.GetAxis(InputState.PointerYAxis)) / PixelsPerAxisUnit;
        return input.GetTouch(0).DeltaPosition / PixelsPerAxisUnit;
    }

    /// <summary>Turns the camera about its target by <paramref name="motion"/> (axis units), stopping short of the poles.</summary>
    public void Orbit(Vector2 motion)
    {
        if (CameraTarget is null) return;
        Vector3 target = CameraTarget.Position;
        Transform.RotateAround(target, Vector3.UnitY, motion.X * OrbitSpeed);
        Transform.RotateAround(target, Transform.Right, VerticalStep(target, -(motion.Y * OrbitSpeed)));
        _storedCameraPosition = Transform.Position * AppState.Zoom;
        LookCameraTarget();
    }

    // A positive turn about the camera's right raises it; past a pole the view would turn over.
    private float VerticalStep(Vector3 target, float degrees)
    {
        Vector3 offset = Transform.Position - target;
        float length = offset.Length();
        if (length <= 1e-6f) return degrees;
        float elevation = MathF.Asin(Math.Clamp(offset.Y / length, -1f, 1f)) * (180f / MathF.PI);
        float limit = 90f - PoleMargin;
        return Math.Clamp(elevation + degrees, -limit, limit) - elevation;
    }

    private void PinchZoom(Touch first, Touch second)
    {
        if (second.Phase == TouchPhase.Began)
        {
            _pinchStartDistance = Vector2.Distance(first.Position, second.Position);
            return;
        }
        if (first.Phase != TouchPhase.Moved || second.Phase != TouchPhase.Moved) return;
        float distance = Vector2.Distance(first.Position, second.Position);
        _pinchZoomValue = Math.Clamp(_pinchZoomValue + (distance - _pinchStartDistance) / 1000f, MinZoom, MaxZoom);
        CharZoom?.ApplyVallue(_pinchZoomValue);
    }

    // The wheel turns without a press, so it asks the widgets under the mouse itself (the framework's hover test follows touches).
    private bool IsMouseOverWidget(Vector2 position)
    {
        if (EventSystem.Current is not { } events) return false;
        _wheelPointer.Position = position;
        events.RaycastAll(_wheelPointer, _wheelHits);
        return _wheelHits.Count > 0;
    }

    private void WheelZoom(float notches)
    {
        if (CharZoom?.Slider is not { } slider) return;
        CharZoom.ApplyVallue(Math.Clamp(AppState.Zoom + notches * WheelZoomStep, slider.MinValue, slider.MaxValue));
    }

    public void LookCameraTarget()
    {
        if (MainCamera is not null && CameraTarget is not null) MainCamera.Transform.LookAt(CameraTarget.Position);
    }

    public void StopMainCameraMotion() => PreventMainCameraMovement = true;

    public void StartMainCameraMotion() => PreventMainCameraMovement = false;

    public void HandleGizmoStart(Gizmo gizmo, int handleId) => PreventMainCameraMovement = true;

    public void HandleGizmoEnd(Gizmo gizmo, int handleId) => PreventMainCameraMovement = false;

    public void HandleGizmoMove(Gizmo gizmo, int handleId) => FocusChanged();

    public void ShowFocusGizmo()
    {
        if (_focusGizmo is not null && CharParentObj is not null)
        {
            _focusGizmo.Target(CharParentObj);
            _focusGizmo.SetEnabled(true);
        }
        SetFocusGridVisible(true);
    }

    public void HideFocusGizmo()
    {
        _focusGizmo?.SetEnabled(false);
        SetFocusGridVisible(false);
    }

    /// <summary>Puts the focus object back where it started, and the gizmo on it, and re-aims.</summary>
    public void ResetFocusPos()
    {
        if (CharParentObj is null) return;
        CharParentObj.Transform.Position = _focusStartPosition;
        _focusGizmo?.Target(CharParentObj);
        FocusChanged();
    }

    /// <summary>After the focus object moved by other means: a shown gizmo follows it, and the camera re-aims.</summary>
    public void FocusObjectMoved()
    {
        if (_focusGizmo is { Gizmo.IsEnabled: true } && CharParentObj is not null) _focusGizmo.Target(CharParentObj);
        FocusChanged();
    }

    private void FocusChanged()
    {
        LookCameraTarget();
        FocusMoved?.Invoke();
    }

    public void Zoom()
    {
        float zoom = AppState.Zoom;
        Transform.Position = new Vector3(_storedCameraPosition.X / zoom, _storedCameraPosition.Y / zoom, _storedCameraPosition.Z / zoom);
        LookCameraTarget();
    }

    public void SetFocusGridVisible(bool visible)
    {
        if (QvSceneGrid is not null) QvSceneGrid.Settings.IsVisible = visible;
    }
}
