/*
 * Checks which screen areas FrameRecord reports as changed between two frames. Changes plays two
 * drawing callbacks into one record and returns the regions found for the second. Scene supplies a
 * fixed run of calls with a few parts that can vary (ship, spark, panel colour, clip), so a test
 * alters one thing and compares the single resulting rectangle with numbers worked out by hand.
 * The last test adds a fill over the scene to see when it hides changes below.
 */
using System.Numerics;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Raylib;
using CrystalNebula.Engine.Rendering;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// What a frame's draw calls say changed since the frame shown. Pictures, fills and shapes need no window (no
/// texture is looked up). Each changed call's pixels are grown by 2 to whole pixels.
/// </summary>
public sealed class FrameRecordTests
{
    private static readonly Rect Screen = new(0, 0, 720, 1280);
    private static readonly TextureHandle Picture = new(7, 64, 64);

    private readonly RaylibRenderer _renderer = new(new RecordingLog());

    /// <summary>Draws <paramref name="shown"/>, then <paramref name="next"/>, and answers what changed between them.</summary>
    private List<Rect> Changes(Action<IRenderer> shown, Action<IRenderer> next)
    {
        // One record serves both frames, since it has to remember the first to compare the second
        // with it.
        var record = new FrameRecord(_renderer);
        var damage = new DamageRegions();
        foreach (var frame in new[] { shown, next })
        {
            record.Begin(Screen);
            frame(record);
            // Begin empties the damage, so what the first frame reported, with nothing shown
            // before it, is dropped and only the second frame's changes are returned.
            damage.Begin(Screen);
            record.AddChanges(damage);
            // Comes after AddChanges: it makes the frame just recorded the one that the next is
            // compared with.
            record.Shown();
        }
        return damage.Regions.ToList();
    }

    /// <summary>
    /// The ship, spark and panel stand between two runs of 20 unchanging calls, so a test also
    /// shows that the calls around a change are still matched.
    /// </summary>
    private static void Scene(IRenderer r, Vector2 ship, bool spark = false, Color? panel = null, Rect? clip = null)
    {
        r.Clear(Color.Black);
        r.FillRect(new Rect(0, 0, 720, 100), Color.White);
        for (int i = 0; i < 20; i++) r.DrawTexture(Picture, new Rect(0, 0, 64, 64), new Rect(i * 36, 1000, 32, 32), Vector2.Zero, 0f, Color.White);
        r.DrawTexture(Picture, new Rect(0, 0, 64, 64), new Rect(ship.X, ship.Y, 40, 20), Vector2.Zero, 0f, Color.White);
        // An extra call here moves the panel and the 20 lines one place later in the frame; they
        // must still count as unchanged.
        if (spark) r.FillCircle(new Vector2(600, 300), 5, Color.White);
        if (clip is { } c) r.PushClip(c);
        r.FillRoundedRect(new Rect(100, 500, 200, 100), 8, panel ?? Color.White);
        if (clip is not null) r.PopClip();
        for (int i = 0; i < 20; i++) r.DrawLine(new Vector2(0, 1100 + i * 5), new Vector2(720, 1100 + i * 5), 1, Color.White);
    }

    [Fact]
    public void The_same_calls_change_nothing()
    {
        Assert.Empty(Changes(r => Scene(r, new Vector2(10, 200)), r => Scene(r, new Vector2(10, 200))));
    }

    [Fact]
    public void A_moved_picture_changes_where_it_was_and_where_it_is()
    {
        var changed = Assert.Single(Changes(r => Scene(r, new Vector2(10, 200)), r => Scene(r, new Vector2(13.5f, 200))));
        // The ship covers x 10 to 50, then 13.5 to 53.5, and y 200 to 220. Together, grown by 2,
        // that is x 8 to 55.5, rounded out to 56, and y 198 to 222: 48x24.
        Assert.Equal(new Rect(8, 198, 48, 24), changed);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_call_that_comes_or_goes_changes_only_its_own_pixels(bool before, bool after)
    {
        var changed = Assert.Single(Changes(r => Scene(r, new Vector2(10, 200), before), r => Scene(r, new Vector2(10, 200), after)));
        // The circle spans 595 to 605 by 295 to 305; grown by 2 it starts at 593,293 and is 14
        // wide and high.
        Assert.Equal(new Rect(593, 293, 14, 14), changed);
    }

    [Fact]
    public void A_new_colour_or_clip_changes_the_call_inside_its_clip()
    {
        var panel = new Rect(98, 498, 204, 104);
        Assert.Equal(panel, Assert.Single(Changes(r => Scene(r, new Vector2(10, 200)), r => Scene(r, new Vector2(10, 200), panel: new Color(1, 2, 3)))));
        var clip = new Rect(150.5f, 0, 720, 1280);
        // The unclipped panel was on screen before, so its full box must be repainted although the
        // new one covers less.
        Assert.Equal(panel, Assert.Single(Changes(r => Scene(r, new Vector2(10, 200)), r => Scene(r, new Vector2(10, 200), clip: clip))));
        // Clipped in both frames, the grown box 98 to 302 is cut at 150.5, rounded out to 150,
        // which leaves a width of 152.
        Assert.Equal(new Rect(150, 498, 152, 104),
            Assert.Single(Changes(r => Scene(r, new Vector2(10, 200), clip: clip), r => Scene(r, new Vector2(10, 200), panel: new Color(1, 2, 3), clip: clip))));
    }

    [Fact]
    public void A_turned_picture_changes_the_box_around_its_turned_corners()
    {
        // The origin (50, 10) is half of the 100x20 size, so the picture turns about its centre,
        // which lies at (300, 300).
        void Turned(IRenderer r, float angle) =>
            r.DrawTexture(Picture, new Rect(0, 0, 64, 64), new Rect(300, 300, 100, 20), new Vector2(50, 10), angle, Color.White);
        var changed = Assert.Single(Changes(r => Turned(r, 0f), r => Turned(r, 90f)));
        // Flat: 250..350 by 290..310; upright about (300, 300): 290..310 by 250..350.
        Assert.Equal(new Rect(248, 248, 104, 104), changed);
    }

    [Theory]
    // An opaque fill over the whole screen hides what was drawn before it.
    [InlineData(255, 0f, false, false)]
    // Translucent, short of the screen or clipped short of it, it hides nothing.
    [InlineData(254, 0f, false, true)]
    [InlineData(255, 1f, false, true)]
    [InlineData(255, 0f, true, true)]
    public void Changes_under_an_opaque_cover_of_the_screen_show_nowhere(byte alpha, float inset, bool clipped, bool seen)
    {
        void Covered(IRenderer r, Vector2 ship)
        {
            Scene(r, ship);
            // One row short of the screen: row 1279 stays uncovered, just as an inset of 1 leaves
            // column 0 uncovered.
            if (clipped) r.PushClip(new Rect(0, 0, 720, 1279));
            r.FillRect(new Rect(inset, 0, 720, 1280), new Color(12, 14, 32, alpha));
            if (clipped) r.PopClip();
            r.FillRect(new Rect(300, 300, 10, 10), Color.White);
        }
        // Only the ship under the cover moves, from x 10 to 20, so a region is reported only if
        // the cover fails to hide it.
        Assert.Equal(seen, Changes(r => Covered(r, new Vector2(10, 200)), r => Covered(r, new Vector2(20, 200))).Count > 0);
        // What is drawn over the cover still counts.
        Assert.Single(Changes(r => Covered(r, new Vector2(10, 200)), r =>
        {
            Covered(r, new Vector2(10, 200));
            r.FillCircle(new Vector2(600, 300), 5, Color.White);
        }));
    }
}
