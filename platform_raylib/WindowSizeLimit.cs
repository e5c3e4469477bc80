namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// The largest window the GL can draw whole, from the viewport, texture and render-target sizes it
/// reports. Past it the GL cuts viewports short, a read-back of the window outgrows the 2 GiB a
/// read-back buffer can count, and the software renderer crashes outright once the window's own
/// buffer reaches 4 GiB; so the host keeps the window within it, and says so the first time it has to.
/// </summary>
public sealed class WindowSizeLimit
{
    private bool _reported;

    public WindowSizeLimit(int maxViewportWidth, int maxViewportHeight, int maxTextureSize, int maxRenderbufferSize)
    {
        int square = Math.Min(maxTextureSize, maxRenderbufferSize);
        MaxWidth = Math.Min(maxViewportWidth, square);
        MaxHeight = Math.Min(maxViewportHeight, square);
    }

    public int MaxWidth { get; }
    public int MaxHeight { get; }

    /// <summary>The size a window of <paramref name="width"/> × <paramref name="height"/> pixels is kept to; the first one kept smaller is logged.</summary>
    public (int Width, int Height) Keep(int width, int height)
    {
        int keptWidth = Math.Min(width, MaxWidth), keptHeight = Math.Min(height, MaxHeight);
        if ((keptWidth != width || keptHeight != height) && !_reported)
        {
            _reported = true;
            Log.Warning($"The window is {width}×{height} pixels, more than the {MaxWidth}×{MaxHeight} the GL can draw; it is kept to {keptWidth}×{keptHeight}");
        }
        return (keptWidth, keptHeight);
    }
}
