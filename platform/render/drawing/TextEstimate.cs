namespace Quorvel.Platform;

/// <summary>Text widths without a font (headless runs): half the size per narrow character, the whole size per wide one.</summary>
internal static class TextEstimate
{
    public static float Width(ReadOnlySpan<char> text, int fontSize)
    {
        float em = 0f;
        foreach (char c in text) em += c >= '\u2E80' ? 1f : 0.5f;
        return em * fontSize;
    }
}
