using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>Draws the platform's notices along the window's bottom edge, over the finished frame.</summary>
internal static class NoticeOverlay
{
    private const int FontSize = 18;
    private const int Padding = 8;
    private static readonly Raylib_cs.Color Panel = new(20, 20, 24, 220);

    public static void Draw(RaylibDrawBackend backend)
    {
        string? hint = ScreenNotice.Hint, message = ScreenNotice.Message;
        if (hint is null && message is null) return;
        backend.BeginGui(Screen.Width, Screen.Height);
        int bottom = Screen.Height - Padding;
        if (message is not null) bottom = Line(backend, message, bottom);
        if (hint is not null) Line(backend, hint, bottom);
        RaylibDrawBackend.Flush();
    }

    /// <summary>One line ending at <paramref name="bottom"/> (pixels from the top); answers where the next line ends.</summary>
    private static int Line(RaylibDrawBackend backend, string text, int bottom)
    {
        Vector2 size = backend.MeasureGuiText(text, FontSize);
        int height = (int)size.Y + 2 * Padding;
        int top = bottom - height;
        Raylib.DrawRectangle(Padding, top, Math.Min(Screen.Width - 2 * Padding, (int)size.X + 2 * Padding), height, Panel);
        backend.GuiLabel(new Rect(2 * Padding, top + Padding, size.X, size.Y), text, Color.White, FontSize);
        return top - Padding / 2;
    }
}
