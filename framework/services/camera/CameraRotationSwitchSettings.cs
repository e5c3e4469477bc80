namespace Quorvel;

/// <summary>How the focus camera turns to a requested rotation.</summary>
public sealed class CameraRotationSwitchSettings : Settings
{
    private static readonly float _minConstantDuration = 0.1f;

    private CameraRotationSwitchMode _switchMode = CameraRotationSwitchMode.Smooth;
    private CameraRotationSwitchType _switchType = CameraRotationSwitchType.InPlace;
    private float _constantSwitchDurationInSeconds = 0.3f;
    private float _smoothValue = 8f;

    public static float MinConstantDuration => _minConstantDuration;

    public CameraRotationSwitchMode SwitchMode
    {
        get => _switchMode;
        set => _switchMode = value;
    }

    public CameraRotationSwitchType SwitchType
    {
        get => _switchType;
        set => _switchType = value;
    }

    /// <summary>Length of the Constant mode; never below <see cref="MinConstantDuration"/>.</summary>
    public float ConstantSwitchDurationInSeconds
    {
        get => _constantSwitchDurationInSeconds;
        set => _constantSwitchDurationInSeconds = MathF.Max(value, _minConstantDuration);
    }

    /// <summary>Damping rate per second of the Smooth mode.</summary>
    public float SmoothValue
    {
        get => _smoothValue;
        set => _smoothValue = CameraDragNavigationSettings.AtLeastMin(value);
    }
}
