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

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public bool IsReadable { get; set; } = true;
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public WrapMode Wrap { get; set; } = WrapMode.Clamp;

    /// <summary>Bumped when the pixels change, so the backend uploads again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>Decodes PNG (or other common image) bytes; unreadable data is logged and gives none.</summary>
    public static Texture2D? FromImageBytes(byte[] bytes, string sourceName = "image")
    {
        try
        {
            ImageResult image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Texture2D(image.Width, image.Height, FlipRows(image.Data, image.Width, image.Height)) { Name = sourceName };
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

    /// <summary>Image files store the top row first; textures keep the bottom row first.</summary>
    private static byte[] FlipRows(byte[] data, int width, int height)
    {
        int stride = width * 4;
        var flipped = new byte[data.Length];
        for (int y = 0; y < height; y++)
            Buffer.BlockCopy(data, y * stride, flipped, (height - 1 - y) * stride, stride);
        return flipped;
    }
}
