namespace Quorvel.Platform;

/// <summary>Pixel formats a texture may be asked for; both are kept as RGBA8 here.</summary>
public enum TextureFormat
{
    RGBA32,
    ARGB32,
}
