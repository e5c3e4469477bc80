using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

using Image = Raylib_cs.Image;

/// <summary>
/// A read-back of the window: RGBA8, rows stored top row first as image files keep them, pixels
/// addressed like screen positions (origin at the bottom left).
/// </summary>
public sealed unsafe class ScreenImage
{
    public ScreenImage(int width, int height, byte[] rgbaTopRowFirst)
    {
        Width = width;
        Height = height;
        Rgba = rgbaTopRowFirst;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>The pixel at screen position (x, y), counted from the bottom left.</summary>
    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = ((Height - 1 - y) * Width + x) * 4;
        return new Color(Rgba[i] / 255f, Rgba[i + 1] / 255f, Rgba[i + 2] / 255f, Rgba[i + 3] / 255f);
    }

    /// <summary>Writes a PNG whatever the file's extension (its folder is created); false, with an error line, when it cannot.</summary>
    public bool SavePng(string path)
    {
        byte[]? png = EncodePng();
        if (png is null)
        {
            Log.Error($"Cannot encode the screenshot for {path}");
            return false;
        }
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot write the screenshot {path}: {e.Message}");
            return false;
        }
    }

    private byte[]? EncodePng()
    {
        fixed (byte* data = Rgba)
        fixed (byte* fileType = ".png\0"u8)
        {
            var image = new Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            int size = 0;
            byte* encoded = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
            if (encoded is null || size <= 0) return null;
            try
            {
                return new ReadOnlySpan<byte>(encoded, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(encoded);
            }
        }
    }

    /// <summary>Reads the frame drawn so far (before it is presented).</summary>
    internal static ScreenImage ReadBack(MultisampleResolve resolve)
    {
        RaylibDrawBackend.Flush();
        resolve.BeginRead(0, 0, Screen.Width, Screen.Height);
        Image image = Raylib.LoadImageFromScreen();
        resolve.EndRead();
        try
        {
            var rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            return new ScreenImage(image.Width, image.Height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
