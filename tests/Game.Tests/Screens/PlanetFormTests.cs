/*
 * Plays a new player's first steps on the map: tapping locked planets, confirming or failing a
 * purchase, collecting by tap, dragging and changing the language. A tap on an affordable locked
 * planet opens a question page, and only its OK button buys; the tests step SettleFrames in
 * between so that the page can take the click. Each test case gets its own GalaxyWorld, disposed
 * afterwards, and changes Crystals or ownership on it directly when the way there is not the
 * subject. Checks read the row for the rules and the labels, pages and sounds for what the player
 * notices.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using DataKit;
using Xunit;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>Planets on the map through a player's taps: buying, collecting, the refusals and the looks, on a new player.</summary>
[Collection(UiCollection.Name)]
public sealed class PlanetFormTests : IDisposable
{
    private readonly GalaxyWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void A_new_player_buys_the_free_first_planet_then_taps_it_and_sees_crystals_rise()
    {
        w.Enter();
        Assert.Equal("Locked", UiDriver.Text(w.Planet(1).Node.Find("Label_Lv")!));
        Assert.Equal("0", UiDriver.Text(w.Planet(1).UnlockCostLabel!.Node));
        w.Driver.Click(w.PlanetButton(1));
        w.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal("Unlock Earth?", UiDriver.Text(WindowKind.PopNotifyDouble, "Frame/Body/Label_Desc"));
        w.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        // Long enough for the unlock animation to run out, after which the label shows the level
        // and the price label is gone.
        w.RunSeconds(1f);
        Assert.True(w.Row(1).Unlock);
        Assert.Equal("Lv.1", UiDriver.Text(w.Planet(1).Node.Find("Label_Lv")!));
        Assert.Null(w.Planet(1).UnlockCostLabel);

        // The first planet was free, so the balance is still zero and the amount found after the
        // collection is exactly one yield.
        Assert.Equal(XInt.Zero, w.Crystal);
        w.Driver.Click(w.PlanetButton(1));
        Assert.Contains(SoundNames.TouchPlanet, GalaxyWorld.Playing());
        Assert.True(w.Planet(1).IsTapCollecting);
        var gauge = w.Planet(1).Node.Find("IMG_Guage")!;
        w.RunSeconds(1f);
        Assert.True(GalaxyWorld.Shown(gauge));
        // One second into a two-second collection the gauge should be about half full; the wide
        // range absorbs the frames spent on the click.
        Assert.InRange(gauge.SceneObject.GetPart<Engine.UI.Image>()!.FillAmount, 0.3f, 0.7f);
        // Brings the total to 2.5 s, past the end of the first collection but too early for a
        // second one to pay.
        w.RunSeconds(1.5f);
        Assert.Equal(w.Row(1).NowCollectCrystal, w.Crystal);
        Assert.True(w.Crystal > XInt.Zero);
        Assert.False(GalaxyWorld.Shown(gauge));
        Assert.False(w.Planet(1).IsTapCollecting);
    }

    [Fact]
    public void A_second_tap_during_a_tap_collection_starts_nothing_new()
    {
        w.Enter();
        w.Buy(1);
        w.Driver.Click(w.PlanetButton(1));
        w.RunSeconds(1f);
        w.Driver.Click(w.PlanetButton(1));
        // About 2.2 s after the first tap and 1.2 s after the second. A restarted collection would
        // have paid nothing yet and a doubled one would have paid twice, so exactly one yield
        // rules out both.
        w.RunSeconds(1.2f);
        Assert.Equal(w.Row(1).NowCollectCrystal, w.Crystal);
    }

    [Fact]
    public void The_second_planet_is_bought_when_affordable_and_refused_with_the_missing_goods_when_not()
    {
        // One Crystal short, the closest case to the limit: the refusal comes at the tap, before
        // any question is asked.
        w.Crystal = w.Row(2).UnlockCost - 1;
        w.Driver.Click(w.PlanetButton(2));
        Assert.False(UiDriver.IsShown(WindowKind.PopNotifyDouble));
        Assert.True(UiDriver.IsShown(WindowKind.PopNoGoodsResult));
        Assert.Equal("Not enough Crystals.", UiDriver.Text(WindowKind.PopNoGoodsResult, "Ani_Message/Label_Message"));

        // The 7 left over afterwards shows that the purchase takes exactly the unlock cost.
        w.Crystal = w.Row(2).UnlockCost + 7;
        w.Driver.Click(w.PlanetButton(2));
        w.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal("Unlock Luna?", UiDriver.Text(WindowKind.PopNotifyDouble, "Frame/Body/Label_Desc"));
        w.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        Assert.True(w.Row(2).Unlock);
        Assert.Equal(new XInt(7), w.Crystal);
        Assert.Equal(1, w.LocalSaves);
        Assert.True(UiDriver.IsShown(WindowKind.PopPlanetUnlockResult));
        Assert.Contains(SoundNames.PlanetUnlock, GalaxyWorld.Playing());
        // The result says what the purchase did: the planet's manager is there to hire, not hired.
        Assert.False(w.Row(2).Manager!.Unlock);
        // Compares only the end of the sentence, so the words before it are left open.
        Assert.EndsWith("can now be hired on the Managers page!", UiDriver.Text(WindowKind.PopPlanetUnlockResult, "Frame/Label_Desc"), StringComparison.Ordinal);
    }

    [Fact]
    public void Crystals_spent_before_ok_buy_nothing_and_show_the_plain_refusal()
    {
        w.Crystal = w.Row(2).UnlockCost;
        w.Driver.Click(w.PlanetButton(2));
        w.Driver.Step(UiDriver.SettleFrames);
        // The question was opened with enough Crystals. Emptying the balance before OK shows that
        // the price is checked again at the confirmation and not only at the tap.
        w.Crystal = XInt.Zero;
        w.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        Assert.False(w.Row(2).Unlock);
        Assert.True(UiDriver.IsShown(WindowKind.PopNoGoodsResult));
        Assert.Equal(0, w.LocalSaves);
    }

    [Fact]
    public void The_unlock_animation_shows_the_planet_owned_before_it_ends_and_goes_back_to_its_pool()
    {
        w.Crystal = w.Row(2).UnlockCost;
        w.Driver.Click(w.PlanetButton(2));
        w.Driver.Step(UiDriver.SettleFrames);
        w.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        var animation = w.Planet(2).Node.Find("PlanetUnlock")!;
        Assert.True(GalaxyWorld.Shown(animation));
        // The purchase is already made, yet the label keeps its old text while the animation
        // begins.
        Assert.Equal("Locked", UiDriver.Text(w.Planet(2).Node.Find("Label_Lv")!));
        // By 0.3 s the label has changed, and by 0.7 s in all the animation is hidden. Shifting
        // either moment in the animation means adjusting these waits.
        w.RunSeconds(0.3f);
        Assert.Equal("Lv.1", UiDriver.Text(w.Planet(2).Node.Find("Label_Lv")!));
        w.RunSeconds(0.4f);
        Assert.False(GalaxyWorld.Shown(animation));
        // Receiving the very same animator from the pool shows that the planet gave it back and
        // did not merely hide it.
        Assert.Same(animation.SceneObject.GetPart<ImageFrameAnimator>(), ObjectPoolManager.Take<ImageFrameAnimator>(PoolKind.PlanetUnlock_Ani));
    }

    [Fact]
    public void Pressing_and_releasing_a_locked_planet_opens_no_console()
    {
        w.Crystal = XInt.Zero;
        // Hold covers both the press and the release, the touch that opens the ring on an owned
        // planet; on a locked one no console may be lent at all.
        w.Driver.Hold(w.PlanetButton(3), 0.4f);
        Assert.Null(w.ConsoleOf(3));
    }

    /// <summary>A drag that starts on a planet scrolls the map; its release is a release of the planet like any other and opens the ring.</summary>
    [Fact]
    public void A_drag_that_starts_on_a_planet_scrolls_the_map_and_its_release_opens_the_ring()
    {
        w.Buy(1);
        // Taken before the drag, since the check only asks that the content moved, not by how
        // much.
        float before = w.Universe.ScrollView!.Content!.AnchoredPosition.Y;
        w.Driver.Drag(w.PlanetButton(1), new System.Numerics.Vector2(0f, -300f));
        w.RunSeconds(0.5f);
        Assert.NotEqual(before, w.Universe.ScrollView!.Content!.AnchoredPosition.Y);
        Assert.True(w.ConsoleOf(1) is { IsOpenedMenu: true });
        // The ring is open but must not count as pressed, or the drag would have left a hold
        // behind.
        Assert.False(w.ConsoleOf(1) is { IsPressMenu: true });
    }

    [Fact]
    public void Names_and_the_locked_line_follow_a_change_of_language()
    {
        Assert.Equal("Earth", UiDriver.Text(w.Planet(1).Node.Find("Label_Name")!));
        w.Manager.CountryCode = Space_Data.CountryCode.KOR;
        // One frame is enough for the texts already on the map to follow the new language; nothing
        // is reopened.
        w.Driver.Step();
        Assert.Equal("지구", UiDriver.Text(w.Planet(1).Node.Find("Label_Name")!));
        Assert.Equal("잠김", UiDriver.Text(w.Planet(1).Node.Find("Label_Lv")!));
        Assert.Equal("솔 요람", UiDriver.Text(w.Universe.Forms[1].Node.Find("Banner/Label_Name")!));
    }

    [Fact]
    public void A_planet_hidden_before_its_unlock_animation_shows_it_owned_when_shown_again()
    {
        w.Crystal = w.Row(2).UnlockCost;
        w.Driver.Click(w.PlanetButton(2));
        w.Driver.Step(UiDriver.SettleFrames);
        w.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        // Hidden right after OK, before the moment at which the animation would have changed the
        // label.
        w.Planet(2).SetActive(false);
        w.RunSeconds(1f);
        w.Planet(2).SetActive(true);
        // A single frame after showing must be enough: the look has to come from the row's
        // ownership, not from an animation that was cut off.
        w.Driver.Step();
        Assert.Equal("Lv.1", UiDriver.Text(w.Planet(2).Node.Find("Label_Lv")!));
        Assert.Null(w.Planet(2).UnlockCostLabel);
    }
}
