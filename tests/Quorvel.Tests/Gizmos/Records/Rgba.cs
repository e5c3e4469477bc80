/*
 * Supplies expected colours as RGBA float arrays in the range 0 to 1, and compares such an array
 * with an engine colour channel by channel.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Gizmos.Records;

/// <summary>The default colours as the records' tables give them, and a tolerant comparison.</summary>
internal static class Rgba
{
    public static readonly float[] X = Bytes(219, 62, 29), Y = Bytes(154, 243, 72), Z = Bytes(58, 122, 248);
    public static readonly float[] Hovered = Bytes(246, 242, 50), CenterCap = Bytes(204, 204, 204);
    public static readonly float[] White = [1f, 1f, 1f, 1f], White03 = [1f, 1f, 1f, 0.3f];
    /// <summary>
    /// Static initialisers run in textual order, so Hovered must stay declared above this line or
    /// the slice would read null.
    /// </summary>
    public static readonly float[] Hovered03 = [.. Hovered[..3], 0.3f];
    public static readonly float[] SeeThroughGrey = [0.3f, 0.3f, 0.3f, 0.12f];

    public static float[] Axis(int axis) => axis switch { 0 => X, 1 => Y, _ => Z };

    public static float[] WithAlpha(float[] rgba, float alpha) => [.. rgba[..3], alpha];

    public static void AssertEqual(float[] expected, Color actual)
    {
        float[] channels = [actual.R, actual.G, actual.B, actual.A];
        for (int i = 0; i < 4; i++) Approx.Equal(expected[i], channels[i], 1e-6f);
    }

    /// <summary>
    /// Dividing by 255 maps a byte to 0..1, so 204 becomes 0.8; alpha is fixed at 1.
    /// </summary>
    private static float[] Bytes(byte r, byte g, byte b) => [r / 255f, g / 255f, b / 255f, 1f];
}
