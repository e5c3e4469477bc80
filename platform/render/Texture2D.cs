namespace Quorvel.Platform;

public enum FilterMode { Point, Bilinear }
public enum WrapMode { Repeat, Clamp }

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
}
