namespace Quorvel;

/// <summary>
/// What pan, look-around and orbit share: a sensitivity for each of their two modes, the damping
/// rate of the smooth mode, axis inversion and an on switch. Sensitivities and the smooth value are
/// never below <see cref="MinSensitivity"/>.
/// </summary>
public abstract class CameraDragNavigationSettings : Settings
{
    public const float MinSensitivity = 0.001f;

    private float _standardSensitivity;
    private float _smoothSensitivity;
    private float _smoothValue;
    private bool _invertX;
    private bool _invertY;
    private bool _isEnabled = true;

    protected CameraDragNavigationSettings(float standardSensitivity, float smoothSensitivity, float smoothValue)
    {
        _standardSensitivity = standardSensitivity;
        _smoothSensitivity = smoothSensitivity;
        _smoothValue = smoothValue;
    }

    /// <summary>Damping rate per second of the smooth mode.</summary>
    public float SmoothValue
    {
        get => _smoothValue;
        set => _smoothValue = AtLeastMin(value);
    }

    public bool InvertX
    {
        get => _invertX;
        set => _invertX = value;
    }

    public bool InvertY
    {
        get => _invertY;
        set => _invertY = value;
    }

    /// <summary>True when the behaviour runs in its smooth mode.</summary>
    internal abstract bool IsSmooth { get; }

    /// <summary>The sensitivity of the current mode.</summary>
    internal float ActiveSensitivity => IsSmooth ? _smoothSensitivity : _standardSensitivity;

    private protected float StandardSensitivityValue
    {
        get => _standardSensitivity;
        set => _standardSensitivity = AtLeastMin(value);
    }

    private protected float SmoothSensitivityValue
    {
        get => _smoothSensitivity;
        set => _smoothSensitivity = AtLeastMin(value);
    }

    private protected bool IsEnabledValue
    {
        get => _isEnabled;
        set => _isEnabled = value;
    }

    internal static float AtLeastMin(float value) => MathF.Max(value, MinSensitivity);
}
