/*
 * Checks the value helpers of CollectionUtil: shifting times by a zone offset, blending colours
 * through HSV, plane geometry on vectors, and two queries on UI rectangles. Most tests pass fixed
 * inputs and compare exact results, so rounding, clamping and boundary rules are all part of what
 * is pinned down. The time tests share one base time and stamp the Kind they need on it. The UI
 * tests each create and dispose a headless engine, because a rectangle node needs a world to live
 * in.
 */
using System.Numerics;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Util;

public class CollectionUtilValueTests
{
    /// <summary>
    /// Built without a Kind, so it is Unspecified. SpecifyKind changes the Kind and keeps the clock
    /// reading. At 15:00, nine hours more gives exactly midnight of the next day.
    /// </summary>
    private static readonly DateTime Base = new(2024, 3, 1, 15, 0, 0);

    [Fact]
    public void ToZoneTime_shifts_a_universal_time_into_the_next_day()
    {
        var result = CollectionUtil.ToZoneTime(DateTime.SpecifyKind(Base, DateTimeKind.Utc), 9);
        Assert.Equal(new DateTime(2024, 3, 2, 0, 0, 0), result);
        // DateTime equality ignores Kind, so it needs its own check. A shifted time still marked
        // Utc would be converted wrongly by later calls.
        Assert.Equal(DateTimeKind.Unspecified, result.Kind);
    }

    [Fact]
    public void ToZoneTime_converts_a_local_time_to_universal_first()
    {
        var local = DateTime.SpecifyKind(Base, DateTimeKind.Local);
        var result = CollectionUtil.ToZoneTime(local, 9);
        // The expected value goes through the machine's own time zone, so the test holds wherever
        // it runs.
        Assert.Equal(local.ToUniversalTime().AddHours(9).Ticks, result.Ticks);
        Assert.Equal(DateTimeKind.Unspecified, result.Kind);
    }

    [Fact]
    public void ToZoneTime_returns_an_unspecified_time_unchanged()
    {
        // An unspecified time is taken as it stands. As ToZoneTime itself returns unspecified
        // times, passing a result in again does not shift it twice.
        var result = CollectionUtil.ToZoneTime(Base, 9);
        Assert.Equal(Base, result);
        Assert.Equal(DateTimeKind.Unspecified, result.Kind);
    }

    /// <summary>
    /// The large number is the tick count of DateTime.MaxValue, and 0 is that of DateTime.MinValue.
    /// Plain AddHours would throw beyond these ends, so the helper has to stop at them, for
    /// infinite hours too.
    /// </summary>
    [Theory]
    [InlineData(9.0, 3155378975999999999L)]
    [InlineData(double.PositiveInfinity, 3155378975999999999L)]
    [InlineData(-9.0, 0L)]
    [InlineData(double.NegativeInfinity, 0L)]
    public void ToZoneTime_stops_at_the_ends_of_the_calendar(double hours, long expectedTicks)
    {
        var end = hours > 0 ? DateTime.MaxValue : DateTime.MinValue;
        var result = CollectionUtil.ToZoneTime(DateTime.SpecifyKind(end, DateTimeKind.Utc), hours);
        Assert.Equal(expectedTicks, result.Ticks);
        Assert.Equal(DateTimeKind.Unspecified, result.Kind);
    }

    [Fact]
    public void ToZoneTime_with_hours_that_are_not_a_number_shifts_nothing()
    {
        var utc = DateTime.SpecifyKind(Base, DateTimeKind.Utc);
        // NaN fails every ordered comparison, so range checks alone would let it through. It
        // counts as a shift of zero.
        Assert.Equal(Base, CollectionUtil.ToZoneTime(utc, double.NaN));
    }

    /// <summary>
    /// Both colours have an alpha below 255, so the expected 255 shows that the blend does not take
    /// alpha from its inputs.
    /// </summary>
    private static readonly Color Red = new(255, 0, 0, 51);
    private static readonly Color Blue = new(0, 0, 255, 128);

    /// <summary>
    /// Red has hue 0 and blue 240 degrees, so halfway is 120, which is green. Going the shorter way
    /// round the colour circle would give magenta instead. Values of t outside 0 to 1 stop at the
    /// nearer end, and NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 255, 0, 0)]
    [InlineData(-3f, 255, 0, 0)]
    [InlineData(float.NaN, 255, 0, 0)]
    [InlineData(1f, 0, 0, 255)]
    [InlineData(2f, 0, 0, 255)]
    [InlineData(0.5f, 0, 255, 0)]
    public void LerpHsv_moves_the_hue_as_a_plain_number_at_full_alpha(float t, byte r, byte g, byte b)
    {
        Assert.Equal(new Color(r, g, b, 255), CollectionUtil.LerpHsv(Red, Blue, t));
    }

    /// <summary>
    /// Value and saturation both reach 0.5. Red is then 0.5 × 255 = 127.5, rounded to 128, and the
    /// other channels are 0.5 × (1 − 0.5) × 255 = 63.75, rounded to 64.
    /// </summary>
    [Fact]
    public void LerpHsv_blends_value_and_saturation_too()
    {
        // Black has hue 0 and saturation 0: halfway to full red is half-saturated, half-bright red.
        Assert.Equal(new Color(128, 64, 64), CollectionUtil.LerpHsv(Color.Black, new Color(255, 0, 0), 0.5f));
    }

    [Fact]
    public void Cross_products_agree()
    {
        // 1 × 4 − 2 × 3 = −2. The sign depends on the order of the arguments.
        Assert.Equal(-2d, CollectionUtil.Cross(new Vector2(1, 2), new Vector2(3, 4)));
        Assert.Equal(-2d, CollectionUtil.PerpDot(new Vector2(1, 2), new Vector2(3, 4)));
        // Seen from the first point, the other two lie at (1, 0) and (0, 1), which gives 1 × 1 − 0
        // × 0 = 1.
        Assert.Equal(1d, CollectionUtil.Cross(new Vector2(1, 1), new Vector2(2, 1), new Vector2(1, 2)));
        Assert.True(CollectionUtil.IsBelowLeft(new Vector2(0, 0), new Vector2(1, 1)));
        // The first point is further left but has the same y, and a tie on one axis is enough to
        // answer false.
        Assert.False(CollectionUtil.IsBelowLeft(new Vector2(0, 1), new Vector2(1, 1)));
        var a = new Vector2(1, 2);
        var b = new Vector2(3, 4);
        CollectionUtil.Swap(ref a, ref b);
        Assert.Equal((new Vector2(3, 4), new Vector2(1, 2)), (a, b));
    }

    /// <summary>
    /// Touching counts as meeting. For segments on one line every cross product is zero, so their
    /// extents must decide, and on both axes: in the vertical row the x ranges coincide, and only
    /// the y ranges, 0 to 1 and 2 to 3, show the gap. A segment may also shrink to a point.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2, 0, 2, 2, 0, true)]    // crossing
    [InlineData(0, 0, 1, 0, 0, 1, 1, 1, false)]   // parallel
    [InlineData(0, 0, 2, 2, 1, 1, 3, 3, true)]    // one line, overlapping
    [InlineData(0, 0, 1, 1, 2, 2, 3, 3, false)]   // one line, apart
    [InlineData(0, 0, 2, 0, 1, 0, 1, 5, true)]    // ends on the other
    [InlineData(0, 0, 1, 0, 1, 0, 1, 1, true)]    // share an end
    [InlineData(0, 0, 1, 0, 2, 0, 2, 1, false)]   // would meet only if extended
    [InlineData(0, 0, 1, 0, 2, 0, 3, 0, false)]   // horizontal line, apart
    [InlineData(0, 0, 2, 0, 1, 0, 3, 0, true)]    // horizontal line, overlapping
    [InlineData(0, 0, 0, 1, 0, 3, 0, 2, false)]   // vertical line, apart, reversed ends
    [InlineData(0, 2, 2, 0, 3, -1, 4, -2, false)] // falling line, apart
    [InlineData(0, 2, 2, 0, 1, 1, 4, -2, true)]   // falling line, overlapping
    [InlineData(1, 1, 1, 1, 0, 0, 2, 2, true)]    // a point on the segment
    [InlineData(5, 5, 5, 5, 0, 0, 2, 2, false)]   // a point beyond the segment
    public void SegmentsIntersect_cases(float p1x, float p1y, float p2x, float p2y, float q1x, float q1y, float q2x, float q2y, bool expected)
    {
        var p1 = new Vector2(p1x, p1y);
        var p2 = new Vector2(p2x, p2y);
        var q1 = new Vector2(q1x, q1y);
        var q2 = new Vector2(q2x, q2y);
        Assert.Equal(expected, CollectionUtil.SegmentsIntersect(p1, p2, q1, q2));
        // Swapping the two segments and the ends of each must not change the answer, so every row
        // tests two argument orders.
        Assert.Equal(expected, CollectionUtil.SegmentsIntersect(q2, q1, p2, p1));
    }

    /// <summary>
    /// An axis counts as stretched only when its lower anchor is 0 and its upper anchor is 1. A
    /// maximum of 0.999 fails for that axis alone, and anchors in reverse order give None.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, GameUtil.Direction.Horizental | GameUtil.Direction.Vertical)]
    [InlineData(0f, 0.5f, 1f, 0.5f, GameUtil.Direction.Horizental)]
    [InlineData(0.5f, 0f, 0.5f, 1f, GameUtil.Direction.Vertical)]
    [InlineData(0f, 0f, 0.999f, 1f, GameUtil.Direction.Vertical)]
    [InlineData(1f, 1f, 0f, 0f, GameUtil.Direction.None)]
    public void GetStretchDirection_needs_anchors_of_exactly_zero_and_one(float minX, float minY, float maxX, float maxY, GameUtil.Direction expected)
    {
        using var engine = new HeadlessHost();
        var rect = UiFactory.Rect(engine.World.CreateObject("parent"), "rect");
        rect.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));
        Assert.Equal(expected, CollectionUtil.GetStretchDirection(rect));
        Assert.Equal(GameUtil.Direction.None, CollectionUtil.GetStretchDirection(null));
    }

    [Fact]
    public void GetRectNode_answers_a_rectangle_node_itself_and_none_for_a_plain_node()
    {
        using var engine = new HeadlessHost();
        var parent = engine.World.CreateObject("parent");
        var rect = UiFactory.Rect(parent, "rect");
        Assert.Same(rect, CollectionUtil.GetRectNode(rect));
        Assert.Null(CollectionUtil.GetRectNode(parent.Node));
        // A node of another kind is an ordinary case and gives null, but an absent node throws,
        // unlike GetStretchDirection, which answers None for null.
        Assert.Throws<ArgumentNullException>(() => CollectionUtil.GetRectNode(null!));
    }
}
