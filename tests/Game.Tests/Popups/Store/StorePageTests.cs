using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using DataKit;
using Xunit;
using CrystalNebula.Popups.Store;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Popups.Store;

/// <summary>The store page: tabs choose the menu and its rows, the gas menu's panel, the menu value other windows send, and closing.</summary>
[Collection(UiCollection.Name)]
public sealed class StorePageTests : IDisposable
{
    private readonly StoreScreen screen = new();

    public void Dispose() => screen.Dispose();

    private static bool Shown(string path) => UiDriver.Find(WindowKind.PopStore, path).SceneObject.ActiveSelf;

    private static bool TabMarked(int menu) => Shown("Frame/Body/TabControl/Tab_" + menu + "/Select");

    private static string RestCost => UiDriver.Text(WindowKind.PopStore, "Frame/Body/Panel_Reset/Label_RestCost");

    /// <summary>A tab lists its menu's rows: menus 1 and 2 by item kind and then amount, the others in table order.</summary>
    [Theory]
    [InlineData(1, "20001 30001 30002 40001 40002 40003 40004 50001 50002 50003 60001 60002 60003 70001 70002 70003")]
    [InlineData(2, "10001 10002 10003")]
    [InlineData(4, "900001")]
    [InlineData(5, "1000001")]
    [InlineData(6, "1100001 1100002 1100003 1100004 1100005")]
    [InlineData(7, "800001 800002 800003 800004")]
    public void A_tab_shows_its_menu(int menu, string rows)
    {
        screen.Open(menu == 1 ? 2 : 1);

        screen.ClickTab(menu);

        Assert.Equal(rows, string.Join(" ", screen.Rows()));
        Assert.Equal(menu, screen.Page.LastNumber);
        Assert.True(TabMarked(menu));
        Assert.All(StorePageBuilder.Tabs, tab => Assert.Equal(tab.Menu == menu, TabMarked(tab.Menu)));
        Assert.Equal(menu == StorePage.GasMenu, Shown("Frame/Body/Panel_Reset"));
        Assert.Equal(menu != StorePage.GasMenu, Shown("Frame/Body/Panel_Default"));
    }

    /// <summary>A menu another window sends marks its tab too, without the tab choosing the menu a second time.</summary>
    [Fact]
    public void A_menu_sent_from_outside_marks_its_tab()
    {
        screen.Open(1);
        screen.MarkSounds();

        screen.Open(StorePage.SummonMenu);

        Assert.True(TabMarked(StorePage.SummonMenu));
        Assert.False(TabMarked(1));
        Assert.Single(screen.Sounds(), SoundNames.ButtonContinue);
    }

    /// <summary>0 shows the last menu again; a number without a menu is kept as the last one and changes nothing shown; menu 3 has no rows.</summary>
    [Theory]
    [InlineData(0, 6, "1100001 1100002 1100003 1100004 1100005")]
    [InlineData(9, 9, "1100001 1100002 1100003 1100004 1100005")]
    [InlineData(3, 3, "")]
    public void Odd_menu_numbers(int sent, int last, string rows)
    {
        screen.Open(6);

        screen.Open(sent);

        Assert.Equal(last, screen.Page.LastNumber);
        Assert.Equal(rows, string.Join(" ", screen.Rows()));
    }

    /// <summary>Choosing a menu closes a buy question left open.</summary>
    [Fact]
    public void Choosing_a_menu_closes_the_buy_question()
    {
        screen.Open(1);
        screen.Tap(30001);
        Assert.True(UiDriver.IsShown(WindowKind.PopBuy));

        screen.Open(0);

        Assert.False(UiDriver.IsShown(WindowKind.PopBuy));
    }

    /// <summary>The gas menu shows the collected gas and keeps it current while it is open; another menu or hiding the page stops that.</summary>
    [Fact]
    public void The_gas_panel_follows_the_collected_gas_while_its_menu_is_open()
    {
        screen.Goods.GasCollect = XInt.Parse("12480000");
        screen.Open(StorePage.GasMenu);
        Assert.Equal("12.4B", RestCost);

        screen.Goods.GasCollect = XInt.Parse("2500");
        screen.Driver.Step(20);
        Assert.Equal("2.5A", RestCost);

        screen.ClickTab(1);
        screen.Goods.GasCollect = XInt.Parse("999");
        screen.Driver.Step(20);
        Assert.Equal("2.5A", RestCost);

        screen.Open(StorePage.GasMenu);
        Assert.Equal("999", RestCost);
        screen.Page.SetActive(false);
        screen.Goods.GasCollect = XInt.Parse("5");
        screen.Driver.Step(20);
        screen.Page.SetActive(true);
        Assert.Equal("999", RestCost);
    }

    [Fact]
    public void The_close_mark_hides_the_store()
    {
        screen.Open(1);

        screen.Driver.Click(WindowKind.PopStore, "Frame/Btn_Close");

        Assert.False(UiDriver.IsShown(WindowKind.PopStore));
    }

    /// <summary>Without a help window the help button is still answered, with the refusal sound.</summary>
    [Fact]
    public void The_help_button_is_answered_without_a_help_window()
    {
        screen.Open(1);
        screen.MarkSounds();

        screen.Driver.Click(WindowKind.PopStore, "Frame/Btn_Help");

        Assert.Contains(SoundNames.ButtonFail, screen.Sounds());
    }

    /// <summary>Every text the store windows show exists in both languages.</summary>
    [Theory]
    [InlineData(309801)]
    [InlineData(309802)]
    [InlineData(309803)]
    [InlineData(309804)]
    [InlineData(309805)]
    [InlineData(309806)]
    [InlineData(309811)]
    [InlineData(309812)]
    [InlineData(309814)]
    [InlineData(309815)]
    [InlineData(309816)]
    [InlineData(309817)]
    [InlineData(309821)]
    [InlineData(309822)]
    [InlineData(110210)]
    [InlineData(110211)]
    [InlineData(110212)]
    [InlineData(110213)]
    [InlineData(110214)]
    public void Store_texts_exist_in_both_languages(int number)
    {
        Assert.NotEmpty(screen.Manager.Get_Text(number, Space_Data.CountryCode.International));
        Assert.NotEmpty(screen.Manager.Get_Text(number, Space_Data.CountryCode.KOR));
    }
}
