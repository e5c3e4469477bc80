using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>How the focus camera turns to a requested rotation.</summary>
public sealed class CameraRotationSwitchSettings : Settings
{
    public static float MinConstantDuration { get; } = 0.1f;

    public CameraRotationSwitchMode SwitchMode { get; set; } = CameraRotationSwitchMode.Smooth;

    public CameraRotationSwitchType SwitchType { get; set; } = CameraRotationSwitchType.InPlace;

    /// <summary>Length of the Constant mode; never below <see cref="MinConstantDuration"/>.</summary>
    public float ConstantSwitchDurationInSeconds { get; set => field = MathF.Max(value, MinConstantDuration); } = 0.3f;

    /// <summary>Damping rate per second of the Smooth mode.</summary>
    public float SmoothValue { get; set => field = CameraDragNavigationSettings.AtLeastMin(value); } = 8f;
}
