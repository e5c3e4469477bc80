namespace Quorvel.Platform;

/// <summary>
/// A picture file read and fitted to a largest side, its rows bottom first, ready to become a texture
/// (<see cref="Rgba"/> set); or the plain reason it cannot be shown (<see cref="Fault"/> set).
/// Nothing in it belongs to the engine, so it may be made on any thread.
/// </summary>
public sealed record DecodedPicture(string Path, int MaxSize, int Width, int Height, byte[]? Rgba, string? Fault)
{
    public static DecodedPicture Refused(string path, int maxSize, string fault) => new(path, maxSize, 0, 0, null, fault);

    /// <summary>True when this is the read of <paramref name="path"/> at <paramref name="maxSize"/>.</summary>
    public bool IsFor(string? path, int maxSize) => path == Path && maxSize == MaxSize;
}
