namespace Quorvel;

/// <summary>Whether a projection switch is animated, and for how long.</summary>
public sealed class CameraProjectionSwitchSettings : Settings
{
    private CameraProjectionSwitchMode _switchMode = CameraProjectionSwitchMode.Transition;
    private float _transitionDurationInSeconds = 0.23f;

    public CameraProjectionSwitchMode SwitchMode
    {
        get => _switchMode;
        set => _switchMode = value;
    }

    public float TransitionDurationInSeconds
    {
        get => _transitionDurationInSeconds;
        set => _transitionDurationInSeconds = value;
    }
}
