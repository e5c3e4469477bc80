using System.Collections;
using Quorvel.Shapes;

namespace Quorvel.Services;

// Mouse navigation: flying with the move keys, pan, orbit, look-around and zoom, each applied at once
// (Standard mode) or spread over the following frames by a damped routine (Smooth mode).
public sealed partial class QvFocusCamera
{
    // An orthographic camera never zooms onto or past its focus point: it stops this far before it.
    private const float MinOrthoFocusAhead = 0.01f;
    private const float OrthoFocusStandOff = 0.001f;

    /// <summary>Turns the camera in place: by yaw degrees about the world up axis, then by pitch degrees about its right axis.</summary>
    public void LookAround(float pitch, float yaw)
    {
        if (_targetTransform is null) return;
        _targetTransform.RotateAroundWorldAxis(Vector3.UnitY, yaw);
        _targetTransform.RotateAroundWorldAxis(_targetTransform.Right, pitch);
    }

    private void RunInputStep()
    {
        Transform transform = _targetTransform!;
        float frameTime = Engine.Time.DeltaTime;
        float speed = (_moveSettings.MoveSpeed + _extraMoveSpeed) * frameTime;

        bool forward = _hotkeys.MoveForward.IsActive(true);
        bool left = _hotkeys.StrafeLeft.IsActive(true);
        bool up = _hotkeys.MoveUp.IsActive(true);
        SetMoveFlag(CameraMoveDirection.Forward, forward);
        SetMoveFlag(CameraMoveDirection.Backwards, !forward && _hotkeys.MoveBack.IsActive(true));
        SetMoveFlag(CameraMoveDirection.Left, left);
        SetMoveFlag(CameraMoveDirection.Right, !left && _hotkeys.StrafeRight.IsActive(true));
        SetMoveFlag(CameraMoveDirection.Up, up);
        SetMoveFlag(CameraMoveDirection.Down, !up && _hotkeys.MoveDown.IsActive(true));

        bool moved = false;
        if (IsMovingForward || IsMovingBackwards)
        {
            MoveAlongLook(IsMovingForward ? speed : -speed);
            moved = true;
        }
        Vector3 offset = Vector3.Zero;
        if (IsMovingLeft) offset -= transform.Right * speed;
        else if (IsMovingRight) offset += transform.Right * speed;
        if (IsMovingUp) offset += transform.Up * speed;
        else if (IsMovingDown) offset -= transform.Up * speed;
        if (offset != Vector3.Zero)
        {
            transform.Position += offset;
            moved = true;
        }
        _extraMoveSpeed = moved
            ? _extraMoveSpeed + frameTime * _moveSettings.AccelerationRate * MathF.Abs(CameraUtil.ZoomFactorByDepth(_targetCamera!, _lastFocusPoint))
            : 0f;

        var axes = new Vector2(InputQuery.GetPointerAxisX(), InputQuery.GetPointerAxisY());
        if (axes != Vector2.Zero) ApplyPointerDrag(axes);

        float scroll = InputQuery.GetScrollAxis();
        if (scroll != 0f && _zoomSettings.IsZoomEnabled && IsScrollWheelAllowed()) ApplyZoom(scroll);
    }

    private void SetMoveFlag(CameraMoveDirection direction, bool value) => _moveFlags[(int)direction] = value;

    /// <summary>The first enabled behaviour whose hotkey is held takes the pointer motion: pan, then orbit, then look around.</summary>
    private void ApplyPointerDrag(Vector2 axes)
    {
        if (_panSettings.IsPanningEnabled && _hotkeys.Pan.IsActive(true))
        {
            if (_panSettings.IsSmooth) StartNavigationRoutine(SmoothPan(axes));
            else Pan(CalcPanAmount(axes));
        }
        else if (_orbitSettings.IsOrbitEnabled && _hotkeys.Orbit.IsActive(true))
        {
            if (_orbitSettings.IsSmooth) StartNavigationRoutine(SmoothOrbit(axes));
            else Orbit(CalcTurnAngles(_orbitSettings, axes));
        }
        else if (_lookAroundSettings.IsLookAroundEnabled && _hotkeys.LookAround.IsActive(true))
        {
            if (_lookAroundSettings.IsSmooth) StartNavigationRoutine(SmoothLookAround(axes));
            else LookAround(CalcTurnAngles(_lookAroundSettings, axes));
        }
    }

    private void ApplyZoom(float scroll)
    {
        if (_zoomSettings.ZoomMode == CameraZoomMode.Smooth) StartNavigationRoutine(SmoothZoom(scroll));
        else MoveAlongLook(CalcZoomAmount(scroll));
    }

    /// <summary>Flies or zooms along the look axis; the focus distance is re-measured to the old focus point.</summary>
    private void MoveAlongLook(float amount)
    {
        Transform transform = _targetTransform!;
        Vector3 focusPoint = FocusPoint;
        Vector3 look = transform.Forward;
        transform.Position += look * amount;
        if (_targetCamera!.Orthographic && Vector3.Dot(focusPoint - transform.Position, look) < MinOrthoFocusAhead)
            transform.Position = focusPoint - look * OrthoFocusStandOff;
        UpdateFocusDistance(focusPoint);
        SyncOrthoSize();
    }

    /// <summary>Against the pointer by default, so the scene follows it; scaled by the distance to the last focus point.</summary>
    private Vector2 CalcPanAmount(Vector2 axes)
    {
        float s = _panSettings.Sensitivity;
        float zoom = MathF.Abs(CameraUtil.ZoomFactorByDistance(_targetCamera!, _lastFocusPoint));
        float x = _panSettings.InvertX ? s * axes.X : -s * axes.X;
        float y = _panSettings.InvertY ? s * axes.Y : -s * axes.Y;
        return new Vector2(x * zoom, y * zoom);
    }

    /// <summary>Orbit and look-around angles as (pitch, yaw) in degrees.</summary>
    private static Vector2 CalcTurnAngles(CameraDragNavigationSettings settings, Vector2 axes)
    {
        float s = settings.ActiveSensitivity;
        float pitch = settings.InvertY ? s * axes.Y : -s * axes.Y;
        float yaw = settings.InvertX ? -s * axes.X : s * axes.X;
        return new Vector2(pitch, yaw);
    }

    private float CalcZoomAmount(float scroll)
    {
        float amount = _zoomSettings.GetZoomSensitivity(_targetCamera!) * scroll * CameraUtil.ZoomFactorByDistance(_targetCamera!, _lastFocusPoint);
        return _zoomSettings.InvertZoomAxis ? -amount : amount;
    }

    private void Pan(Vector2 amount)
    {
        Transform transform = _targetTransform!;
        transform.Position += transform.Right * amount.X + transform.Up * amount.Y;
    }

    /// <summary>Turns the camera about its focus point (yaw about world up, then pitch about its right axis) and keeps looking at it.</summary>
    private void Orbit(Vector2 angles)
    {
        Transform transform = _targetTransform!;
        Vector3 focusPoint = FocusPoint;
        transform.RotateAround(focusPoint, Vector3.UnitY, angles.Y);
        transform.RotateAround(focusPoint, transform.Right, angles.X);
        transform.LookAt(focusPoint, transform.Up);
    }

    private void LookAround(Vector2 angles) => LookAround(angles.X, angles.Y);

    private void StartNavigationRoutine(IEnumerator steps) => _navigationRoutine.Start(this, steps);

    private IEnumerator SmoothPan(Vector2 axes) => SmoothDrag(CalcPanAmount(axes), Pan, _panSettings);

    private IEnumerator SmoothOrbit(Vector2 axes) => SmoothDrag(CalcTurnAngles(_orbitSettings, axes), Orbit, _orbitSettings);

    private IEnumerator SmoothLookAround(Vector2 axes) =>
        SmoothDrag(CalcTurnAngles(_lookAroundSettings, axes), LookAround, _lookAroundSettings);

    /// <summary>Applies the amount every frame while damping it toward zero.</summary>
    private static IEnumerator SmoothDrag(Vector2 amount, Action<Vector2> apply, CameraDragNavigationSettings settings)
    {
        while (true)
        {
            apply(amount);
            float damping = Math.Clamp(settings.SmoothValue * Engine.Time.DeltaTime, 0f, 1f);
            Vector2 next = amount - amount * damping;
            if (SmoothAmount.HasSettled(next.LengthSquared(), amount.LengthSquared(), damping)) yield break;
            amount = next;
            yield return null;
        }
    }

    private IEnumerator SmoothZoom(float scroll)
    {
        float amount = CalcZoomAmount(scroll);
        while (true)
        {
            MoveAlongLook(amount);
            float damping = Math.Clamp(_zoomSettings.GetZoomSmoothValue(_targetCamera!) * Engine.Time.DeltaTime, 0f, 1f);
            float next = amount - amount * damping;
            if (SmoothAmount.HasSettled(MathF.Abs(next), MathF.Abs(amount), damping)) yield break;
            amount = next;
            yield return null;
        }
    }
}
