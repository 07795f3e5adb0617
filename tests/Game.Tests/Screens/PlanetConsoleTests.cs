/*
 * Drives a planet's console ring with simulated touches and checks the planet's row, the labels,
 * pages, sounds and save counter that result. xUnit builds the class anew for each test case, so
 * the constructor gives every case its own galaxy with planet 1 bought. The touch tests set goods
 * and levels directly, open the ring with OpenConsole, act through the driver and let game time
 * pass with RunSeconds, while the checks of DayText and RingPositions call static functions.
 * UiDriver and GalaxyWorld.Playing are reached statically, so the class joins a shared collection,
 * whose tests xUnit runs one after another.
 */
using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Tests;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using DataKit;
using Xunit;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The planet console through a player's touches: the ring, level-ups by tap and by hold with their saves, refusals and timing.</summary>
[Collection(UiCollection.Name)]
public sealed class PlanetConsoleTests : IDisposable
{
    private readonly GalaxyWorld w = new();

    public PlanetConsoleTests()
    {
        w.Buy(1);
        // Zeroed after the purchase, so a test can expect a plain count, such as 1 after a single
        // level-up.
        w.LocalSaves = 0;
    }

    public void Dispose() => w.Dispose();

    private static Engine.Scene.Node Upgrade(PlanetConsoleMenu console) => console.Btn_Upgrade!.Node;

    [Fact]
    public void Releasing_a_planet_opens_the_ring_with_its_price_and_yield_and_a_tap_levels_it_up_with_one_save()
    {
        w.Crystal = new XInt(1_000_000);
        var console = w.OpenConsole(1);
        Assert.True(console.IsOpenedMenu);
        // Equality with the final place shows that the button has finished travelling by the time
        // OpenConsole returns; a click aimed at it earlier would depend on the movement.
        Assert.Equal(console.UpgradePos, console.Btn_Upgrade!.Node.LocalPosition);
        Assert.Equal(BuiltInStringTable.Get_ShortNumber(w.Row(1).NowUpgradeCost, 1, 1), console.Label_UpgradeCost!.Text);
        Assert.Equal(BuiltInStringTable.Get_ShortNumber(w.Row(1).NowCollectCrystal, 1, 1), console.Label_CollectCost!.Text);
        Assert.Equal("5", console.Label_BoostCost!.Text);

        // Read before the tap, because NowUpgradeCost depends on the level: afterwards it is the
        // price of level 3, not the one just paid.
        var price = w.Row(1).NowUpgradeCost;
        w.Driver.Click(Upgrade(console));
        Assert.Equal(2, w.Row(1).PlanetLevel);
        Assert.Equal(new XInt(1_000_000) - price, w.Crystal);
        Assert.Equal(1, w.LocalSaves);
        Assert.Equal("Lv.2", UiDriver.Text(w.Planet(1).Node.Find("Label_Lv")!));
        Assert.Equal(BuiltInStringTable.Get_ShortNumber(w.Row(1).NowUpgradeCost, 1, 1), console.Label_UpgradeCost.Text);
        Assert.Contains(SoundNames.ButtonContinue, GalaxyWorld.Playing());
    }

    [Fact]
    public void Holding_the_upgrade_button_for_three_seconds_climbs_levels_and_saves_once_at_release()
    {
        w.Crystal = XInt.Parse("1000000000000");
        var console = w.OpenConsole(1);
        // A baseline taken once the ring is open, so the later checks count the saves of the hold
        // alone.
        int saves = w.LocalSaves;
        // Press leaves the pointer down and returns the point that Release needs later; the time
        // run in between is one unbroken hold.
        var at = w.Driver.Press(Upgrade(console));
        w.RunSeconds(1.5f);
        int midway = w.Row(1).PlanetLevel;
        Assert.True(midway > 5, "levels climb while held: " + midway);
        Assert.Contains(SoundNames.ButtonBasic, GalaxyWorld.Playing(loop: true));
        // No save may happen during the climb, however many levels it gains; the single save
        // belongs to the release.
        Assert.Equal(saves, w.LocalSaves);
        w.RunSeconds(1.5f);
        Assert.True(w.Row(1).PlanetLevel > midway);
        // Cuts the prefix off the label and parses the rest, so "Lv.12" gives 12. The level after
        // a timed hold is not a fixed number, hence the comparison with the row.
        Assert.Equal(w.Row(1).PlanetLevel, int.Parse(UiDriver.Text(w.Planet(1).Node.Find("Label_Lv")!)[PlanetForm.LevelPrefix.Length..]));
        w.Driver.Release(at);
        Assert.Equal(saves + 1, w.LocalSaves);
        Assert.Empty(GalaxyWorld.Playing(loop: true));
        Assert.False(console.IsPressMenu);
        // Half a second more with the pointer up must add nothing, which shows that the repeat
        // ended with the release and that no extra click level followed it.
        int level = w.Row(1).PlanetLevel;
        w.RunSeconds(0.5f);
        Assert.Equal(level, w.Row(1).PlanetLevel);
    }

    [Fact]
    public void A_hold_cut_by_closing_the_console_still_saves_and_ends_its_sound()
    {
        w.Crystal = XInt.Parse("1000000000000");
        var console = w.OpenConsole(1);
        var at = w.Driver.Press(Upgrade(console));
        w.RunSeconds(1.2f);
        // Establishes that the repeat has already raised the level; without this the save expected
        // on closing would have no reason to happen.
        Assert.True(console.IsHoldLevelled);
        // Taken after the levels were gained and before the close, so the one extra save can be
        // put down to the close.
        int saves = w.LocalSaves;
        w.Page.ConsoleClose();
        w.RunSeconds(0.5f);
        Assert.False(console.IsOpenedMenu);
        Assert.False(GalaxyWorld.Shown(Upgrade(console)));
        Assert.Equal(saves + 1, w.LocalSaves);
        Assert.Empty(GalaxyWorld.Playing(loop: true));
        Assert.False(console.IsPressMenu);
        int level = w.Row(1).PlanetLevel;
        // The pointer is still down after the ring has gone. Its late release must neither level
        // up again nor save a second time, since the close has already finished the hold.
        w.Driver.Release(at);
        w.RunSeconds(0.3f);
        Assert.Equal(level, w.Row(1).PlanetLevel);
        Assert.Equal(saves + 1, w.LocalSaves);
    }

    [Fact]
    public void A_hold_shorter_than_the_repeat_delay_levels_up_once_by_its_click()
    {
        w.Crystal = new XInt(1_000_000);
        var console = w.OpenConsole(1);
        // At 0.2 s the repeat has not begun, so the level comes from the click on release: 1
        // becomes 2, with one save. Both paths firing would give a higher level or a second save.
        w.Driver.Hold(Upgrade(console), 0.2f);
        Assert.Equal(2, w.Row(1).PlanetLevel);
        Assert.Equal(1, w.LocalSaves);
    }

    [Fact]
    public void The_ring_closes_a_while_after_the_last_touch_but_not_while_pressed()
    {
        var console = w.OpenConsole(1);
        float delay = w.Planet(1).DelaySec;
        // Stops 0.6 s short of the idle time, so the press lands on a ring that is about to close.
        w.RunSeconds(delay - 0.6f);
        Assert.True(console.IsOpenedMenu);
        var at = w.Driver.Press(Upgrade(console));
        // Longer than a whole idle time with the button held: a countdown that merely restarted at
        // the press would have closed the ring by now.
        w.RunSeconds(delay + 1f);
        Assert.True(console.IsOpenedMenu);
        w.Driver.Release(at);
        w.RunSeconds(delay + 1.2f);
        Assert.False(console.IsOpenedMenu);
        Assert.False(GalaxyWorld.Shown(console.Panel_Time!));
    }

    /// <summary>
    /// Guards which touches keep the ring open: the planet's press and release and the upgrade button's press,
    /// release and click. A press on the boost button is not among them, so the ring closes a full idle time after
    /// the planet's release.
    /// </summary>
    [Fact]
    public void A_boost_press_does_not_keep_the_ring_open()
    {
        var console = w.OpenConsole(1);
        float delay = w.Planet(1).DelaySec;
        w.RunSeconds(delay - 0.6f);
        w.Driver.Click(console.Btn_Boost!.Node);
        Assert.True(console.IsOpenedMenu);
        // Now delay + 0.6 s after the planet's release, but only 1.2 s after the boost click. Had
        // the click restarted the idle time, the ring would still be open.
        w.RunSeconds(1.2f);
        Assert.False(console.IsOpenedMenu);
    }

    [Fact]
    public void The_ring_waits_long_enough_to_be_read()
    {
        var console = w.OpenConsole(1);
        // Puts a floor of 5 s under the idle time. The tests that tell a restarted countdown from
        // an untouched one rely on it being longer than their last wait of 1.2 or 1.7 s.
        w.RunSeconds(5f);
        Assert.True(console.IsOpenedMenu);
    }

    /// <summary>The pointer resting over the ring is no touch: the ring closes a full idle time after the release.</summary>
    [Fact]
    public void The_pointer_resting_over_the_ring_does_not_keep_it_open()
    {
        var console = w.OpenConsole(1);
        float delay = w.Planet(1).DelaySec;
        w.Driver.Hover(UiDriver.Center(console.Panel_Collect!));
        w.RunSeconds(delay - 1f);
        Assert.True(console.IsOpenedMenu);
        // Adds up to delay + 0.7 s since the planet's release, past the idle time with a margin
        // for the closing movement.
        w.RunSeconds(1.7f);
        Assert.False(console.IsOpenedMenu);
    }

    /// <summary>A refused boost tap leaves the idle time where the planet's release put it.</summary>
    [Fact]
    public void A_boost_tap_leaves_the_idle_time_as_it_was()
    {
        // With no Cubes the boost, priced at 5, is refused, so this covers the refused tap and not
        // a boost that starts.
        w.Manager.UserInfo.UserGoods!.Cube = 0;
        var console = w.OpenConsole(1);
        float delay = w.Planet(1).DelaySec;
        w.RunSeconds(delay - 1f);
        w.Driver.Click(console.Btn_Boost!.Node);
        Assert.True(console.IsOpenedMenu);
        w.RunSeconds(1.7f);
        Assert.False(console.IsOpenedMenu);
    }

    /// <summary>Nothing but the idle time, the page closing its consoles or the lending of another console closes the ring: neither a tap beside it nor a drag of the map.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_beside_the_ring_or_a_drag_of_the_map_leaves_it_open(bool tap)
    {
        var console = w.OpenConsole(1);
        // A point 260 units along Y from the planet's centre. Tap takes a bare position, so no
        // object has to be there to receive it.
        var beside = UiDriver.Center(w.PlanetButton(1)) + new Vector2(0f, 260f);
        if (tap) w.Driver.Tap(beside);
        else w.Driver.Drag(w.Universe.Node.Find("Content")!, new Vector2(0f, 120f));
        // Far shorter than the idle time, so a ring found closed here would have been closed by
        // the touch itself.
        w.RunSeconds(0.4f);
        Assert.True(console.IsOpenedMenu);
    }

    [Fact]
    public void Refusals_name_the_missing_goods_and_the_cap_without_a_manager_shows_its_page()
    {
        w.Crystal = XInt.Zero;
        var console = w.OpenConsole(1);
        w.Driver.Click(Upgrade(console));
        Assert.Equal(1, w.Row(1).PlanetLevel);
        Assert.Equal("Not enough Crystals.", UiDriver.Text(WindowKind.PopNoGoodsResult, "Ani_Message/Label_Message"));
        w.Driver.Click(console.Btn_Boost!.Node);
        Assert.Equal("Not enough Cubes.", UiDriver.Text(WindowKind.PopNoGoodsResult, "Ani_Message/Label_Message"));

        // Level 50 is the cap while the planet has no manager. The Crystals set next make the
        // price affordable, so the refusal can come only from the cap.
        w.Row(1).PlanetLevel = 50;
        w.Crystal = XInt.Parse("1000000000000");
        w.Driver.Click(Upgrade(console));
        Assert.Equal(50, w.Row(1).PlanetLevel);
        Assert.True(UiDriver.IsShown(WindowKind.PopNoManagerUnlockResult));
    }

    [Theory]
    [InlineData(49, 50, true)]
    [InlineData(99, 100, true)]
    [InlineData(149, 150, false)]
    [InlineData(199, 200, true)]
    public void Reaching_fifty_and_every_hundred_shows_the_result_page(int from, int to, bool shown)
    {
        w.Crystal = XInt.Parse("1000000000000000000000");
        // Without a manager the cap of 50 would refuse the taps from 99, 149 and 199; the manager
        // and its level must be in place before the tap.
        w.Manager.Set_EmployManager(1, false, _ => { });
        w.Row(1).Manager!.ManagerLevel = 5;
        w.Row(1).PlanetLevel = from;
        var console = w.OpenConsole(1);
        w.Driver.Click(Upgrade(console));
        Assert.Equal(to, w.Row(1).PlanetLevel);
        // 50, 100 and 200 show the page; 150 does not, being neither 50 nor a multiple of 100.
        Assert.Equal(shown, UiDriver.IsShown(WindowKind.PopPlanetLvUpResult));
        if (!shown) return;
        // While it is up, a refusal shows nothing more.
        w.Crystal = XInt.Zero;
        w.Driver.Click(Upgrade(console));
        Assert.False(UiDriver.IsShown(WindowKind.PopNoGoodsResult));
    }

    [Fact]
    public void A_planet_with_no_levels_to_gain_shows_its_price_and_refuses_with_the_maximum_page()
    {
        // Set before the ring opens. Crystals are plentiful, so the refusal is about the maximum
        // and not the price, though the label still shows a price.
        w.Row(1).MaxUpgradCount = 0;
        w.Crystal = XInt.Parse("1000000000000");
        var console = w.OpenConsole(1);
        Assert.Equal(BuiltInStringTable.Get_ShortNumber(w.Row(1).NowUpgradeCost, 1, 1), console.Label_UpgradeCost!.Text);
        w.Driver.Click(Upgrade(console));
        Assert.Equal(1, w.Row(1).PlanetLevel);
        Assert.True(UiDriver.IsShown(WindowKind.PopMaxLevelResult));
    }

    [Fact]
    public void The_time_panel_counts_down_the_running_collection()
    {
        w.Enter();
        // The tap that opens the ring starts the two-second collection.
        var console = w.OpenConsole(1);
        Assert.False(GalaxyWorld.Shown(console.Label_Day!.Node));
        Assert.True(GalaxyWorld.Shown(console.Label_Hour!.Node));
        Assert.True(GalaxyWorld.Shown(console.Label_mmss!.Node));
        Assert.Equal("0", console.Label_Hour.Text);
        // Whole seconds without padding: with 1.4 s left the text is "0:1", and 0.7 s later, with
        // 0.7 s left, it is "0:0".
        Assert.Equal("0:1", console.Label_mmss.Text);
        w.RunSeconds(0.7f);
        Assert.Equal("0:0", console.Label_mmss.Text);
        Assert.False(GalaxyWorld.Shown(console.Label_Day.Node));
    }

    /// <summary>A countdown goes through the same seconds every collection: each one's text is made once, so a running console stops allocating after its first cycle.</summary>
    [Fact]
    public void The_time_panel_makes_each_seconds_text_once()
    {
        w.Enter();
        var console = w.OpenConsole(1);
        var planet = w.Row(1);
        float interval = planet.NowCollectTimeInterval;
        // A collection of a second or less shows a fixed text instead of counting down, which
        // would leave nothing to measure.
        Assert.True(interval > 1f);
        void Cycle()
        {
            // Sets the elapsed time by hand instead of running frames, so only the console's text
            // work is measured. With a two-second interval t goes from 0 to 1.75, and the last
            // step leaves 0.25 s, shown as "0:0".
            for (float t = 0f; t < interval; t += 0.25f)
            {
                planet.PT_ETSec = t;
                console.Set_TimeText();
            }
        }
        // The first pass makes the texts and may allocate; the measured pass after it must find
        // them ready.
        Cycle();
        Assert.Equal(0, AllocationProbe.LeastAllocated(Cycle));
        Assert.Equal("0:0", console.Label_mmss!.Text);
    }

    [Fact]
    public void A_collection_of_a_second_or_less_shows_the_short_text_and_stops_updating()
    {
        w.Crystal = new XInt(1_000);
        w.Manager.Set_EmployManager(1, false, _ => { });
        w.Row(1).Manager!.ManagerLevel = 6;
        w.Row(1).PlanetLevel = 120;
        // Confirms that manager level 6 and planet level 120 bring the interval down to a second.
        // They are set before the ring opens, because the console picks its text then.
        Assert.True(w.Row(1).NowCollectTimeInterval <= 1f);
        var console = w.OpenConsole(1);
        Assert.True(GalaxyWorld.Shown(console.Label_Day!.Node));
        Assert.Equal(BuiltInStringTable.ShownWord(BuiltInStringTable.LocalText_LessThanSecond), console.Label_Day.Text);
        // With a fixed text there is nothing to refresh, so no callback may stay on the row's
        // timer.
        Assert.Null(w.Row(1).OnCollectTimer);
    }

    /// <summary>
    /// Years are whole divisions by 365 with the rest dropped: 364 stays in days, 365 gives 1 and
    /// 800 gives 2, its remaining 70 days not shown.
    /// </summary>
    [Theory]
    [InlineData(1, "1 d")]
    [InlineData(364, "364 d")]
    [InlineData(365, "1 y")]
    [InlineData(800, "2 y")]
    public void Whole_days_show_as_days_and_from_365_as_years(long days, string text) =>
        Assert.Equal(text, PlanetConsoleMenu.DayText(days));

    [Fact]
    public void The_ring_opens_upward_and_towards_the_centre_line_and_mirrors_on_the_left()
    {
        var (time, boost, collect, upgrade) = PlanetConsoleMenu.RingPositions(isLeftSide: false, radius: 80, anglePadding: 4f, startAngle: 0f);
        Assert.Equal(0f, time.X, 3);
        // The 3 here is a number of decimal places, while the 0.5f in the last check is an
        // absolute tolerance.
        Assert.Equal(80 + 15 + PlanetConsoleMenu.TimeHalf, time.Y, 3);
        Assert.True(boost.X < 0f && collect.X < 0f);
        var mirrored = PlanetConsoleMenu.RingPositions(isLeftSide: true, radius: 80, anglePadding: 4f, startAngle: 0f);
        // Mirroring negates X and keeps Y, so both sides share one layout.
        Assert.Equal(new Vector3(-upgrade.X, upgrade.Y, 0f), mirrored.Upgrade);
        // Without padding neighbours touch: the distance of two centres is the sum of the two half sizes.
        var (t, b, _, _) = PlanetConsoleMenu.RingPositions(false, 80, 0f, 0f);
        Assert.Equal(PlanetConsoleMenu.TimeHalf + PlanetConsoleMenu.BoostHalf, Vector3.Distance(t, b), 0.5f);
    }

    [Fact]
    public void Pressing_the_same_planet_again_keeps_its_console_and_a_fourth_planet_closes_the_oldest()
    {
        for (int p = 2; p <= 5; p++) w.Buy(p);
        var first = w.OpenConsole(1);
        Assert.Same(first, w.OpenConsole(1));
        w.OpenConsole(2);
        w.OpenConsole(3);
        Assert.True(first.IsOpenedMenu);
        // Three consoles can be open together; the fourth planet takes over the one opened first.
        // The short wait after it lets the closing finish.
        w.OpenConsole(4);
        w.RunSeconds(0.4f);
        Assert.False(first.IsOpenedMenu);
    }
}
