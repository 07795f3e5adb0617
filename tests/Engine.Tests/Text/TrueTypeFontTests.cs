/*
 * Reads the bundled font for its metrics, glyph numbers, advances and kerning, and uses small
 * built fonts for the format-12 map and for damage. Values are in font units, so they also
 * underlie the pixel widths of the layout tests. Damage has to surface in Load as
 * InvalidDataException; once a font has loaded, lookups must cope with whatever it contains.
 */
using CrystalNebula.Engine.Text;
using Xunit;

namespace CrystalNebula.Engine.Tests.Text;

/// <summary>Guards the font reader against known values of the bundled font and against damaged files.</summary>
public sealed class TrueTypeFontTests
{
    [Fact]
    public void Bundled_font_metrics_are_read_from_its_tables()
    {
        var font = BundledFont.Font;
        Assert.Equal(1000, font.UnitsPerEm);
        Assert.Equal(920, font.Ascent);
        Assert.Equal(-230, font.Descent);
        Assert.Equal(0, font.LineGap);
        Assert.Equal(20138, font.GlyphCount);
        Assert.True(font.HasKerning);
        // Pixel height spans ascent to descent, not the em: 23 / 1150 gives 0.02, where 23 / 1000
        // would give 0.023.
        Assert.Equal(0.02f, font.ScaleForPixelHeight(23f), 6);
    }

    [Theory]
    [InlineData('A', 34, 727)]
    [InlineData('W', 56, 1029)]
    [InlineData(' ', 1, 280)]
    [InlineData('a', 66, 545)]
    [InlineData('?', 32, 545)]
    [InlineData(0xE9, 18255, 549)]    // é
    [InlineData(0xAC00, 1086, 940)]   // 가
    [InlineData(0xD55C, 3296, 940)]   // 한
    [InlineData(0x3000, 101, 940)]    // ideographic space
    public void Codepoints_map_to_known_glyphs_and_advances(int codepoint, int glyph, int advance)
    {
        var font = BundledFont.Font;
        Assert.Equal(glyph, font.GetGlyphIndex(codepoint));
        Assert.Equal(advance, font.GetAdvanceWidth(glyph));
    }

    [Theory]
    [InlineData(0x1F600)]   // emoji, beyond the font's format-4 map
    [InlineData(0xFFFD)]    // the font has no replacement character
    [InlineData(0x0378)]    // unassigned
    [InlineData(-5)]
    [InlineData(0x10FFFF)]
    public void Missing_codepoints_give_glyph_zero_and_resolve_to_the_question_mark(int codepoint)
    {
        var font = BundledFont.Font;
        Assert.Equal(0, font.GetGlyphIndex(codepoint));
        // Resolve returns a codepoint to draw, not a glyph number.
        Assert.Equal('?', font.Resolve(codepoint));
    }

    [Theory]
    [InlineData('A', 'V', -92)]
    [InlineData('T', 'a', -89)]
    [InlineData('Y', 'A', -116)]
    [InlineData('A', 'A', 0)]
    [InlineData('a', 'V', 0)]
    public void Kerning_pairs_are_found(char left, char right, int expected)
    {
        var font = BundledFont.Font;
        // Kerning is looked up by glyph number and in reading order; a pair without an entry gives
        // 0.
        Assert.Equal(expected, font.GetKerning(font.GetGlyphIndex(left), font.GetGlyphIndex(right)));
    }

    [Fact]
    public void Format_12_maps_codepoints_beyond_the_basic_plane()
    {
        // Seven advances make glyphs 0 to 6. U+1F601 is the second codepoint of its run, so it
        // maps to 4 + 1 = 5, while U+20000 asks for glyph 9, which does not exist.
        var font = TrueTypeFont.Load(TestFontBuilder.Build(
            [(0x41, 0x43, 1), (0x1F600, 0x1F602, 4), (0x20000, 0x20000, 9)], [500, 600, 610, 620, 700, 710, 720]));

        Assert.Equal(1, font.GetGlyphIndex('A'));
        Assert.Equal(3, font.GetGlyphIndex('C'));
        Assert.Equal(0, font.GetGlyphIndex('D'));
        Assert.Equal(5, font.GetGlyphIndex(0x1F601));
        Assert.Equal(0, font.GetGlyphIndex(0x20000)); // maps past the glyph count: treated as missing
        Assert.Equal(710, font.GetAdvanceWidth(5));
        Assert.Equal(500, font.GetAdvanceWidth(99));  // out-of-range glyph reads glyph 0
        Assert.False(font.HasKerning);
        Assert.Equal(0, font.GetKerning(1, 2));
    }

    [Fact]
    public void Damaged_files_throw_invalid_data_when_loaded_and_never_anything_else()
    {
        var good = TestFontBuilder.Build([(0x41, 0x5A, 1), (0x1F600, 0x1F64F, 27)], Enumerable.Repeat((ushort)500, 120).ToArray());
        // The fixed seed repeats the same damage on each run, so a failing round can be
        // reproduced.
        var noise = new Random(1234);
        for (int round = 0; round < 3000; round++)
        {
            var bytes = (byte[])good.Clone();
            // Every third round keeps a random prefix, possibly empty; the others overwrite one to
            // five bytes at random places.
            if (round % 3 == 0) bytes = bytes[..noise.Next(bytes.Length)];
            else for (int k = 0; k < 1 + round % 5; k++) bytes[noise.Next(bytes.Length)] = (byte)noise.Next(256);

            TrueTypeFont font;
            try { font = TrueTypeFont.Load(bytes); }
            catch (InvalidDataException) { continue; }
            // Some damage goes unnoticed by Load, a changed advance for example. These lookups
            // stand outside the try, so an exception of any type fails the test.
            for (int cp = 0x30; cp < 0x60; cp++) font.GetAdvanceWidth(font.GetGlyphIndex(cp));
            font.GetGlyphIndex(0x1F610);
            font.GetKerning(1, 2);
        }
    }

    [Fact]
    public void Bundled_font_cut_short_throws_invalid_data()
    {
        var bytes = File.ReadAllBytes(BundledFont.FindPath("NanumGothic.ttf"));
        // Length 0 is an empty file and 11 is one byte short of the 12-byte header; the longer
        // cuts have a whole header and must be caught further on.
        foreach (int length in new[] { 0, 11, 100, 400, 100_000 })
            Assert.Throws<InvalidDataException>(() => TrueTypeFont.Load(bytes[..length]));
    }
}
