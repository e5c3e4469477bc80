namespace Quorvel.Platform;

/// <summary>
/// Text in its rect: broken into lines that fit its width (at spaces, or between any two characters
/// of Japanese text) unless <see cref="Wrap"/> is off, aligned by <see cref="Alignment"/>, and
/// clipped to the rect. The lines are kept until the text, size or width changes.
/// </summary>
public sealed class Label : Graphic
{
    public const float LineSpacing = 1.2f;

    private readonly List<string> _lines = new();
    private readonly List<float> _lineWidths = new();
    private string? _brokenText;
    private int _brokenSize;
    private float _brokenWidth = float.NaN;
    private bool _brokenWrap;

    public string Text { get; set; } = "";

    /// <summary>Canvas units; drawn at this times the canvas scale.</summary>
    public int FontSize { get; set; } = 14;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Wrap { get; set; } = true;

    private protected override bool TakesPointerByDefault => false;

    /// <summary>The lines of the last layout.</summary>
    public IReadOnlyList<string> Lines => _lines;

    internal override void Paint(Rect rect, float scale)
    {
        if (string.IsNullOrEmpty(Text)) return;
        int size = Math.Max(1, (int)MathF.Round(FontSize * scale));
        BreakLines(size, rect.Width);
        float lineHeight = size * LineSpacing;
        int column = (int)Alignment % 3, row = (int)Alignment / 3;
        float block = _lines.Count * lineHeight;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + block / 2f,
            _ => rect.YMin + block,
        };
        WidgetPass.ClipTo(rect);
        for (int i = 0; i < _lines.Count; i++)
        {
            float x = column switch
            {
                0 => rect.X,
                1 => rect.Center.X - _lineWidths[i] / 2f,
                _ => rect.XMax - _lineWidths[i],
            };
            // The glyphs' box (the font size high) sits in the middle of its line's box.
            float glyphBottom = top - (i + 1) * lineHeight + (lineHeight - size) / 2f;
            WidgetPass.Text(new Rect(x, glyphBottom, _lineWidths[i], size), _lines[i], Color * Tint, size);
        }
        WidgetPass.EndClipTo();
    }

    private void BreakLines(int size, float width)
    {
        if (ReferenceEquals(_brokenText, Text) && _brokenSize == size && _brokenWidth == width && _brokenWrap == Wrap) return;
        _brokenText = Text;
        _brokenSize = size;
        _brokenWidth = width;
        _brokenWrap = Wrap;
        TextLines.Break(Text, Wrap ? width : float.PositiveInfinity, size, _lines, _lineWidths);
    }

    protected internal override Component? Clone(TemplateCopy copy) =>
        CopyGraphicTo(new Label { Text = Text, FontSize = FontSize, Alignment = Alignment, Wrap = Wrap });
}
