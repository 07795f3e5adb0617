/*
 * Pays for the second galaxy through its card and checks that it opens when the unlock animation
 * is missing or cut short. PayForGalaxyTwo covers the path from click to confirmation, and each
 * test disturbs the card before or after it. A last test feeds the planet question a malformed
 * template.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>Paid galaxies always open, and table texts with stray braces still show.</summary>
[Collection(UiCollection.Name)]
public sealed class GalaxyFaultTests : IDisposable
{
    private readonly GalaxyWorld w = new();

    public void Dispose() => w.Dispose();

    private NextGalaxyUnlockForm Card => w.Page.OpenButton!;

    private void PayForGalaxyTwo()
    {
        w.ScrollToTop();
        // The balance is set to exactly the unlock cost, the least that can pay for it.
        w.Crystal = w.Manager.Get_Galaxy(2)!.UnlockCost;
        w.Driver.Click(Card.Node.Find("Btn_NextGalaxy")!);
        w.Driver.Step(UiDriver.SettleFrames);
        w.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
    }

    [Fact]
    public void A_card_without_an_unlock_animation_opens_the_paid_galaxy_at_once()
    {
        Card.Node.Find("Ani_Unlock")!.SceneObject.Destroy();
        w.Driver.Step();
        PayForGalaxyTwo();
        Assert.True(w.Universe.Forms.ContainsKey(2));
        // The card moves on to the newly opened galaxy's node, ready to offer the next one.
        Assert.Same(w.Universe.Forms[2].Node, Card.Node.Parent);
        Assert.True(Card.Node.Find("Btn_NextGalaxy")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_card_hidden_during_its_animation_opens_the_paid_galaxy_when_shown_again()
    {
        PayForGalaxyTwo();
        Card.SetActive(false);
        // Time passing while the card is hidden opens nothing; showing it again finishes the paid
        // unlock.
        w.RunSeconds(1f);
        Assert.False(w.Universe.Forms.ContainsKey(2));
        Card.SetActive(true);
        Assert.True(w.Universe.Forms.ContainsKey(2));
        Assert.Equal(2, w.Universe.Grid!.NowFormCount);
    }

    [Fact]
    public void A_question_text_with_stray_braces_still_shows_with_the_name_filled_in()
    {
        // string.Format would throw on this text; only {0} may be replaced, and the other braces
        // stay as written.
        w.Manager.Texts.CubeTextData.GetItem(CountryCode.International, PlanetForm.BuyConfirmText)!.LabelText = "Unlock {0}? {1} {oops";
        w.Driver.Click(w.PlanetButton(1));
        w.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal("Unlock Earth? {1} {oops", UiDriver.Text(WindowKind.PopNotifyDouble, "Frame/Body/Label_Desc"));
    }
}
