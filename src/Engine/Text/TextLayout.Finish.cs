/*
 * Completes a layout once Layout has split the glyphs into lines. It takes two passes because,
 * with no width limit, the alignment box is the widest line, known only after every line is
 * measured.
 */
namespace CrystalNebula.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>Measures each line, places lines one under another and aligns them in the box.</summary>
    private void Finish(ScaledFont font, in TextLayoutSettings settings, float maxWidth)
    {
        float lineAdvance = font.LineHeight * (settings.LineSpacing > 0f ? settings.LineSpacing : 1f);
        float widest = 0f;
        for (int l = 0; l < _lineCount; l++)
        {
            var line = _lines[l];
            float width = 0f;
            for (int g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
            {
                var glyph = _glyphs[g];
                // Spaces add no width themselves, but one between words still counts because the
                // next glyph's X lies beyond it.
                if (glyph.Codepoint is not (' ' or 0x3000)) width = MathF.Max(width, glyph.X + glyph.Advance);
            }
            _lines[l] = line with { Y = l * lineAdvance, Width = width };
            widest = MathF.Max(widest, width);
        }

        float box = float.IsPositiveInfinity(maxWidth) ? widest : maxWidth;
        for (int l = 0; l < _lineCount; l++)
        {
            var line = _lines[l];
            float offset = settings.Alignment switch
            {
                TextAlignment.Center => (box - line.Width) * 0.5f,
                TextAlignment.Right => box - line.Width,
                _ => 0f,
            };
            for (int g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
                _glyphs[g] = _glyphs[g] with { X = _glyphs[g].X + offset, Y = line.Y };
        }

        Width = widest;
        // Three lines at pixel size 20 and line advance 24 give 20 + 2 × 24 = 68.
        Height = _lineCount == 0 ? 0f : font.PixelSize + (_lineCount - 1) * lineAdvance;
    }
}
