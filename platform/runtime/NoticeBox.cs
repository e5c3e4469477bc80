using System.Numerics;

namespace Quorvel.Platform;

/// <summary>One notice as laid out: its box (screen pixels, origin bottom left) and its lines, drawn from the box's top, <see cref="NoticeLayout.Padding"/> in.</summary>
public sealed class NoticeBox
{
    private readonly Wrapped[] _wraps = new Wrapped[NoticeLayout.WidthCount];
    private int _shown;

    public NoticeBox()
    {
        for (int i = 0; i < _wraps.Length; i++) _wraps[i] = new Wrapped();
    }

    public Rect Rect { get; private set; }

    public IReadOnlyList<string> Lines => _wraps[_shown].Lines;

    /// <summary>The box <paramref name="text"/> needs when broken to <paramref name="boxWidth"/> (kept per width while the text stays).</summary>
    internal Vector2 Wrap(string text, int slot, float boxWidth)
    {
        Wrapped w = _wraps[slot];
        float textWidth = MathF.Max(1f, boxWidth - 2f * NoticeLayout.Padding);
        if (text != w.Text || w.TextWidth != textWidth)
        {
            w.Text = text;
            w.TextWidth = textWidth;
            TextLines.Break(text, textWidth, NoticeLayout.FontSize, w.Lines, w.Widths);
            w.Widest = 0f;
            foreach (float width in w.Widths) w.Widest = MathF.Max(w.Widest, width);
        }
        return new Vector2(w.Widest + 2f * NoticeLayout.Padding, w.Lines.Count * NoticeLayout.LineHeight + 2f * NoticeLayout.Padding);
    }

    internal void Show(int slot, Rect rect)
    {
        _shown = slot;
        Rect = rect;
    }

    private sealed class Wrapped
    {
        public string? Text;
        public float TextWidth;
        public float Widest;
        public readonly List<string> Lines = new();
        public readonly List<float> Widths = new();
    }
}
