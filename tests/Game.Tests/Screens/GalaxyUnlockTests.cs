/*
 * Follows the unlock card from its price through the question and payment to the new galaxy, for a
 * fresh player who has only galaxy 1 open. The tests set the crystals around the price, bring the
 * card into view, tap it and answer the dialog, then compare the manager's state with the page.
 * One card serves the page: it hangs under the newest galaxy's form and moves on after an unlock.
 * A last class starts with all galaxies open, where no card may show.
 */
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using DataKit;
using Xunit;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>Opening the next galaxy through the card on the newest galaxy: the price it shows, the question, the payment and the new galaxy.</summary>
[Collection(UiCollection.Name)]
public sealed class GalaxyUnlockTests : IDisposable
{
    private readonly GalaxyWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Read from the page at each use, so the checks follow the card to whichever form is its
    /// parent.
    /// </summary>
    private NextGalaxyUnlockForm Card => w.Page.OpenButton!;

    private Engine.Scene.Node CardButton => Card.Node.Find("Btn_NextGalaxy")!;

    [Fact]
    public void Scrolled_to_galaxy_two_the_player_unlocks_it_when_affordable_and_it_opens_on_top()
    {
        var next = w.Manager.Get_Galaxy(2)!;
        Assert.Same(w.Universe.Forms[1].Node, Card.Node.Parent);
        // The card gives the next galaxy's text; it has no name line of its own.
        Assert.Equal(CrystalNebula.State.GameDataManager.TextData.Get_Text(next.Key_TextDesc), UiDriver.Text(Card.Node.Find("Label_NextGalaxy")!));
        Assert.Null(Card.Node.Find("Label_NextName"));
        Assert.Equal(BuiltInStringTable.Get_ShortNumber(next.UnlockCost, 1, 1), UiDriver.Text(Card.Node.Find("Btn_NextGalaxy/Label_ExplorationCost")!));
        // The card must be scrolled into view before it can be tapped, and the second after the
        // drag lets the motion end.
        w.Driver.Drag(w.Universe.Node.Find("Content")!, new System.Numerics.Vector2(0f, 560f), frames: 12);
        w.RunSeconds(1f);
        // The button's centre must lie within the 1280 units of screen height, so a scroll that
        // falls short fails here and not as a missing dialog.
        Assert.True(UiDriver.Center(CardButton).Y is > 0f and < 1280f);

        // Five crystals over the price must leave exactly 5, which shows that the price was taken
        // once and in full.
        w.Crystal = next.UnlockCost + 5;
        w.Driver.Click(CardButton);
        w.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal("Unlock Amber Drift?", UiDriver.Text(WindowKind.PopNotifyDouble, "Frame/Body/Label_Desc"));
        w.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        Assert.Equal(2, w.Manager.OpenGalaxy);
        Assert.Equal(new XInt(5), w.Crystal);
        // LocalSaves includes a save still waiting for the end of its frame, so the count is
        // already 1 here.
        Assert.Equal(1, w.LocalSaves);
        Assert.True(UiDriver.IsShown(WindowKind.PopGalaxyUnlockResult));
        // The button is hidden while the result shows; the card is back, under galaxy 2, after the
        // second that follows.
        Assert.False(GalaxyWorld.Shown(CardButton));

        w.RunSeconds(1f);
        Assert.True(w.Universe.Forms.ContainsKey(2));
        Assert.Equal(2, w.Universe.Grid!.NowFormCount);
        // Galaxy 2 starts one GalaxyHeight along, the room that galaxy 1 takes.
        Assert.Equal(GalaxyInterfaceBuilder.GalaxyHeight, w.Universe.Get_GalaxyStartYValue(2));
        Assert.Same(w.Universe.Forms[2].Node, Card.Node.Parent);
        Assert.True(Card.IsActive);
        Assert.Equal(BuiltInStringTable.Get_ShortNumber(w.Manager.Get_Galaxy(3)!.UnlockCost, 1, 1), UiDriver.Text(Card.Node.Find("Btn_NextGalaxy/Label_ExplorationCost")!));
    }

    [Fact]
    public void Without_the_crystals_the_card_asks_nothing_and_names_the_missing_goods()
    {
        w.ScrollToTop();
        // One crystal short is the largest amount that must be refused; together with the exact
        // price in the next test it fixes the limit at crystals >= price.
        w.Crystal = w.Manager.Get_Galaxy(2)!.UnlockCost - 1;
        w.Driver.Click(CardButton);
        Assert.False(UiDriver.IsShown(WindowKind.PopNotifyDouble));
        Assert.True(UiDriver.IsShown(WindowKind.PopNoGoodsResult));
        Assert.Equal("Not enough Crystals.", UiDriver.Text(WindowKind.PopNoGoodsResult, "Ani_Message/Label_Message"));
        Assert.Equal(1, w.Manager.OpenGalaxy);
    }

    [Fact]
    public void With_exactly_the_price_the_question_is_asked_and_cancel_keeps_everything()
    {
        w.ScrollToTop();
        w.Crystal = w.Manager.Get_Galaxy(2)!.UnlockCost;
        w.Driver.Click(CardButton);
        w.Driver.Step(UiDriver.SettleFrames);
        w.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_Cancel");
        Assert.Equal(1, w.Manager.OpenGalaxy);
        // The price is still whole after the cancel, so payment waits for OK and is not taken when
        // the question opens.
        Assert.Equal(w.Manager.Get_Galaxy(2)!.UnlockCost, w.Crystal);
        Assert.True(GalaxyWorld.Shown(CardButton));
    }

    [Fact]
    public void An_older_galaxy_reported_open_does_not_take_the_card_from_the_newest()
    {
        w.Manager.Set_GalaxyOpen(2);
        w.Crystal = w.Manager.Get_Galaxy(2)!.UnlockCost;
        // Set_GalaxyOpen tells by its result whether the galaxy was opened, and it is asserted
        // once the crystals equal the price.
        Assert.True(w.Manager.Set_GalaxyOpen(2));
        w.Page.OpenUnlockedGalaxy(2);
        // Reporting galaxy 1 after galaxy 2 must neither move the card back nor add a form, so the
        // count stays at 2.
        w.Page.OpenUnlockedGalaxy(1);
        Assert.Same(w.Universe.Forms[2].Node, Card.Node.Parent);
        Assert.Equal(2, w.Universe.Grid!.NowFormCount);
    }
}

/// <summary>The card of a player who has opened every galaxy.</summary>
[Collection(UiCollection.Name)]
public sealed class GalaxyAllOpenTests
{
    [Fact]
    public void With_every_galaxy_open_the_card_is_hidden_and_offers_nothing()
    {
        // The hook runs before the page opens, so the page is built from this state and no unlock
        // is played through.
        using var w = new GalaxyWorld(before: m =>
        {
            // Galaxy numbers start at 1. Each galaxy's Unlock flag and the manager's open count
            // are set together so that the two agree.
            for (int g = 1; g <= GameSprites.GalaxyCount; g++) m.Get_Galaxy(g)!.Unlock = true;
            m.Galaxies.Set_OpenGalaxy(GameSprites.GalaxyCount);
        });
        Assert.Equal(GameSprites.GalaxyCount, w.Universe.Grid!.NowFormCount);
        Assert.False(w.Page.OpenButton!.IsActive);
        Assert.False(UiDriver.IsShown(WindowKind.PopNoGoodsResult));
    }
}
