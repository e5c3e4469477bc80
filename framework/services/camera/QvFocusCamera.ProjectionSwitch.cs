using Quorvel.Shapes;

namespace Quorvel.Services;

// Switching the target camera between perspective and orthographic projection.
public sealed partial class QvFocusCamera
{
    public bool IsDoingProjectionSwitch => _prjSwitchTransition.IsActive;
    public float PrjSwitchProgress => _prjSwitchTransition.Progress;
    public PrjSwitchTransitionType PrjSwitchTransitionType => _prjSwitchTransition.TransitionType;
    public float PrjSwitchDurationInSeconds => _projectionSwitchSettings.TransitionDurationInSeconds;

    /// <summary>
    /// Flips the projection, at once or animated. A request while an animated switch runs reverses it.
    /// Stops a running focus or navigation routine first.
    /// </summary>
    public void PerformProjectionSwitch()
    {
        if (_targetCamera is null) return;
        _navigationRoutine.Stop();
        _focusRoutine.Stop();
        if (_projectionSwitchSettings.SwitchMode == CameraProjectionSwitchMode.Instant)
        {
            _targetCamera.Orthographic = !_targetCamera.Orthographic;
            return;
        }
        // While a switch runs these setters are ignored, so the running switch keeps its values.
        _prjSwitchTransition.SetCamera(_targetCamera);
        _prjSwitchTransition.SetPerspectiveFov(_fieldOfView);
        _prjSwitchTransition.SetFocusPoint(FocusPoint);
        _prjSwitchTransition.SetDuration(_projectionSwitchSettings.TransitionDurationInSeconds);
        _prjSwitchTransition.Begin();
    }

    private void ConnectProjectionSwitch()
    {
        _prjSwitchTransition.SetHost(this);
        _prjSwitchTransition.TransitionBegin += type => PrjSwitchTransitionBegin?.Invoke(type);
        _prjSwitchTransition.TransitionUpdate += type => PrjSwitchTransitionUpdate?.Invoke(type);
        _prjSwitchTransition.TransitionEnd += type => PrjSwitchTransitionEnd?.Invoke(type);
    }
}
