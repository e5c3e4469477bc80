/*
 * Exposes the base class's protected sensitivities and on switch under look-around names, and adds
 * the mode that picks which sensitivity applies.
 */
using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Turning the camera in place with the look-around hotkey.</summary>
public sealed class CameraLookAroundSettings : CameraDragNavigationSettings
{
    public CameraLookAroundSettings() : base(standardSensitivity: 5f, smoothSensitivity: 5f, smoothValue: 4f) { }

    public CameraLookAroundMode LookAroundMode { get; set; } = CameraLookAroundMode.Standard;

    public float StandardLookAroundSensitivity
    {
        get => StandardSensitivityValue;
        // The base setter raises low values to its minimum, so writing 0 reads back as 0.001.
        set => StandardSensitivityValue = value;
    }

    public float SmoothLookAroundSensitivity
    {
        get => SmoothSensitivityValue;
        set => SmoothSensitivityValue = value;
    }

    public bool IsLookAroundEnabled
    {
        get => IsEnabledValue;
        set => IsEnabledValue = value;
    }

    /// <summary>The smooth sensitivity in Smooth mode, else the standard one.</summary>
    public float Sensitivity => ActiveSensitivity;

    /// <summary>
    /// Computed on each read, so a mode change switches the active sensitivity at once and neither
    /// stored value is lost.
    /// </summary>
    internal override bool IsSmooth => LookAroundMode == CameraLookAroundMode.Smooth;
}
