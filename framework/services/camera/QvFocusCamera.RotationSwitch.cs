using System.Collections;
using Quorvel.Shapes;

namespace Quorvel.Services;

// Turning the camera to a requested rotation, in place or about its focus point.
public sealed partial class QvFocusCamera
{
    private const float RotationArrivedDegrees = 0.0001f;
    private const float MinRotationLength = 1e-5f;

    /// <summary>
    /// Turns the camera to the rotation by the rotation-switch settings. Ignored while a projection switch
    /// runs; stops a running focus or navigation routine first.
    /// </summary>
    public void PerformRotationSwitch(Quaternion rotation)
    {
        if (_targetTransform is null || IsDoingProjectionSwitch) return;
        // A zero or broken quaternion is no rotation: turning toward it would never arrive.
        if (!(rotation.Length() > MinRotationLength))
        {
            Log.Warning($"The focus camera was asked to turn to {rotation}, which is no rotation; it keeps its rotation.");
            return;
        }
        _navigationRoutine.Stop();
        _focusRoutine.Stop();

        bool aroundFocusPoint = _rotationSwitchSettings.SwitchType == CameraRotationSwitchType.AroundFocusPoint;
        switch (_rotationSwitchSettings.SwitchMode)
        {
            case CameraRotationSwitchMode.Smooth:
                _navigationRoutine.Start(this, SmoothRotationSwitch(rotation, aroundFocusPoint));
                break;
            case CameraRotationSwitchMode.Constant:
                _navigationRoutine.Start(this, ConstantRotationSwitch(rotation, aroundFocusPoint));
                break;
            default:
                Vector3 focusPoint = FocusPoint;
                _targetTransform.Rotation = rotation;
                if (aroundFocusPoint) KeepFocusPoint(focusPoint);
                break;
        }
    }

    private IEnumerator ConstantRotationSwitch(Quaternion target, bool aroundFocusPoint)
    {
        Transform transform = _targetTransform!;
        Quaternion source = transform.Rotation;
        Vector3 focusPoint = FocusPoint;
        float elapsed = 0f;
        _navigationRoutine.IsBusy = true;
        while (true)
        {
            transform.Rotation = Quat.Slerp(source, target, elapsed / _rotationSwitchSettings.ConstantSwitchDurationInSeconds);
            if (aroundFocusPoint) KeepFocusPoint(focusPoint);
            elapsed += Engine.Time.DeltaTime;
            if (HasArrivedAt(target, aroundFocusPoint, focusPoint)) yield break;
            yield return null;
        }
    }

    private IEnumerator SmoothRotationSwitch(Quaternion target, bool aroundFocusPoint)
    {
        Transform transform = _targetTransform!;
        Vector3 focusPoint = FocusPoint;
        _navigationRoutine.IsBusy = true;
        while (true)
        {
            float t = Math.Clamp(Engine.Time.DeltaTime * _rotationSwitchSettings.SmoothValue, 0f, 1f);
            transform.Rotation = Quat.Slerp(transform.Rotation, target, t);
            if (aroundFocusPoint) KeepFocusPoint(focusPoint);
            if (HasArrivedAt(target, aroundFocusPoint, focusPoint)) yield break;
            yield return null;
        }
    }

    /// <summary>Within a hair of the target: snaps onto it exactly and ends the switch.</summary>
    private bool HasArrivedAt(Quaternion target, bool aroundFocusPoint, Vector3 focusPoint)
    {
        Transform transform = _targetTransform!;
        if (Quat.Angle(transform.Rotation, target) >= RotationArrivedDegrees) return false;
        transform.Rotation = target;
        if (aroundFocusPoint) KeepFocusPoint(focusPoint);
        _navigationRoutine.Finish();
        return true;
    }

    /// <summary>Puts the camera back on its look axis at the focus distance from the point.</summary>
    private void KeepFocusPoint(Vector3 focusPoint) =>
        _targetTransform!.Position = focusPoint - _targetTransform.Forward * _focusDistance;
}
