using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Orbiting the camera about its focus point with the orbit hotkey.</summary>
public sealed class CameraOrbitSettings : CameraDragNavigationSettings
{
    public CameraOrbitSettings() : base(standardSensitivity: 5f, smoothSensitivity: 5f, smoothValue: 8f) { }

    public CameraOrbitMode OrbitMode { get; set; } = CameraOrbitMode.Standard;

    public float StandardOrbitSensitivity
    {
        get => StandardSensitivityValue;
        set => StandardSensitivityValue = value;
    }

    public float SmoothOrbitSensitivity
    {
        get => SmoothSensitivityValue;
        set => SmoothSensitivityValue = value;
    }

    public bool IsOrbitEnabled
    {
        get => IsEnabledValue;
        set => IsEnabledValue = value;
    }

    /// <summary>The smooth sensitivity in Smooth mode, else the standard one.</summary>
    public float OrbitSensitivity => ActiveSensitivity;

    internal override bool IsSmooth => OrbitMode == CameraOrbitMode.Smooth;
}
