using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>How the focus camera travels to frame a box, and how much room it leaves around it.</summary>
public sealed class CameraFocusSettings : Settings
{
    public CameraFocusMode FocusMode { get; set; } = CameraFocusMode.Smooth;

    /// <summary>World units per second of the Constant mode.</summary>
    public float ConstantSpeed { get; set; } = 10f;

    /// <summary>Seconds over which the Smooth mode's interpolation factor grows from 0 to 1.</summary>
    public float SmoothTime { get; set; } = 1.5f;

    /// <summary>Extra distance added to the framing distance.</summary>
    public float FocusDistanceAdd { get; set; } = 1.2f;
}
