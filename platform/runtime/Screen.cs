namespace Quorvel.Platform;

/// <summary>Size of the drawing surface in pixels; the host keeps it current.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;

    private static Rect? _safeArea;

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>
    /// The part of the screen that no notch or rounded corner covers, in pixels from the bottom left:
    /// the whole window on the desktop, or the area a test set, kept inside the window.
    /// </summary>
    public static Rect SafeArea
    {
        get
        {
            if (_safeArea is not { } area) return new Rect(0, 0, Width, Height);
            float x = Math.Clamp(area.XMin, 0, Width), y = Math.Clamp(area.YMin, 0, Height);
            return new Rect(x, y, Math.Clamp(area.XMax, x, Width) - x, Math.Clamp(area.YMax, y, Height) - y);
        }
    }

    /// <summary>Makes <paramref name="area"/> the safe area (clamped to the window as it changes); none goes back to the whole window.</summary>
    public static void SetSafeArea(Rect? area) => _safeArea = area;
}
