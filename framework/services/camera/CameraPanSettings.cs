using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Panning the camera in its view plane with the pan hotkey.</summary>
public sealed class CameraPanSettings : CameraDragNavigationSettings
{
    public CameraPanSettings() : base(standardSensitivity: 1f, smoothSensitivity: 0.7f, smoothValue: 4f) { }

    public CameraPanMode PanMode { get; set; } = CameraPanMode.Standard;

    public float StandardPanSensitivity
    {
        get => StandardSensitivityValue;
        set => StandardSensitivityValue = value;
    }

    public float SmoothPanSensitivity
    {
        get => SmoothSensitivityValue;
        set => SmoothSensitivityValue = value;
    }

    public bool IsPanningEnabled
    {
        get => IsEnabledValue;
        set => IsEnabledValue = value;
    }

    /// <summary>The smooth sensitivity in Smooth mode, else the standard one.</summary>
    public float Sensitivity => ActiveSensitivity;

    internal override bool IsSmooth => PanMode == CameraPanMode.Smooth;
}
