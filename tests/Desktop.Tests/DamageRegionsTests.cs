/*
 * Checks how DamageRegions turns the rectangles added in a frame into a short list to repaint.
 * Each test calls Begin with the screen, adds rectangles, then reads Regions, Whole or IsEmpty.
 * Parse and Show turn rectangles into text and back, so the joining cases can be written and
 * compared as strings.
 */
using CrystalNebula.Engine.Raylib;
using CrystalNebula.Engine.Rendering;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>The rectangles a frame paints again, on the 720x1280 screen. A rectangle is written "X,Y,WxH".</summary>
public sealed class DamageRegionsTests
{
    private static readonly Rect Screen = new(0, 0, 720, 1280);

    private static Rect Parse(string text)
    {
        // "10,20,30x40" splits into 10, 20, 30 and 40: left, top, width, height.
        var parts = text.Split(',', 'x');
        float F(int i) => float.Parse(parts[i], System.Globalization.CultureInfo.InvariantCulture);
        return new Rect(F(0), F(1), F(2), F(3));
    }

    private static string Show(Rect r) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{r.X},{r.Y},{r.Width}x{r.Height}");

    [Theory]
    // Apart: each its own region.
    [InlineData("10,10,20x20 400,600,30x30", "10,10,20x20 400,600,30x30")]
    // Overlapping, touching or nearly touching: joined.
    [InlineData("10,10,20x20 20,20,20x20", "10,10,30x30")]
    [InlineData("10,10,20x20 40,10,20x20", "10,10,50x20")]
    // A third that meets the join of two joins them all.
    [InlineData("0,0,10x10 100,0,10x10 5,0,100x10", "0,0,110x10")]
    // Off the screen it counts for nothing; empty ones too.
    [InlineData("-50,-50,60x60 700,1270,40x40 100,100,0x10", "0,0,10x10 700,1270,20x10")]
    public void Rectangles_join_those_they_meet(string added, string expected)
    {
        var damage = new DamageRegions();
        damage.Begin(Screen);
        foreach (var r in added.Split(' ')) damage.Add(Parse(r));
        Assert.False(damage.Whole);
        // Sorted by Y, then X, so the order in which the regions are kept does not matter.
        Assert.Equal(expected, string.Join(" ", damage.Regions.OrderBy(r => r.Y).ThenBy(r => r.X).Select(Show)));
    }

    [Fact]
    public void Past_the_most_regions_the_nearest_are_joined_and_all_are_still_covered()
    {
        var damage = new DamageRegions();
        damage.Begin(Screen);
        // A grid of 10x10 squares, ten to a row, with gaps of 60 across and 110 down: square 12
        // lies at 140,120.
        var added = Enumerable.Range(0, DamageRegions.MaxRegions + 6).Select(i => new Rect(i % 10 * 70, i / 10 * 120, 10, 10)).ToList();
        foreach (var r in added) damage.Add(r);
        Assert.Equal(DamageRegions.MaxRegions, damage.Regions.Count);
        // Intersecting with r gives r back only when the region holds all of it.
        Assert.All(added, r => Assert.Contains(damage.Regions, d => d.Intersect(r) == r));
    }

    [Fact]
    public void Most_of_the_screen_is_painted_whole_and_a_new_frame_starts_empty()
    {
        var damage = new DamageRegions();
        damage.Begin(Screen);
        // 700 of the 1280 rows are about 55% of the screen, not yet enough; the 200 rows added
        // next make 900, about 70%.
        damage.Add(new Rect(0, 0, 720, 700));
        Assert.False(damage.Whole);
        damage.Add(new Rect(0, 900, 720, 200));
        Assert.True(damage.Whole);
        damage.Begin(Screen);
        Assert.True(damage.IsEmpty);
        Assert.False(damage.Whole);
    }
}
