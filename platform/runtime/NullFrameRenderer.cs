namespace Quorvel.Platform;

/// <summary>
/// The renderer of headless runs: it clears and draws no meshes; background canvases still reach the draw
/// backend. Its screen holds a test pattern: red = x mod 256, green = y mod 256, blue <see cref="TestBlue"/>, opaque.
/// </summary>
public sealed class NullFrameRenderer : IFrameRenderer
{
    public static readonly NullFrameRenderer Instance = new();
    public void BeginCamera(Camera camera) { }
    public void DrawOpaque(Camera camera) { }
    public void EndCamera(Camera camera) { }
    public void BeginGui() { }
    public void EndGui() { }

    public const byte TestBlue = 128;

    public void ReadPixels(int x, int y, int width, int height, Span<byte> rgba)
    {
        for (int row = 0; row < height; row++)
        for (int column = 0; column < width; column++)
        {
            int i = (row * width + column) * 4;
            rgba[i] = (byte)(x + column);
            rgba[i + 1] = (byte)(y + row);
            rgba[i + 2] = TestBlue;
            rgba[i + 3] = 255;
        }
    }
}
