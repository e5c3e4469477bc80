using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// Draws the platform's notices along the window's bottom edge, over the finished frame. Long texts
/// (a shared file's path) wrap to the window's width; the wrapped lines are kept until the text or
/// the width changes, so a notice costs no allocation per frame.
/// </summary>
internal static class NoticeOverlay
{
    private const int FontSize = 18;
    private const int Padding = 8;
    private static readonly Raylib_cs.Color Panel = new(20, 20, 24, 220);
    private static readonly WrappedText Hint = new(), Message = new();

    public static void Draw(RaylibDrawBackend backend)
    {
        string? hint = ScreenNotice.Hint, message = ScreenNotice.Message;
        if (hint is null && message is null) return;
        backend.BeginGui(Screen.Width, Screen.Height);
        int bottom = Screen.Height - Padding;
        if (message is not null) bottom = Box(backend, Message.For(backend, message), bottom);
        if (hint is not null) Box(backend, Hint.For(backend, hint), bottom);
        RaylibDrawBackend.Flush();
    }

    private static float TextWidth => Screen.Width - 4f * Padding;

    /// <summary>A panel of lines ending at <paramref name="bottom"/> (pixels from the top); answers where the next one ends.</summary>
    private static int Box(RaylibDrawBackend backend, WrappedText text, int bottom)
    {
        int lineHeight = FontSize + 2;
        int height = text.Lines.Count * lineHeight + 2 * Padding;
        int top = bottom - height;
        Raylib.DrawRectangle(Padding, top, (int)text.Width + 2 * Padding, height, Panel);
        for (int i = 0; i < text.Lines.Count; i++)
            backend.GuiLabel(new Rect(2 * Padding, top + Padding + i * lineHeight, text.Width, lineHeight), text.Lines[i], Color.White, FontSize);
        return top - Padding / 2;
    }

    /// <summary>A text broken into lines that fit the window: at spaces where it can, anywhere where it must.</summary>
    private sealed class WrappedText
    {
        private string? _text;
        private float _forWidth;

        public List<string> Lines { get; } = new();
        public float Width { get; private set; }

        public WrappedText For(RaylibDrawBackend backend, string text)
        {
            if (text == _text && _forWidth == TextWidth) return this;
            _text = text;
            _forWidth = TextWidth;
            Lines.Clear();
            Width = 0f;
            string rest = text;
            while (rest.Length > 0)
            {
                int end = LongestFit(backend, rest);
                int space = rest.LastIndexOf(' ', end - 1, end);
                if (end < rest.Length && space > 0) end = space + 1;
                Add(backend, rest[..end].TrimEnd());
                rest = rest[end..];
            }
            return this;
        }

        private void Add(RaylibDrawBackend backend, string line)
        {
            Lines.Add(line);
            Width = MathF.Max(Width, backend.MeasureText(line, FontSize));
        }

        /// <summary>How many leading characters fit the width (at least one).</summary>
        private int LongestFit(RaylibDrawBackend backend, string text)
        {
            int low = 1, high = text.Length;
            while (low < high)
            {
                int mid = (low + high + 1) / 2;
                if (backend.MeasureText(text.AsSpan(0, mid), FontSize) <= _forWidth) low = mid;
                else high = mid - 1;
            }
            return low;
        }
    }
}
