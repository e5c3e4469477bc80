using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// A rect rounded to whole pixels, counted from the bottom left as rlgl's viewport and scissor count:
/// each edge rounds on its own, so neighbouring rects share their edge pixel exactly.
/// </summary>
internal readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public static PixelBox Of(Rect rect)
    {
        int x = (int)MathF.Round(rect.X), y = (int)MathF.Round(rect.Y);
        return new PixelBox(x, y, Math.Max(0, (int)MathF.Round(rect.XMax) - x), Math.Max(0, (int)MathF.Round(rect.YMax) - y));
    }

    public void ClipTo()
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(X, Y, Width, Height);
    }

    /// <summary>Draws into the box and nowhere else.</summary>
    public void ViewportAndClipTo()
    {
        Rlgl.Viewport(X, Y, Width, Height);
        ClipTo();
    }
}
