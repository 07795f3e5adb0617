/*
 * Clicks through the costume cells of the detail form in a running character window and checks
 * them against the manager records and the goods of the same world. Show comes first: it sets the
 * window field through which Detail, Cell and Body read, so these fail before it. What the cells
 * must reflect when first drawn, such as a locked manager or a removed store row, is changed
 * before Show.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.Buy;
using CrystalNebula.Popups.Characters;
using CrystalNebula.Screens.Characters;

namespace CrystalNebula.Game.Tests.Characters;

/// <summary>The costume cells of the detail form: worn, owned and for sale; buying one and wearing it; refusals.</summary>
[Collection(UiCollection.Name)]
public sealed class CostumeTests : IDisposable
{
    private const string Costumes = "Frame/Body/SubManagerList/ManagerForm/Costumes/";

    private readonly ScreenWorld world = new(builders: [new CharacterTabsWindowBuilder(), new BuyConfirmPopupBuilder()], language: "en");

    public void Dispose() => world.Dispose();

    private CharacterTabsWindow window = null!;

    private ManagerInfoForm Detail => window.SubManagerListForm!.ManagerForm!;

    /// <summary>
    /// Looks the cell up by IDX, not by position; Single throws if no cell or more than one carries
    /// that number.
    /// </summary>
    private CostumeSelectForm Cell(int costume) => Detail.Form_Costume.Single(c => c.IDX == costume);

    private void Show(int cell, string tab = "Tab_1")
    {
        // The tab is chosen before the portraits are read, as cell is a zero-based index into the
        // portraits then listed: on Tab_1, cell 1 is manager 2 and cell 4 is manager 5.
        window = CharacterWindowTests.Open(world);
        world.Driver.Click(WindowKind.PopManager, "Frame/Body/MainTabs/" + tab);
        world.Driver.Click(CharacterWindowTests.Portraits(window)[cell].Node);
    }

    private Engine.UI.Sprite? Body => window.SubManagerListForm!.ManagerForm!.SceneObject.Node.Find("ManagerBodyInfo")!.SceneObject.GetPart<ManagerBodyForm>()!.BodySprite;

    private static Engine.UI.Sprite? Card(string name) => CharacterArt.Sprite(CrystalNebula.Core.Resources.GameSprites.Portrait, name);

    /// <summary>Buying: the purchase question gets the cell's success step; a purchase marks it owned, and the fifth frame of its animation puts it on.</summary>
    [Fact]
    public void A_bought_costume_is_put_on_at_the_fifth_frame_of_its_animation()
    {
        Show(1);
        var manager = world.Manager.Get_Manager(2)!;
        var cell = Cell(2);
        Assert.True(cell.IsPriceShown);
        Assert.Equal("800", cell.PriceText);
        Assert.False(cell.IsOwned);
        world.Manager.UserInfo.UserGoods!.Point = 1000;
        int points = world.Manager.UserInfo.UserGoods!.Point;

        world.Driver.Click(WindowKind.PopManager, Costumes + "Costume_02");
        var buy = MenuNavigator.Get<BuyConfirmPopup>(WindowKind.PopBuy)!;
        Assert.NotNull(buy.BuySuccessEvent);
        bool bought = false;
        // The purchase is made directly on the state manager, then the step that the cell left on
        // the popup is run by hand, so the popup's own button plays no part.
        world.Manager.Buy_Costume(manager, 2, ok => bought = ok);
        Assert.True(bought);
        buy.BuySuccessEvent!();

        Assert.True(cell.IsOwned);
        // Owned but not yet worn: right after the success step the old costume 1 is still
        // selected, and 1000 points have become 200.
        Assert.Equal(1, (int)manager.Key_SelectCostume);
        Assert.Equal(points - 800, (int)world.Manager.UserInfo.UserGoods!.Point);
        world.Driver.Step(30);
        Assert.Equal(2, (int)manager.Key_SelectCostume);
        Assert.True(cell.IsSelect);
        Assert.False(Cell(1).IsSelect);
        Assert.Equal(Card("Mgr_002_C02"), Body);
    }

    /// <summary>Owned costumes are worn by a touch; the costume already worn changes nothing.</summary>
    [Fact]
    public void Touching_an_owned_costume_wears_it()
    {
        Show(0);
        var aria = world.Manager.Get_Manager(1)!;
        Assert.True(Cell(2).IsSelect);
        Assert.Equal(Card("Mgr_001_C02"), Body);

        world.Driver.Click(WindowKind.PopManager, Costumes + "Costume_01");

        Assert.Equal(1, (int)aria.Key_SelectCostume);
        Assert.Equal((true, false), (Cell(1).IsSelect, Cell(2).IsSelect));
        Assert.Equal(Card("Mgr_001"), Body);
        // A second touch on the costume now worn must leave 1 in place, not switch back to 2.
        world.Driver.Click(WindowKind.PopManager, Costumes + "Costume_01");
        Assert.Equal(1, (int)aria.Key_SelectCostume);
    }

    /// <summary>A manager not employed, a costume without a picture, or one the store does not sell: only the refusal, no purchase question.</summary>
    [Theory]
    [InlineData("Tab_1", 4, false)]
    [InlineData("Tab_99", 2, false)]
    [InlineData("Tab_1", 2, true)]
    public void A_costume_that_cannot_be_had_is_refused(string tab, int cell, bool withoutStoreRow)
    {
        // Both changes come before Show, so that the cell is already drawn without a price.
        if (tab == "Tab_1" && cell == 4) world.Manager.Get_Manager(5)!.Unlock = false;
        if (withoutStoreRow) world.Manager.StoreCatalog.CubeStoreData_ItemType.GetGroup(Space_Data.E_ItemType.Costume)!.Remove(7000003);
        Show(cell, tab);
        var manager = Detail.ManagerRecord!;
        var costume = Cell(2);
        Assert.False(costume.IsPriceShown);

        world.Driver.Click(WindowKind.PopManager, Costumes + "Costume_02");

        // IsLoaded is asked first, so Get runs only on a loaded popup; one that is loaded passes
        // if it carries no success step.
        Assert.Null(MenuNavigator.IsLoaded(WindowKind.PopBuy) ? MenuNavigator.Get<BuyConfirmPopup>(WindowKind.PopBuy)!.BuySuccessEvent : null);
        Assert.Equal(1, (int)manager.Key_SelectCostume);
        Assert.False(costume.IsOwned);
    }

    [Fact]
    public void A_ship_girl_shows_placeholders()
    {
        Show(1, "Tab_3");
        Assert.All(Detail.Form_Costume, c => Assert.True(c.IsLockedLook && !c.HasImage && !c.IsPriceShown && !c.IsSelect));
    }
}
