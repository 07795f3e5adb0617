/*
 * Lays out random strings at random widths and checks the result against a glyph count worked out
 * independently from the string, the sum of the line lengths and the box width.
 */
using CrystalNebula.Engine.Text;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace CrystalNebula.Engine.Tests.Text;

/// <summary>Guards layout invariants over arbitrary mixed-script text: nothing is lost and wrapped lines stay in the box.</summary>
public sealed class TextLayoutProperties
{
    private static readonly ScaledFont Font = new(BundledFont.Font, 20f);
    /// <summary>
    /// The emoji enters as two separate chars, so random text holds lone surrogate halves as well
    /// as whole pairs.
    /// </summary>
    private static readonly char[] Alphabet = "ab WA가한글  \n.!\t\uD83D\uDE00".ToCharArray();

    private static Arbitrary<string> MixedText() =>
        Gen.Elements(Alphabet).ArrayOf().Select(chars => new string(chars)).ToArbitrary();

    [Property(MaxTest = 300)]
    public Property Every_character_but_line_breaks_gets_a_glyph_and_lines_fit_the_width() =>
        Prop.ForAll(MixedText(), Gen.Choose(10, 300).ToArbitrary(), (text, width) =>
        {
            var layout = new TextLayout();
            layout.Layout(Font, text, new TextLayoutSettings(width));

            int expected = 0;
            for (int i = 0; i < text.Length; i++)
            {
                // A low half right after a high half belongs to the glyph already counted; a lone
                // half counts by itself.
                if (text[i] is '\n' or '\r' || char.IsLowSurrogate(text[i]) && i > 0 && char.IsHighSurrogate(text[i - 1])) continue;
                expected++;
            }
            bool fits = true;
            foreach (var line in layout.Lines)
            {
                // A single glyph wider than the box has to overflow; two or more never do.
                int ink = 0;
                foreach (var g in layout.Glyphs.Slice(line.FirstGlyph, line.GlyphCount)) if (g.Codepoint != ' ') ink++;
                if (ink > 1 && line.Width > width + 1e-3f) fits = false;
            }
            int inLines = 0;
            foreach (var line in layout.Lines) inLines += line.GlyphCount;
            // At 20 px a Hangul syllable is about 16.3 pixels wide and overflows a box of 10,
            // hence the floor of 40.
            return layout.Glyphs.Length == expected && inLines == expected && fits && layout.Width <= Math.Max(width, Font.PixelSize * 2) + 1e-3f;
        });
}
