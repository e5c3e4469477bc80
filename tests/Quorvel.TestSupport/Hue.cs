namespace Quorvel.WindowTests.Support;

/// <summary>Hue tests for pixels whose brightness the lighting or blending changes.</summary>
public static class Hue
{
    /// <summary>A lit green surface: green leads red and blue by at least twice, whatever the shading.</summary>
    public static bool LitGreen(Color c) => c.G > 0.3f && c.R < 0.5f * c.G && c.B < 0.5f * c.G;

    /// <summary>An unlit green: clearly green with hardly any red or blue.</summary>
    public static bool FlatGreen(Color c) => c.G > 0.25f && c.R < 0.15f && c.B < 0.15f;

    /// <summary>An unlit red: clearly red with hardly any green or blue.</summary>
    public static bool FlatRed(Color c) => c.R > 0.25f && c.G < 0.15f && c.B < 0.15f;
}
