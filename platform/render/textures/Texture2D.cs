using StbImageSharp;

namespace Quorvel.Platform;

/// <summary>An RGBA8 texture; pixel rows run from the bottom row up.</summary>
public sealed class Texture2D : EngineObject
{
    public Texture2D(int width, int height, byte[]? rgba = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = rgba ?? new byte[Width * Height * 4];
        if (Pixels.Length != Width * Height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
    }

    /// <summary>A texture of the given size; every format is kept as RGBA8 and no mipmaps are made.</summary>
    public Texture2D(int width, int height, TextureFormat format, bool mipChain) : this(width, height) { }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public bool IsReadable { get; set; } = true;
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public WrapMode Wrap { get; set; } = WrapMode.Clamp;

    /// <summary>Bumped when the pixels change, so the backend uploads again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>Hands the changed pixels to the graphics device.</summary>
    public void Apply() => MarkChanged();

    /// <summary>
    /// Copies the screen's <paramref name="source"/> rect (pixels from the bottom left) of the frame drawn
    /// so far into this texture with its bottom left corner at (<paramref name="x"/>, <paramref name="y"/>).
    /// The part outside the screen or the texture is left out. Refused, with an error line, on a texture
    /// whose pixels cannot be read.
    /// </summary>
    public void ReadScreen(Rect source, int x, int y)
    {
        if (!IsReadable)
        {
            Log.Error($"ReadScreen refused: the texture '{Name}' is not readable");
            return;
        }
        int left = (int)MathF.Round(source.X), bottom = (int)MathF.Round(source.Y);
        int right = (int)MathF.Round(source.XMax), top = (int)MathF.Round(source.YMax);
        // Clip to the screen; the destination moves with the source's corner; then clip to the texture.
        int fromX = Math.Max(left, 0), fromY = Math.Max(bottom, 0);
        int toX = x + fromX - left, toY = y + fromY - bottom;
        if (toX < 0) { fromX -= toX; toX = 0; }
        if (toY < 0) { fromY -= toY; toY = 0; }
        int width = Math.Min(Math.Min(right, Screen.Width) - fromX, Width - toX);
        int height = Math.Min(Math.Min(top, Screen.Height) - fromY, Height - toY);
        if (width <= 0 || height <= 0) return;
        var area = new byte[width * height * 4];
        Engine.Runner.Renderer.ReadPixels(fromX, fromY, width, height, area);
        for (int row = 0; row < height; row++)
            Buffer.BlockCopy(area, row * width * 4, Pixels, ((toY + row) * Width + toX) * 4, width * 4);
    }

    /// <summary>The pixels as a PNG file (top row first); none, with an error line, when they cannot be read.</summary>
    public byte[]? EncodeToPng()
    {
        if (!IsReadable)
        {
            Log.Error($"EncodeToPng refused: the texture '{Name}' is not readable");
            return null;
        }
        return PngEncoder.EncodeBottomUp(Pixels, Width, Height);
    }

    /// <summary>Decodes PNG (or other common image) bytes; unreadable data is logged and gives none.</summary>
    public static Texture2D? FromImageBytes(byte[] bytes, string sourceName = "image")
    {
        try
        {
            ImageResult image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Texture2D(image.Width, image.Height, ImageRows.Flip(image.Data, image.Width, image.Height)) { Name = sourceName };
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            Log.Warning($"Cannot decode {sourceName}: {e.Message}");
            return null;
        }
    }

    public static Texture2D? FromFile(string path)
    {
        try
        {
            return FromImageBytes(File.ReadAllBytes(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read image {path}: {e.Message}");
            return null;
        }
    }
}
