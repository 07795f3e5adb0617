using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Buy;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Popups.Store;

/// <summary>
/// The buy question in its three open modes (store row, planet boost, costume): what it asks, what OK buys, what a
/// refusal names, and that the opener's success action runs once for its own purchase.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class BuyConfirmPopupTests : IDisposable
{
    private readonly StoreScreen screen = new();

    public void Dispose() => screen.Dispose();

    private BuyConfirmPopup Popup => screen.Confirm;

    private static string Question => UiDriver.Text(WindowKind.PopBuy, "Frame/Body/Label_Desc");

    private void Settle() => screen.Driver.Step(UiDriver.SettleFrames);

    [Fact]
    public void Opening_with_no_record_shows_nothing()
    {
        Popup.Open(null);
        Popup.Open_Boost(null);
        Popup.Open_Costume(null, 2);

        Assert.False(UiDriver.IsShown(WindowKind.PopBuy));
    }

    /// <summary>A boost names its planet, takes its cubes and starts its timer (what the buff panel counts down); without cubes it names the cubes.</summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void A_planet_boost_is_bought_or_refused_naming_cubes(int cubes, bool bought)
    {
        var planet = screen.Manager.Get_Planet(1)!;
        int price = planet.BoostCube;
        screen.Goods.Cube = cubes;
        int ticks = 0;
        planet.OnBoostTimer = () => ticks++;
        Popup.Open_Boost(planet);
        Settle();
        Assert.Equal("Boost Earth for a while?", Question);

        screen.Yes();

        Assert.Equal(bought, (bool)planet.IsStore_PlanetBoost);
        Assert.Equal(bought ? cubes - price : cubes, (int)screen.Goods.Cube);
        Assert.Equal(bought, ticks > 0);
        Assert.Equal(bought ? null : "Not enough Cubes.", StoreScreen.Toast(WindowKind.PopNoGoodsResult));
        Assert.False(UiDriver.IsShown(WindowKind.PopBuy));
    }

    /// <summary>
    /// A costume shows its picture and names the manager; one the player cannot pay is refused before any purchase,
    /// naming points (costumes are priced in points), and the question stays open under the toast.
    /// </summary>
    [Theory]
    [InlineData(1, 800, true, null)]
    [InlineData(1, 799, false, "Not enough Points.")]
    [InlineData(10000, 0, false, "Not enough Points.")]
    public void A_costume_is_bought_or_refused_naming_points(int manager, int goods, bool bought, string? refusal)
    {
        var info = manager < 10000 ? (Data_ManagerInfo)screen.Manager.Get_Manager(manager)! : screen.Manager.Get_GlobalManager(manager)!;
        info.Unlock = true;
        // The demo player may already wear this outfit; the question is about a costume not yet owned.
        info.DicCostume.Remove(2);
        screen.Goods.Cube = goods;
        screen.Goods.Point = goods;
        int runs = 0;
        Popup.BuySuccessEvent = () => runs++;
        Popup.Open_Costume(info, 2);
        Settle();
        Assert.True(UiDriver.Find(WindowKind.PopBuy, "Frame/Body/Panel_Border").SceneObject.ActiveSelf);
        Assert.Contains(GameDataManager.TextData.Get_Text(info.Key_TextName), Question);

        screen.Yes();

        Assert.Equal(bought, info.DicCostume.TryGetValue(2, out var owned) && owned);
        Assert.Equal(bought ? 1 : 0, runs);
        Assert.Equal(refusal, StoreScreen.Toast(WindowKind.PopNoGoodsResult));
        Assert.Equal(!bought, UiDriver.IsShown(WindowKind.PopBuy));
    }

    /// <summary>A costume the store does not sell is answered with the refusal sound alone: no question, nothing to pay.</summary>
    [Fact]
    public void A_costume_without_a_store_row_only_sounds_the_refusal()
    {
        screen.MarkSounds();

        Popup.Open_Costume(screen.Manager.Get_Manager(1), 3);
        screen.Driver.Step();

        Assert.Equal([SoundNames.ButtonFail], screen.Sounds());
        Assert.False(UiDriver.IsShown(WindowKind.PopBuy));
    }

    /// <summary>The success action belongs to the purchase it was set for: it runs once, and a later opener that sets none gets none.</summary>
    [Fact]
    public void The_success_action_runs_once_and_is_not_run_again_for_the_next_purchase()
    {
        screen.Goods.Cube = 1000;
        int runs = 0;
        var warp = screen.Manager.Get_Store(30001)!;
        Popup.BuySuccessEvent = () => runs++;
        Popup.Open(warp);
        screen.Yes();
        Assert.Equal(1, runs);
        Assert.Null(Popup.BuySuccessEvent);

        Popup.Open(warp);
        screen.Yes();

        Assert.Equal(1, runs);
        Assert.Equal(1000 - 2 * warp.CostBase_Int, (int)screen.Goods.Cube);
    }

    /// <summary>Cancel and the backdrop close the question with a sound, buy nothing and keep what was offered.</summary>
    [Theory]
    [InlineData(StoreScreen.NoPath)]
    [InlineData("Dim")]
    public void Cancel_and_the_backdrop_only_close(string control)
    {
        var warp = screen.Manager.Get_Store(30001)!;
        int cubes = screen.Goods.Cube;
        Popup.Open(warp);
        Settle();
        screen.MarkSounds();

        screen.Driver.Click(WindowKind.PopBuy, control);

        Assert.False(UiDriver.IsShown(WindowKind.PopBuy));
        Assert.Contains(SoundNames.ButtonBasic, screen.Sounds());
        Assert.Equal(cubes, (int)screen.Goods.Cube);
        Assert.Same(warp, Popup.PendingStoreItem);
    }

    /// <summary>The frame is the question's width plus 50, and never narrower than 378.</summary>
    [Theory]
    [InlineData(10001)]
    [InlineData(1100005)]
    public void The_frame_fits_the_question(int item)
    {
        Popup.Open(screen.Manager.Get_Store(item));
        Settle();
        var text = UiDriver.Find(WindowKind.PopBuy, "Frame/Body/Label_Desc").SceneObject.GetPart<Label>()!;
        var frame = (RectNode)UiDriver.Find(WindowKind.PopBuy, "Frame");

        Assert.Equal(MathF.Max(328f, text.PreferredWidth) + 50f, frame.SizeDelta.X, 1);
        Assert.True(text.LineCount == 1 || text.PreferredWidth > 328f);
    }

    /// <summary>Each mode offers exactly its own thing.</summary>
    [Fact]
    public void Each_opening_leaves_only_its_own_offer_pending()
    {
        var manager = screen.Manager.Get_Manager(1)!;
        Popup.Open_Costume(manager, 2);
        Popup.Open(screen.Manager.Get_Store(30001));

        Assert.NotNull(Popup.PendingStoreItem);
        Assert.Null(Popup.PendingBoostPlanet);
        Assert.Null(Popup.PendingCostumeManager);
        Assert.Equal(0, Popup.PendingCostumeNumber);
        Assert.False(UiDriver.Find(WindowKind.PopBuy, "Frame/Body").Find("Panel_Border")!.SceneObject.ActiveSelf);
    }
}
