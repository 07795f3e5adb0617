using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Reset;
using CrystalNebula.Popups.Store;
using CrystalNebula.Popups.Summon;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Popups.Store;

/// <summary>
/// Buying store rows as a player does: the row's buy button, the buy question, OK. Every item kind does what the
/// state manager says, a purchase answers with its sound, a swell of the row's button and its effect, and every refusal names the goods that are short
/// and changes nothing.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class StorePurchaseTests : IDisposable
{
    private readonly StoreScreen screen = new();

    public StorePurchaseTests()
    {
        screen.Goods.Cube = 5000;
        screen.Goods.Point = 20000;
        screen.Store.IsStore_20001 = false;
        if (screen.Manager.SpaceWork is { } work) work.NowBSPoint = 0;
    }

    public void Dispose() => screen.Dispose();

    private Data_BattleCalc Battle => GameDataManager.BattleCalc!;

    /// <summary>The base value of an upgrade row, before the bonus that skills and satellites add.</summary>
    private string BasePart(int idx)
    {
        string sentence = FirstSentence(idx);
        int bonus = sentence.IndexOf(", bonus", StringComparison.Ordinal);
        return bonus < 0 ? sentence : sentence[..bonus];
    }

    /// <summary>The first sentence of a row's explanation, where its values are.</summary>
    private string FirstSentence(int idx)
    {
        string text = UiDriver.Text(screen.Cell(idx).Node.Find("Label_Explain")!);
        int end = text.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? text : text[..(end + 1)];
    }

    private bool Sold(int idx) => !screen.Cell(idx).IsBuyable;

    /// <summary>What each kind of row changes, read before and after its purchase.</summary>
    public static TheoryData<int, int, string, string, string> Kinds => new()
    {
        { 1, 20001, "rush", "False False", "True True" },
        { 1, 40001, "wormhole", "False False", "True True" },
        { 1, 50001, "farm", "False False", "True True" },
        { 1, 60001, "mining", "False False", "True True" },
        { 1, 70001, "cargo", "False False", "True True" },
        { 2, 10001, "cubes", "5000 20000", "5010 19900" },
        { 4, 900001, "reset points", "1 You hold 1 reset points.", "2 You hold 2 reset points." },
        { 6, 1100001, "force", "2 Cannon force: base 12", "3 Cannon force: base 13" },
        { 6, 1100002, "ammo", "1 Ammunition: base 31", "2 Ammunition: base 32" },
        { 6, 1100003, "double damage", "False False", "True True" },
        { 6, 1100004, "reload", "0", "full" },
        { 6, 1100005, "gauge", "0 False", "1000 True" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_row_does_what_its_purchase_says(int menu, int idx, string what, string before, string after)
    {
        if (what == "reload") Battle.Ammo = 0;
        screen.Open(menu);
        Assert.Equal(before, Probe(what, idx));
        var button = screen.Cell(idx).Node.Find("Btn_Contract")!;

        screen.Buy(idx);

        Assert.Contains(SoundNames.BuyBoost, screen.Sounds());
        Assert.True(button.LocalScale.X <= 1.01f, "the bought row's button keeps its size");
        Assert.Null(StoreScreen.Toast(WindowKind.PopNoGoodsResult));
        Assert.Equal(after, Probe(what, idx));
    }

    /// <summary>A summon bought in the store answers at once with the summoning effect and its sound, then reveals the satellite with the reveal sound.</summary>
    [Fact]
    public void A_summon_bought_in_the_store_shows_its_effect_and_sound_then_reveals_the_satellite()
    {
        screen.Open(7);
        screen.Buy((int)SatelliteSummonPopup.SummonKind.NormalOne);
        Assert.True(UiDriver.IsShown(WindowKind.PopSatelliteSummon));
        Assert.True(UiDriver.Find(WindowKind.PopSatelliteSummon, "Particle_SummonEffect").SceneObject.ActiveInHierarchy);
        Assert.Contains(SoundNames.BuyBoost, screen.Sounds());
        Assert.Contains(SoundNames.SatelliteSummon01, screen.Sounds());

        screen.MarkSounds();
        screen.Driver.Step(5 * 60);
        var page = MenuNavigator.Get<SatelliteSummonPopup>(WindowKind.PopSatelliteSummon)!;
        var drawn = Assert.Single(page.Results);
        Assert.Equal(screen.Manager.Get_Text(drawn.Key_Subject), UiDriver.Text(WindowKind.PopSatelliteSummon, "Info/Label_TargetName"));
        Assert.Contains(SoundNames.SatelliteSummon02, screen.Sounds());
    }

    private string Probe(string what, int idx) => what switch
    {
        "rush" => screen.Store.IsStore_20001 + " " + Sold(idx),
        "wormhole" => screen.Manager.Get_Galaxy(1)!.IsStore_4000x + " " + Sold(idx),
        "farm" => screen.Store.IsStore_50001 + " " + Sold(idx),
        "mining" => screen.Store.IsStore_60001 + " " + Sold(idx),
        "cargo" => screen.Store.IsStore_70001 + " " + Sold(idx),
        "cubes" => (int)screen.Goods.Cube + " " + (int)screen.Goods.Point,
        "reset points" => (int)screen.Manager.SpaceWork!.ResetPoint + " " + FirstSentence(idx),
        "force" => (int)screen.Store.Stack_1100001 + " " + BasePart(idx),
        "ammo" => (int)screen.Store.Stack_1100002 + " " + BasePart(idx),
        "double damage" => screen.Store.IsStore_1100003 + " " + Sold(idx),
        "reload" => Battle.Ammo > 0 && Battle.Ammo == Battle.MaxAmmo ? "full" : Battle.Ammo.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "gauge" => (int)screen.Manager.SpaceWork!.NowBSPoint + " " + UiDriver.IsShown(WindowKind.PopGiftResult),
        _ => throw new ArgumentOutOfRangeException(nameof(what)),
    };

    /// <summary>
    /// Every row of every store menu can be bought by a player who can pay: the purchase sound plays and no refusal
    /// comes, and the gas menu's reset row goes to the reset purchase window.
    /// </summary>
    [Fact]
    public void Every_row_of_every_menu_can_be_bought()
    {
        foreach (var galaxy in screen.Manager.Get_GalaxyList()!) galaxy.Unlock = true;
        foreach (int menu in new[] { 1, 2, 4, 6, 7 })
        {
            screen.Open(menu);
            foreach (int idx in screen.Rows())
            {
                screen.Buy(idx);
                Assert.True(screen.Sounds().Contains(SoundNames.BuyBoost), "row " + idx + " was not bought");
                Assert.Null(StoreScreen.Toast(WindowKind.PopNoGoodsResult));
                screen.Driver.Step(150);
                // A summon row hands over to the summon window, which the player leaves before the next row.
                MenuNavigator.Show(false, WindowKind.PopSatelliteSummon);
            }
        }
        screen.Open(StorePage.GasMenu);
        screen.Tap(StoreProductForm.ResetProduct);
        Assert.NotNull(MenuNavigator.Get<ResetPurchasePopup>(WindowKind.PopReset)!.BuySuccessEvent);
    }

    /// <summary>A time warp shows the crystals it brought in, in the short number format, on the goods result window.</summary>
    [Fact]
    public void A_time_warp_shows_its_crystals()
    {
        screen.Open(1);
        var before = screen.Goods.Crystal;

        screen.Buy(30001);

        var gained = screen.Goods.Crystal - before;
        Assert.True(gained > XInt.Zero);
        Assert.Equal("The time warp brought in " + BuiltInStringTable.Get_ShortNumber(gained, 1, 1) + " crystals.",
            UiDriver.Text(WindowKind.PopGiftResult, "Ani_Gift/Label_GiftResult"));
    }

    /// <summary>Too few goods: the tap names the row's own goods, opens no question and changes nothing.</summary>
    [Theory]
    [InlineData(1, 30001, E_CostType.Cube, "Not enough Cubes.")]
    [InlineData(2, 10003, E_CostType.Point, "Not enough Points.")]
    [InlineData(6, 1100001, E_CostType.Cube, "Not enough Cubes.")]
    [InlineData(7, 800003, E_CostType.Point, "Not enough Points.")]
    public void A_row_the_player_cannot_pay_is_refused_with_its_goods_name(int menu, int idx, E_CostType cost, string message)
    {
        if (cost == E_CostType.Cube) screen.Goods.Cube = 5;
        else screen.Goods.Point = 5;
        screen.Open(menu);
        var state = Snapshot();

        screen.Tap(idx);

        Assert.Equal(message, StoreScreen.Toast(WindowKind.PopNoGoodsResult));
        Assert.False(UiDriver.IsShown(WindowKind.PopBuy));
        Assert.Equal(state, Snapshot());
    }

    /// <summary>Goods spent while the question was open: the refusal at OK names the row's goods, and the row's success never runs.</summary>
    [Fact]
    public void A_purchase_refused_at_ok_changes_nothing_and_names_the_goods()
    {
        screen.Open(6);
        string price = UiDriver.Text(screen.Cell(1100001).Node.Find("Btn_Contract/Panel_Cost/Label_BtnCost")!);
        screen.Tap(1100001);
        Assert.True(UiDriver.IsShown(WindowKind.PopBuy));
        screen.Goods.Cube = 1;
        var state = Snapshot();

        screen.Yes();

        Assert.Equal("Not enough Cubes.", StoreScreen.Toast(WindowKind.PopNoGoodsResult));
        Assert.False(UiDriver.IsShown(WindowKind.PopBuy));
        Assert.Equal(state, Snapshot());
        Assert.Equal(price, UiDriver.Text(screen.Cell(1100001).Node.Find("Btn_Contract/Panel_Cost/Label_BtnCost")!));
    }

    /// <summary>
    /// The battle-ship beacon with the gauge full says so, without a goods name; a shortage after it names the goods
    /// again instead of keeping the full-gauge message.
    /// </summary>
    [Fact]
    public void A_full_gauge_says_so_and_the_next_shortage_names_its_goods_again()
    {
        screen.Manager.SpaceWork!.NowBSPoint = 1000;
        screen.Open(6);

        screen.Buy(1100005);
        Assert.Equal("The battle-ship gauge is already full.", StoreScreen.Toast(WindowKind.PopNoGoodsResult));

        screen.Goods.Cube = 0;
        screen.Tap(1100004);
        Assert.Equal("Not enough Cubes.", StoreScreen.Toast(WindowKind.PopNoGoodsResult));
    }

    [Fact]
    public void A_sold_out_row_is_refused_with_the_purchased_item_message()
    {
        screen.Store.IsStore_20001 = true;
        screen.Open(1);
        Assert.True(screen.Cell(20001).Node.Find("Img_Enable")!.SceneObject.ActiveSelf);

        screen.Tap(20001);

        Assert.Contains(SoundNames.ButtonFail, screen.Sounds());
        Assert.Equal("You can't buy this right now.", StoreScreen.Toast(WindowKind.PopPurchasedItemResult));
        Assert.False(UiDriver.IsShown(WindowKind.PopBuy));
    }

    /// <summary>The summon at its free draw shows only the free face and opens the question even with no goods at all.</summary>
    [Fact]
    public void A_summon_at_its_free_draw_is_offered_without_goods()
    {
        screen.Goods.Cube = 0;
        screen.Manager.Gacha_Normal_Single_Count = screen.Manager.Gacha_FreeCount;
        screen.Open(StorePage.SummonMenu);
        var cell = screen.Cell(800001).Node;
        Assert.Equal([false, false, true, false], Faces(cell));

        screen.Buy(800001);

        Assert.Contains(SoundNames.BuyBoost, screen.Sounds());
        Assert.Null(StoreScreen.Toast(WindowKind.PopNoGoodsResult));
        Assert.Equal([true, false, false, true], Faces(screen.Cell(800002).Node));
    }

    /// <summary>The gas row goes to the reset purchase window; its OK moves the gas and the row's success follows.</summary>
    [Fact]
    public void The_gas_row_goes_to_the_reset_window_and_its_success_moves_the_gas()
    {
        screen.Goods.GasCollect = 777;
        var gas = screen.Goods.Gas;
        screen.Open(StorePage.GasMenu);
        Assert.Equal([false, true, false, true], Faces(screen.Cell(StoreProductForm.ResetProduct).Node));

        screen.Tap(StoreProductForm.ResetProduct);
        Assert.True(UiDriver.IsShown(WindowKind.PopReset));
        screen.Driver.Step(UiDriver.SettleFrames);
        screen.MarkSounds();
        screen.Driver.Click(WindowKind.PopReset, StoreScreen.YesPath);

        Assert.False(UiDriver.IsShown(WindowKind.PopReset));
        Assert.Equal(gas + 777, screen.Goods.Gas);
        Assert.True(screen.Goods.GasCollect.IsZero);
        Assert.Equal(1, (int)screen.Store.ResetCount);
    }

    [Fact]
    public void A_reset_row_before_the_second_galaxy_is_refused()
    {
        screen.Manager.Galaxies.Set_OpenGalaxy(1);
        screen.Open(StorePage.GasMenu);

        screen.Tap(StoreProductForm.ResetProduct);

        // The no-reset message's own sound answers; the cell adds none.
        Assert.Single(screen.Sounds(), SoundNames.ButtonFail);
        Assert.Equal("Open a second galaxy before you reset.", StoreScreen.Toast(WindowKind.PopNoReset));
        Assert.Null(MenuNavigator.Get<ResetPurchasePopup>(WindowKind.PopReset)!.BuySuccessEvent);
    }

    /// <summary>The faces of a product cell's button: ordinary, reset, free, and whether the price shows.</summary>
    private static bool[] Faces(Engine.Scene.Node cell) =>
    [
        cell.Find("Btn_Contract/Panel_Normal")!.SceneObject.ActiveSelf,
        cell.Find("Btn_Contract/Panel_Reset")!.SceneObject.ActiveSelf,
        cell.Find("Btn_Contract/Panel_Free")!.SceneObject.ActiveSelf,
        cell.Find("Btn_Contract/Panel_Cost")!.SceneObject.ActiveSelf,
    ];

    private string Snapshot() => string.Join(" ", (int)screen.Goods.Cube, (int)screen.Goods.Point, screen.Goods.Crystal, screen.Goods.Gas,
        (int)screen.Store.Stack_1100001, (int)screen.Store.Stack_1100002, (int)screen.Manager.SpaceWork!.ResetPoint,
        (int)screen.Manager.Gacha_Special_Single_Count, Battle.Force, Battle.MaxAmmo);
}
