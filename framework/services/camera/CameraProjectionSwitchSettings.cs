using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>Whether a projection switch is animated, and for how long.</summary>
public sealed class CameraProjectionSwitchSettings : Settings
{
    public CameraProjectionSwitchMode SwitchMode { get; set; } = CameraProjectionSwitchMode.Transition;

    public float TransitionDurationInSeconds { get; set; } = 0.23f;
}
