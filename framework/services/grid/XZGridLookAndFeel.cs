namespace Quorvel;

/// <summary>The scene grid's line colour and whether its cells fade between decades of size with the camera's distance.</summary>
public sealed class XZGridLookAndFeel : Settings
{
    private Color _lineColor = DefaultGizmoColors.GridLineColor;
    private bool _useCellFading = true;

    public Color LineColor { get => _lineColor; set => _lineColor = value; }

    public bool UseCellFading { get => _useCellFading; set => _useCellFading = value; }
}
