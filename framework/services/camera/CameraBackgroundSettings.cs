namespace Quorvel;

/// <summary>The look of a camera's background gradient; a new record is hidden until made visible.</summary>
public sealed class CameraBackgroundSettings : Settings
{
    private Color _firstColor = DefaultGizmoColors.CameraBgFirstColor;
    private Color _secondColor = DefaultGizmoColors.CameraBgSecondColor;
    private float _gradientOffset;
    private bool _isVisible;

    /// <summary>The colour at the top of the gradient.</summary>
    public Color FirstColor
    {
        get => _firstColor;
        set => _firstColor = value;
    }

    /// <summary>The colour at the bottom of the gradient.</summary>
    public Color SecondColor
    {
        get => _secondColor;
        set => _secondColor = value;
    }

    /// <summary>Shifts the blend, in [−1, 1]: higher values show more of the first colour; 1 shows only the first, −1 only the second.</summary>
    public float GradientOffset
    {
        get => _gradientOffset;
        set => _gradientOffset = Math.Clamp(value, -1f, 1f);
    }

    public bool IsVisible
    {
        get => _isVisible;
        set => _isVisible = value;
    }
}
