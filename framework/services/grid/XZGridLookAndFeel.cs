using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The scene grid's line colour and whether its cells fade between decades of size with the camera's distance.</summary>
public sealed class XZGridLookAndFeel : Settings
{
    public Color LineColor { get; set; } = DefaultGizmoColors.GridLineColor;

    public bool UseCellFading { get; set; } = true;
}
