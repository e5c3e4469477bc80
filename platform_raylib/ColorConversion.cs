/*
 * Clamps each channel to 0..1, then rounds it to a byte: 0.5 becomes 128, 1.2 becomes 255.
 */
namespace Quorvel.Platform.RaylibBackend;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
