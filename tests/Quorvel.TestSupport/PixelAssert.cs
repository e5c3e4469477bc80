using Quorvel.Platform.RaylibBackend;

namespace Quorvel.WindowTests.Support;

/// <summary>Pixel checks with the tolerance of 8-bit colour and lighting.</summary>
public static class PixelAssert
{
    public static bool Near(Color expected, Color actual, float tolerance = 0.02f) =>
        MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance &&
        MathF.Abs(expected.B - actual.B) <= tolerance;

    public static void Is(Color expected, ScreenImage image, float x, float y, string what, float tolerance = 0.02f)
    {
        Color actual = image.GetPixel((int)x, (int)y);
        Assert.True(Near(expected, actual, tolerance), $"{what} at ({(int)x}, {(int)y}): expected {expected}, found {actual}");
    }

    /// <summary>The pixel is mostly the given channel: lit surfaces vary in brightness but keep their hue.</summary>
    public static void Dominated(ScreenImage image, float x, float y, Func<Color, bool> hue, string what)
    {
        Color actual = image.GetPixel((int)x, (int)y);
        Assert.True(hue(actual), $"{what} at ({(int)x}, {(int)y}): found {actual}");
    }
}
