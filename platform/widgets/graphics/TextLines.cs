namespace Quorvel.Platform;

/// <summary>Breaks text into lines no wider than a width, measured by the draw backend's font.</summary>
internal static class TextLines
{
    /// <summary>
    /// Fills <paramref name="lines"/> and their widths. Lines break at newlines, after spaces, and
    /// before or after a wide (Japanese) character; a word wider than the line is cut where it no longer fits.
    /// </summary>
    public static void Break(string text, float width, int fontSize, List<string> lines, List<float> widths)
    {
        lines.Clear();
        widths.Clear();
        int paragraphStart = 0;
        while (paragraphStart <= text.Length)
        {
            int end = text.IndexOf('\n', paragraphStart);
            if (end < 0) end = text.Length;
            BreakParagraph(text, paragraphStart, end, width, fontSize, lines, widths);
            paragraphStart = end + 1;
        }
    }

    private static void BreakParagraph(string text, int start, int end, float width, int fontSize, List<string> lines, List<float> widths)
    {
        if (start == end)
        {
            lines.Add("");
            widths.Add(0f);
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            int lastBreak = -1;
            int i = lineStart;
            for (; i < end; i++)
            {
                if (i > lineStart && (IsWide(text[i]) || IsWide(text[i - 1]) || text[i - 1] == ' ')) lastBreak = i;
                if (i > lineStart && width < float.PositiveInfinity && Measure(text, lineStart, i + 1, fontSize) > width) break;
            }
            int cut = i >= end ? end : lastBreak > lineStart ? lastBreak : Math.Max(i, lineStart + 1);
            int trimmed = cut;
            while (trimmed > lineStart && text[trimmed - 1] == ' ') trimmed--;
            lines.Add(text[lineStart..trimmed]);
            widths.Add(Measure(text, lineStart, trimmed, fontSize));
            lineStart = cut;
            // The next line does not start with the spaces it broke at.
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }

    private static float Measure(string text, int start, int end, int fontSize) =>
        Draw.Backend.MeasureText(text.AsSpan(start, end - start), fontSize);

    /// <summary>Characters of scripts written without spaces, where a line may break anywhere.</summary>
    public static bool IsWide(char c) => c >= '\u2E80';
}
