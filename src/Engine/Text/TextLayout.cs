using System.Text;

namespace CrystalNebula.Engine.Text;

/// <summary>
/// Lays text out into glyph positions with wrapping and alignment. The renderer draws each glyph at exactly the
/// position given, so what is measured here is what appears. Lines wrap at spaces; a word wider than the line
/// breaks between characters. '\n' starts a new line, '\r' is ignored, a tab is four spaces wide, and a character
/// the font lacks is drawn as its replacement. Reuse one instance: after its buffers have grown, laying out
/// allocates nothing.
/// </summary>
public sealed partial class TextLayout
{
    private GlyphPlacement[] _glyphs = new GlyphPlacement[64];
    private TextLine[] _lines = new TextLine[8];
    private int _glyphCount, _lineCount;

    public ReadOnlySpan<GlyphPlacement> Glyphs => _glyphs.AsSpan(0, _glyphCount);
    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, _lineCount);

    /// <summary>Widest line, without trailing spaces: the preferred width.</summary>
    public float Width { get; private set; }

    /// <summary>One line is the pixel size tall; each further line adds the line height × spacing. Empty text is 0.</summary>
    public float Height { get; private set; }

    /// <summary>Preferred size of a text, through a fresh layout (allocates; keep a <see cref="TextLayout"/> for per-frame use).</summary>
    public static (float Width, float Height) Measure(ScaledFont font, ReadOnlySpan<char> text, in TextLayoutSettings settings)
    {
        var layout = new TextLayout();
        layout.Layout(font, text, settings);
        return (layout.Width, layout.Height);
    }

    /// <summary>Whether drawing the code point needs a glyph picture: not a space or a control.</summary>
    public static bool NeedsGlyph(int codepoint) => !IsSpace(codepoint) && codepoint >= 0x20 && codepoint != 0x7F;

    /// <summary>
    /// Adds to <paramref name="into"/> every codepoint that drawing <paramref name="text"/> needs from the font,
    /// replacements included and spaces and controls left out, so only those glyphs need rasterising. Those that were
    /// not in the set yet are also appended to <paramref name="added"/>.
    /// </summary>
    public static void CollectCodepoints(TrueTypeFont font, ReadOnlySpan<char> text, ISet<int> into, List<int>? added = null)
    {
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            i += used;
            int cp = rune.Value;
            if (!NeedsGlyph(cp)) continue;
            int resolved = font.Resolve(cp);
            if (into.Add(resolved)) added?.Add(resolved);
        }
    }

    public void Layout(ScaledFont font, ReadOnlySpan<char> text, in TextLayoutSettings settings)
    {
        _glyphCount = 0;
        _lineCount = 0;
        var face = font.Font;
        float scale = font.Scale;
        float maxWidth = settings.MaxWidth > 0f ? settings.MaxWidth : float.PositiveInfinity;
        bool wrap = !float.IsPositiveInfinity(maxWidth);
        int spaceGlyph = face.GetGlyphIndex(' ');
        float spaceAdvance = face.GetAdvanceWidth(spaceGlyph) * scale;

        int lineStart = 0, wordStart = -1, previousGlyph = -1;
        bool lineHasInk = false;
        float pen = 0f;
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            int source = i;
            i += used;
            int cp = rune.Value;
            if (cp == '\r') continue;
            if (cp == '\n')
            {
                AddLine(lineStart);
                lineStart = _glyphCount;
                pen = 0f;
                wordStart = -1;
                previousGlyph = -1;
                lineHasInk = false;
                continue;
            }

            bool space = IsSpace(cp);
            int drawn, glyph;
            float advance;
            if (space)
            {
                drawn = cp == 0x3000 && face.HasGlyph(0x3000) ? 0x3000 : ' ';
                glyph = face.GetGlyphIndex(drawn);
                advance = cp == '\t' ? spaceAdvance * 4f : drawn == ' ' && cp == 0x3000 ? font.PixelSize : face.GetAdvanceWidth(glyph) * scale;
            }
            else
            {
                drawn = face.Resolve(cp);
                glyph = face.GetGlyphIndex(drawn);
                advance = face.GetAdvanceWidth(glyph) * scale;
            }
            float kern = settings.Kerning && previousGlyph >= 0 ? face.GetKerning(previousGlyph, glyph) * scale : 0f;

            if (!space && wrap && (lineHasInk || wordStart > lineStart) && pen + kern + advance > maxWidth)
            {
                if (wordStart > lineStart)
                {
                    // Carry the word in progress down to a new line; the spaces before it stay behind.
                    AddLine(lineStart, wordStart);
                    float shift = wordStart < _glyphCount ? _glyphs[wordStart].X : pen;
                    for (int k = wordStart; k < _glyphCount; k++) _glyphs[k] = _glyphs[k] with { X = _glyphs[k].X - shift };
                    pen -= shift;
                    lineStart = wordStart;
                    lineHasInk = wordStart < _glyphCount;
                    wordStart = -1;
                }
                if (lineHasInk && pen + kern + advance > maxWidth)
                {
                    AddLine(lineStart);
                    lineStart = _glyphCount;
                    pen = 0f;
                    wordStart = -1;
                }
                if (lineStart == _glyphCount) kern = 0f;
            }

            AddGlyph(new GlyphPlacement(drawn, pen + kern, 0f, advance, source));
            pen += kern + advance;
            previousGlyph = glyph;
            if (space) wordStart = _glyphCount;
            else lineHasInk = true;
        }
        if (text.Length > 0) AddLine(lineStart);
        Finish(font, settings, maxWidth);
    }

    private static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    private void AddGlyph(in GlyphPlacement glyph)
    {
        if (_glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
        _glyphs[_glyphCount++] = glyph;
    }

    /// <summary>Closes a line running from <paramref name="first"/> to <paramref name="end"/> (the glyph count by default).</summary>
    private void AddLine(int first, int end = -1)
    {
        if (end < 0) end = _glyphCount;
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = new TextLine(first, end - first, 0f, 0f);
    }
}
