using System.Text;
using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// The bundled fonts: DejaVu Sans for Latin text, VL PGothic for text with Japanese (or other wide)
/// characters. Each atlas holds only the glyphs in use: printable ASCII (and Latin-1 for DejaVu) at
/// first, rebuilt with a character the first time a text needs it.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const float Spacing = 1f;
    private const int BaseSize = 32;

    private readonly Face _latin;
    private readonly Face _wide;

    public FontSet()
    {
        _latin = new Face("Quorvel.Fonts.DejaVuSans.ttf", latin1: true);
        _wide = new Face("Quorvel.Fonts.VL-PGothic.ttf", latin1: false);
    }

    /// <summary>The font a text draws with, its glyphs loaded.</summary>
    public Font For(ReadOnlySpan<char> text)
    {
        Face face = NeedsWide(text) ? _wide : _latin;
        face.Ensure(text);
        return face.Font;
    }

    public float Measure(ReadOnlySpan<char> text, int fontSize)
    {
        if (text.IsEmpty) return 0f;
        Font font = For(text);
        float width = 0f;
        int count = 0;
        foreach (Rune rune in text.EnumerateRunes())
        {
            int index = Raylib.GetGlyphIndex(font, rune.Value);
            GlyphInfo glyph = font.Glyphs[index];
            width += glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
            count++;
        }
        return width * fontSize / font.BaseSize + (count - 1) * Spacing;
    }

    /// <summary>Whether the font a text with this character uses draws a real glyph for it.</summary>
    public bool HasGlyph(Rune rune)
    {
        Span<char> chars = stackalloc char[2];
        int length = rune.EncodeToUtf16(chars);
        Font font = For(chars[..length]);
        int index = Raylib.GetGlyphIndex(font, rune.Value);
        if (font.Glyphs[index].Value != rune.Value) return false;
        return Rune.IsWhiteSpace(rune) || font.Recs[index].Width > 0f;
    }

    private static bool NeedsWide(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (c >= '\u2E80') return true;
        return false;
    }

    public void Dispose()
    {
        _latin.Dispose();
        _wide.Dispose();
    }

    private sealed class Face : IDisposable
    {
        private readonly byte[]? _file;
        private readonly HashSet<int> _codepoints = new();
        private bool _loaded;

        public Face(string resource, bool latin1)
        {
            using Stream? stream = typeof(FontSet).Assembly.GetManifestResourceStream(resource);
            if (stream is null) Log.Warning($"The bundled font {resource} is missing; text uses Raylib's built-in font");
            else
            {
                using var bytes = new MemoryStream();
                stream.CopyTo(bytes);
                _file = bytes.ToArray();
            }
            for (int c = 32; c < 127; c++) _codepoints.Add(c);
            if (latin1)
                for (int c = 160; c < 256; c++) _codepoints.Add(c);
            Font = Raylib.GetFontDefault();
            Load();
        }

        public Font Font { get; private set; }

        public void Ensure(ReadOnlySpan<char> text)
        {
            bool grew = false;
            foreach (Rune rune in text.EnumerateRunes())
                if (rune.Value >= 32 && _codepoints.Add(rune.Value)) grew = true;
            if (grew) Load();
        }

        private void Load()
        {
            if (_file is null) return;
            // The old atlas may still be referenced by batched quads.
            Rlgl.DrawRenderBatchActive();
            if (_loaded) Raylib.UnloadFont(Font);
            int[] codepoints = _codepoints.ToArray();
            Font = Raylib.LoadFontFromMemory(".ttf", _file, BaseSize, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }

        public void Dispose()
        {
            if (_loaded) Raylib.UnloadFont(Font);
            _loaded = false;
        }
    }
}
