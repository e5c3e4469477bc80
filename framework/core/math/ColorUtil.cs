/*
 * Builds colours from byte channels, fills arrays with one colour and swaps alpha, keeping no
 * state.
 */
namespace Quorvel.Core;

public static class ColorUtil
{
    /// <summary>The float nearest to 1/255.</summary>
    public const float ByteToFloat = 0.003921569f;

    public static Color FromBytes(byte r, byte g, byte b, byte a) =>
        new(r * ByteToFloat, g * ByteToFloat, b * ByteToFloat, a * ByteToFloat);

    public static Color[] FilledColorArray(int count, Color color)
    {
        // A negative count yields an empty array instead of throwing.
        var colors = new Color[Math.Max(0, count)];
        Array.Fill(colors, color);
        return colors;
    }

    /// <summary>
    /// Copies the colour; the argument stays unchanged.
    /// </summary>
    public static Color WithAlpha(Color color, float alpha) => color with { A = alpha };
}
