/*
 * Checks wrapping, measuring, pen positions, alignment and glyph replacement against numbers
 * worked out by hand from the bundled font's units. Most tests fill a TextLayout and read back its
 * Glyphs and Lines, where each line is a slice of the glyph list and each glyph points back into
 * the text by SourceIndex. Measure, CollectCodepoints and the ScaledFont metrics are tested
 * directly.
 */
using CrystalNebula.Engine.Text;
using Xunit;

namespace CrystalNebula.Engine.Tests.Text;

/// <summary>
/// Guards layout on the bundled font at 23 px, where the scale is exactly 0.02: 'A' 14.54, 'V' 13.32, space 5.6,
/// Hangul syllables 18.8 pixels wide.
/// </summary>
public sealed class TextLayoutTests
{
    /// <summary>
    /// The font's ascent of 920 and descent of -230 span 1150 units, and 23 / 1150 = 0.02 pixels
    /// per unit.
    /// </summary>
    private static readonly ScaledFont Font23 = new(BundledFont.Font, 23f);

    /// <summary>
    /// Each row is text, wrap width and the expected lines with trailing white space removed;
    /// kerning is off so that widths are plain sums.
    /// </summary>
    public static TheoryData<string, float, string[]> Wrapping => new()
    {
        { "AAA AAA", float.PositiveInfinity, ["AAA AAA"] },
        { "AAA AAA", 60f, ["AAA", "AAA"] },
        { "AAA AAA", 92.9f, ["AAA AAA"] },                     // 6 × 14.54 + 5.6 = 92.84 just fits
        { "AAA AAA", 92.8f, ["AAA", "AAA"] },
        { "한국어 텍스트 배치", 60f, ["한국어", "텍스트", "배치"] },  // 3 × 18.8 = 56.4 per word
        { "한국어 텍스트", 130f, ["한국어 텍스트"] },
        { "가가가가가", 50f, ["가가", "가가", "가"] },             // a word wider than the line breaks between characters
        { "Level 5 달성!", 70f, ["Level 5", "달성!"] },
        { "a\nb", float.PositiveInfinity, ["a", "b"] },
        { "a\r\n\nb", float.PositiveInfinity, ["a", "", "b"] },
        { "AAA   AAA", 60f, ["AAA", "AAA"] },                  // spaces at the break stay on the first line
        { "A", 1f, ["A"] },
        { "    가", 25f, ["", "가"] },                        // indentation wider than the box wraps after the spaces                                     // a line always takes at least one character
        { "", float.PositiveInfinity, [] },
    };

    [Theory]
    [MemberData(nameof(Wrapping))]
    public void Text_wraps_at_spaces_and_breaks_long_words(string text, float maxWidth, string[] expectedLines)
    {
        var layout = new TextLayout();
        layout.Layout(Font23, text, new TextLayoutSettings(maxWidth, Kerning: false));

        var lines = new List<string>();
        foreach (var line in layout.Lines)
        {
            var chars = new System.Text.StringBuilder();
            foreach (var g in layout.Glyphs.Slice(line.FirstGlyph, line.GlyphCount)) chars.Append(text[g.SourceIndex]);
            // Spaces at a break belong to the line before it, so they are trimmed here; a line of
            // nothing but indentation becomes an empty string.
            lines.Add(chars.ToString().TrimEnd());
            // Width must leave out trailing spaces: in "AAA   AAA" the first line is 43.62 wide,
            // but 60.42 with its three spaces, over the limit of 60. Lines of one glyph are exempt
            // because they may have to overflow.
            if (!float.IsPositiveInfinity(maxWidth) && line.GlyphCount > 1) Assert.True(line.Width <= maxWidth + 1e-3f);
        }
        Assert.Equal(expectedLines, lines);
    }

    [Theory]
    [InlineData("AV", true, 26.02f)]    // (727 - 92 + 666) × 0.02
    [InlineData("AV", false, 27.86f)]
    [InlineData("한글 ", false, 37.6f)] // the trailing space is not counted
    [InlineData("?", false, 10.9f)]
    [InlineData("\U0001F600", false, 10.9f)] // a missing glyph takes the replacement's width
    [InlineData("A\tA", false, 51.48f)]      // a tab is four spaces
    public void Preferred_width_is_the_sum_of_scaled_advances(string text, bool kerning, float width)
    {
        // No wrap width is given, so each text stays on one line and its height is a single line
        // height, 23.
        var (w, h) = TextLayout.Measure(Font23, text, new TextLayoutSettings(Kerning: kerning));
        Assert.Equal(width, w, 3);
        Assert.Equal(23f, h, 3);
    }

    [Fact]
    public void Glyphs_sit_at_the_running_pen_position_on_each_line_top()
    {
        var layout = new TextLayout();
        layout.Layout(Font23, "AV\n한A", new TextLayoutSettings(LineSpacing: 1.5f));
        var g = layout.Glyphs;

        Assert.Equal(4, g.Length);
        Assert.Equal(('A', 0f, 0f), (g[0].Codepoint, g[0].X, g[0].Y));
        Assert.Equal('V', g[1].Codepoint);
        // The pair A, V kerns by -92 units, which is -1.84 pixels, and the default settings apply
        // it.
        Assert.Equal(14.54f - 1.84f, g[1].X, 3);
        Assert.Equal(0xD55C, g[2].Codepoint);
        Assert.Equal((0f, 23f * 1.5f), (g[2].X, g[2].Y));
        Assert.Equal(18.8f, g[3].X, 3);
        // The line break takes index 2 of the text but gets no glyph, so the fourth glyph comes
        // from index 4.
        Assert.Equal(4, g[3].SourceIndex);
        // Spacing stretches the step between line tops to 34.5, but the last line adds just its
        // own 23, giving 57.5.
        Assert.Equal(23f + 23f * 1.5f, layout.Height, 3);
    }

    /// <summary>
    /// The offset is the free space, halved for centring: (100 - 29.08) / 2 = 35.46 for the first
    /// line and (100 - 14.54) / 2 = 42.73 for the second.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, 0f, 0f)]
    [InlineData(TextAlignment.Center, 50f - 14.54f, 50f - 14.54f * 0.5f)]
    [InlineData(TextAlignment.Right, 100f - 29.08f, 100f - 14.54f)]
    public void Lines_align_inside_the_wrap_width(TextAlignment alignment, float firstLineX, float secondLineX)
    {
        var layout = new TextLayout();
        layout.Layout(Font23, "AA\nA", new TextLayoutSettings(100f, alignment, Kerning: false));
        Assert.Equal(firstLineX, layout.Glyphs[0].X, 3);
        Assert.Equal(secondLineX, layout.Glyphs[2].X, 3);
        // The reported width is that of the widest line, not of the box it is aligned in.
        Assert.Equal(29.08f, layout.Width, 3);
    }

    [Fact]
    public void Missing_glyphs_are_replaced_and_unpaired_surrogates_do_not_throw()
    {
        var layout = new TextLayout();
        layout.Layout(Font23, "a\uD800b\U0001F600", TextLayoutSettings.Default);
        Assert.Equal(['a', '?', 'b', '?'], layout.Glyphs.ToArray().Select(g => g.Codepoint));
        // A surrogate pair makes one glyph, whose source index is that of its first half.
        Assert.Equal(3, layout.Glyphs[3].SourceIndex);
    }

    [Fact]
    public void Codepoints_to_load_are_the_drawn_ones_without_spaces_or_controls()
    {
        var set = new HashSet<int>();
        TextLayout.CollectCodepoints(BundledFont.Font, "가 A\n가\t\U0001F600", set);
        // The repeated syllable is collected once, and the emoji adds the question mark that is
        // drawn in its place.
        Assert.Equal(new HashSet<int> { 0xAC00, 'A', '?' }, set);
    }

    [Fact]
    public void Reusing_a_layout_starts_afresh_and_grows_past_its_first_buffers()
    {
        var layout = new TextLayout();
        layout.Layout(Font23, new string('가', 500), new TextLayoutSettings(200f));
        Assert.Equal(500, layout.Glyphs.Length);
        Assert.Equal(50, layout.Lines.Length); // 10 × 18.8 = 188 per line
        // The second layout on the same object must report one glyph and one line, with nothing
        // left over from the 500 before.
        layout.Layout(Font23, "A", TextLayoutSettings.Default);
        Assert.Equal(1, layout.Glyphs.Length);
        Assert.Equal(1, layout.Lines.Length);
    }

    [Fact]
    public void Scaled_font_metrics_follow_the_pixel_height_convention()
    {
        Assert.Equal(18.4f, Font23.Ascent, 4);
        Assert.Equal(-4.6f, Font23.Descent, 4);
        Assert.Equal(23f, Font23.LineHeight, 4);
        Assert.Equal(18.8f, Font23.Advance(0xAC00), 4);
        // A codepoint missing from the font advances by the question mark's width, 545 × 0.02.
        Assert.Equal(10.9f, Font23.Advance(0x1F600), 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => new ScaledFont(BundledFont.Font, 0f));
    }
}
