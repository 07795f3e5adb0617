/*
 * Checks how GlyphAtlas rasterises glyphs and packs them into one growing page of pixels.
 * Rasterise makes the glyph images from code points, Place puts them on the page and returns how
 * many were new, and TryGet then finds a glyph's place. The tests compare places and pixels before
 * and after more glyphs are added, take the changed rows, and try fonts that cannot be opened.
 * Region copies one glyph's pixels out for comparison.
 */
using CrystalNebula.Engine.Raylib;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>The CPU side of the renderer's glyph atlas, on the bundled font (rasterising needs no window).</summary>
public class GlyphAtlasTests
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NanumGothic.ttf");

    /// <summary>
    /// Consecutive code points; 0xAC00, where the tests start, is '가', the first Hangul syllable.
    /// </summary>
    private static int[] Hangul(int from, int count) => Enumerable.Range(from, count).ToArray();

    /// <summary>
    /// Adding glyphs never moves or repaints the ones placed before, even when the page has to grow for them, and
    /// every code point is found by its own table slot afterwards.
    /// </summary>
    [Fact]
    public void Added_glyphs_leave_the_placed_ones_where_they_are()
    {
        using var atlas = GlyphAtlas.Open(FontPath, 48)!;
        // The space counts among the three: it has an entry to be found by, though it is blank.
        Assert.Equal(3, atlas.Place(atlas.Rasterise(new[] { (int)'A', 'g', ' ' }), tallestFirst: true));
        Assert.True(atlas.TryGet('A', out var a));
        Assert.False(a.IsBlank);
        Assert.True(atlas.TryGet(' ', out var space));
        Assert.True(space.IsBlank);
        // A copy taken before the page grows, to hold against the same glyph's pixels afterwards.
        byte[] before = Region(atlas, a);
        int height = atlas.Height, version = atlas.Version;

        var hangul = Hangul(0xAC00, 400);
        Assert.Equal(400, atlas.Place(atlas.Rasterise(hangul), tallestFirst: false));

        Assert.True(atlas.Height > height, "400 glyphs at 48 px need more than the first page");
        Assert.True(atlas.Grown);
        Assert.NotEqual(version, atlas.Version);
        Assert.True(atlas.TryGet('A', out var again));
        Assert.Equal(a, again);
        Assert.Equal(before, Region(atlas, again));
        // The first three glyphs and the 400 syllables.
        Assert.Equal(403, atlas.Count);
        foreach (int cp in hangul)
        {
            Assert.True(atlas.TryGet(cp, out var g));
            Assert.Equal(cp, g.Codepoint);
            Assert.InRange(g.Y + g.Height, 1, atlas.Height);
        }
        // The code point just past the range was not added, so it must not be found.
        Assert.False(atlas.Contains(0xAC00 + 400));
    }

    [Fact]
    public void A_batch_places_only_what_is_missing_and_reports_the_rows_it_changed()
    {
        using var atlas = GlyphAtlas.Open(FontPath, 48)!;
        atlas.Place(atlas.Rasterise(new[] { (int)'가' }), tallestFirst: false);
        Assert.True(atlas.TryTakeDirtyRows(out int top, out int bottom));
        Assert.True(atlas.TryGet('가', out var g));
        // The glyph's rows lie wholly within top to bottom, where bottom is the row after the last
        // changed one.
        Assert.InRange(g.Y, top, bottom - g.Height);
        // Taking the rows clears them, so a second take without a new glyph between has nothing to
        // give.
        Assert.False(atlas.TryTakeDirtyRows(out _, out _));

        // '가' is already on the page, so only '나' is placed and counted.
        Assert.Equal(1, atlas.Place(atlas.Rasterise(new[] { (int)'가', '나' }), tallestFirst: false));
        Assert.Equal(2, atlas.Count);
    }

    [Fact]
    public void A_missing_font_file_opens_no_atlas()
    {
        Assert.Null(GlyphAtlas.Open(Path.Combine(AppContext.BaseDirectory, "no-such-font.ttf"), 48));
        // A size of 0 gives null even with a font that opens at 48, as do empty font bytes below.
        Assert.Null(GlyphAtlas.Open(FontPath, 0));
        Assert.Null(GlyphAtlas.Open(ReadOnlyMemory<byte>.Empty, 48));
    }

    /// <summary>An atlas on the bytes the layout already read rasterises what one that reads the file itself does.</summary>
    [Fact]
    public void An_atlas_on_bytes_already_read_draws_the_glyphs_of_one_on_the_file()
    {
        int[] set = [.. "Ag가힣?".Select(c => (int)c)];
        using var fromFile = GlyphAtlas.Open(FontPath, 48)!;
        using var fromBytes = GlyphAtlas.Open(File.ReadAllBytes(FontPath), 48)!;
        fromFile.Place(fromFile.Rasterise(set), tallestFirst: true);
        fromBytes.Place(fromBytes.Rasterise(set), tallestFirst: true);
        Assert.Equal(set.Length, fromBytes.Count);
        // Both atlases get the same glyphs in the same order, so the whole pages must match,
        // places as well as shapes.
        Assert.True(fromFile.Pixels.SequenceEqual(fromBytes.Pixels));
    }

    private static byte[] Region(GlyphAtlas atlas, AtlasGlyph g)
    {
        // Two bytes to a pixel, rows packed without gaps: a 10x4 glyph takes 80 bytes and its
        // second row starts at byte 20.
        var bytes = new byte[g.Width * g.Height * 2];
        var pixels = atlas.Pixels;
        for (int y = 0; y < g.Height; y++)
            pixels.Slice(((g.Y + y) * atlas.Width + g.X) * 2, g.Width * 2).CopyTo(bytes.AsSpan(y * g.Width * 2));
        return bytes;
    }
}
