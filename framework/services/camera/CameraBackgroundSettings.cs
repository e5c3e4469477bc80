using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The look of a camera's background gradient; a new record is hidden until made visible.</summary>
public sealed class CameraBackgroundSettings : Settings
{
    /// <summary>The colour at the top of the gradient.</summary>
    public Color FirstColor { get; set; } = DefaultGizmoColors.CameraBgFirstColor;

    /// <summary>The colour at the bottom of the gradient.</summary>
    public Color SecondColor { get; set; } = DefaultGizmoColors.CameraBgSecondColor;

    /// <summary>Shifts the blend, in [−1, 1]: higher values show more of the first colour; 1 shows only the first, −1 only the second.</summary>
    public float GradientOffset { get; set => field = Math.Clamp(value, -1f, 1f); }

    public bool IsVisible { get; set; }
}
