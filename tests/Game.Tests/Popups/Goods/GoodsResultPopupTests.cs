using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.Popups.Store;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Goods;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Popups.Goods;

/// <summary>
/// The goods result window: the icon and line of each entry, the default lines of the cost types, closing by itself
/// at the end of its animation (after the advert follow-up when one was asked for), and one sound per showing.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class GoodsResultPopupTests : IDisposable
{
    private static readonly int GiftFrames = (int)(GoodsResultPopupBuilder.GiftSeconds * 60f) + 6;

    private readonly StoreScreen screen = new();

    public void Dispose() => screen.Dispose();

    private static GoodsResultPopup Popup => MenuNavigator.Get<GoodsResultPopup>(WindowKind.PopGiftResult)!;

    private static string Line => UiDriver.Text(WindowKind.PopGiftResult, "Ani_Gift/Label_GiftResult");

    private static string? Icon => UiDriver.Find(WindowKind.PopGiftResult, "Ani_Gift/Img_GiftResult").SceneObject.GetPart<Image>()!.Sprite?.Name;

    /// <summary>A cost type's own line when the number is 0, the caller's otherwise; Gold keeps the icon and has no line of its own.</summary>
    [Theory]
    [InlineData(E_CostType.Crystal, 0, "+1200 Crystals", "Icon_Crystal")]
    [InlineData(E_CostType.Crystal, 210208, "While you were away, your planets produced 1200 crystals.", "Icon_Crystal")]
    [InlineData(E_CostType.Cube, 0, "+1200 Cubes", "Icon_Cube")]
    [InlineData(E_CostType.Gas, 0, "+1200 Gas", "Icon_Gas")]
    [InlineData(E_CostType.Point, 0, "+1200 Points", "Icon_Point")]
    [InlineData(E_CostType.Gold, 0, "", "Icon_Point")]
    public void A_cost_view_shows_the_icon_and_line_of_its_goods(E_CostType cost, int number, string line, string icon)
    {
        Popup.Set_CostView(E_CostType.Point, "1", 0);
        Popup.Set_CostView(cost, "1200", number);
        screen.Driver.Step(2);

        Assert.True(UiDriver.IsShown(WindowKind.PopGiftResult));
        Assert.Equal(line, Line);
        Assert.EndsWith(icon, Icon);
    }

    /// <summary>Goods types: ammunition and advert ammunition share an icon; a kind without one keeps the last icon.</summary>
    [Theory]
    [InlineData(E_GoodsType.Ammo, "Icon_Ammo")]
    [InlineData(E_GoodsType.ADAmmo, "Icon_Ammo")]
    [InlineData(E_GoodsType.NowCollect, "Icon_Gas")]
    public void A_goods_view_shows_the_icon_of_its_goods(E_GoodsType goods, string icon)
    {
        Popup.Set_CostView(E_CostType.Gas, "1", 0);
        Popup.Set_GoodsView(goods, 262001, "30");
        screen.Driver.Step(2);

        Assert.Equal("+30 Crystals", Line);
        Assert.EndsWith(icon, Icon);
    }

    /// <summary>A second entry before the end replaces the first: one sound, the animation from the start, one closing.</summary>
    [Fact]
    public void A_second_entry_replaces_the_first_and_the_page_closes_once()
    {
        screen.MarkSounds();
        Popup.Set_CostView(E_CostType.Cube, "5", 0);
        screen.Driver.Step(GiftFrames / 2);
        Popup.Set_CostView(E_CostType.Gas, "7", 0);
        screen.Driver.Step(GiftFrames / 2 + 4);

        Assert.True(UiDriver.IsShown(WindowKind.PopGiftResult));
        Assert.Equal("+7 Gas", Line);
        Assert.Single(screen.Sounds(), SoundNames.GetResources);

        screen.Driver.Step(GiftFrames / 2);
        Assert.False(UiDriver.IsShown(WindowKind.PopGiftResult));
    }

    /// <summary>An advert reward that asks for the follow-up keeps the page until the follow-up has played, and asks no more after.</summary>
    [Fact]
    public void The_advert_follow_up_plays_after_the_gift_and_then_the_page_closes()
    {
        var advert = GameDataManager.AdData.Get_AD(101)!;
        Popup.Set_View(advert, "900", true);
        Popup.Set_GoodsView(E_CostType.Cube, 262002, "2");
        screen.Driver.Step(GiftFrames);

        Assert.True(UiDriver.IsShown(WindowKind.PopGiftResult));
        Assert.True(UiDriver.Find(WindowKind.PopGiftResult, "Ani_ADClear").SceneObject.ActiveSelf);
        screen.Driver.Step((int)(GoodsResultPopupBuilder.AdClearSeconds * 60f) + 6);
        Assert.False(UiDriver.IsShown(WindowKind.PopGiftResult));
        Assert.False(Popup.IsAdClear);
    }

    [Fact]
    public void No_record_shows_nothing_and_leaves_the_follow_up_flag()
    {
        Popup.Set_ItemView(null);
        Popup.Set_View(null, "1", true);

        Assert.False(UiDriver.IsShown(WindowKind.PopGiftResult));
        Assert.False(Popup.IsAdClear);
    }

    /// <summary>A store item shows its own picture and its use text with the number it grants.</summary>
    [Fact]
    public void An_item_view_shows_the_row()
    {
        Popup.Set_ItemView(screen.Manager.Get_Store(1100005));
        screen.Driver.Step(2);

        Assert.EndsWith("Store_1100005", Icon);
        Assert.Equal(GameUtilText(309526, "1"), Line);
    }

    /// <summary>Guards the record entries: the row's own picture or none, never the icon of the last use.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("No_Such_Picture")]
    public void An_advert_row_without_a_picture_shows_no_icon(string tag)
    {
        Popup.Set_CostView(E_CostType.Gas, "1", 0);
        var row = GameDataManager.AdData.Get_AD(101)!;
        Popup.Set_View(new Data_AD { Tag_Res = tag, Key_Desc = row.Key_Desc }, "900", false);
        screen.Driver.Step(2);

        Assert.True(UiDriver.IsShown(WindowKind.PopGiftResult));
        Assert.Null(Icon);
    }

    private string GameUtilText(int number, string value) =>
        CrystalNebula.Core.Util.GameUtil.FormatText(screen.Manager.Get_Text(number, CountryCode.International), value);
}

/// <summary>The goods table closes by its mark and by its backdrop, each with its sound.</summary>
[Collection(UiCollection.Name)]
public sealed class GoodsTablePopupTests
{
    [Theory]
    [InlineData("Frame/Btn_GoodsTableClose", SoundNames.ButtonContinue)]
    [InlineData("Dim", SoundNames.ButtonBasic)]
    public void Either_control_closes_the_table(string control, string sound)
    {
        using var screen = new StoreScreen();
        screen.Driver.Open(WindowKind.PopGoodsTable);
        Assert.Contains("Crystals", UiDriver.Texts(MenuNavigator.Get(WindowKind.PopGoodsTable)!.Node));
        screen.MarkSounds();

        screen.Driver.Click(WindowKind.PopGoodsTable, control);

        Assert.False(UiDriver.IsShown(WindowKind.PopGoodsTable));
        Assert.Contains(sound, screen.Sounds());
    }
}
