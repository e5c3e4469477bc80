using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// What pan, look-around and orbit share: a sensitivity for each of their two modes, the damping
/// rate of the smooth mode, axis inversion and an on switch. Sensitivities and the smooth value are
/// never below <see cref="MinSensitivity"/>.
/// </summary>
public abstract class CameraDragNavigationSettings : Settings
{
    public const float MinSensitivity = 0.001f;

    protected CameraDragNavigationSettings(float standardSensitivity, float smoothSensitivity, float smoothValue)
    {
        StandardSensitivityValue = standardSensitivity;
        SmoothSensitivityValue = smoothSensitivity;
        SmoothValue = smoothValue;
    }

    /// <summary>Damping rate per second of the smooth mode.</summary>
    public float SmoothValue { get; set => field = AtLeastMin(value); }

    public bool InvertX { get; set; }

    public bool InvertY { get; set; }

    /// <summary>True when the behaviour runs in its smooth mode.</summary>
    internal abstract bool IsSmooth { get; }

    /// <summary>The sensitivity of the current mode.</summary>
    internal float ActiveSensitivity => IsSmooth ? SmoothSensitivityValue : StandardSensitivityValue;

    private protected float StandardSensitivityValue { get; set => field = AtLeastMin(value); }

    private protected float SmoothSensitivityValue { get; set => field = AtLeastMin(value); }

    private protected bool IsEnabledValue { get; set; } = true;

    internal static float AtLeastMin(float value) => MathF.Max(value, MinSensitivity);
}
