using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.SkillMenu;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The skill menu's tabs and the tree nodes on them.</summary>
[Collection(UiCollection.Name)]
public sealed class SkillMenuTests : IDisposable
{
    private const WindowKind Menu = WindowKind.PopSkillMenu;
    private readonly SatelliteSkillWorld world = new();

    public void Dispose() => world.Dispose();

    private static int ShownNodes(SkillListPage page) => page.Nodes.Count(n => n.SceneObject.ActiveSelf);

    private static string Highlighted() =>
        string.Concat(new[] { "Tab_Reinforcement", "Tab_Battle", "Tab_Production" }.Select(tab =>
            UiDriver.Find(Menu, "Frame/Body/MainTabControl/" + tab).SceneObject.GetPart<TabButton>()!.Img_Base!.Sprite ==
            UiDriver.Find(Menu, "Frame/Body/MainTabControl/Tab_Reinforcement").SceneObject.GetPart<TabButton>()!.Sprite_Select ? "S" : "-"));

    /// <summary>A new menu opens on Reinforcement; a tab button switches the page; reopening and refreshing come back to the last tab.</summary>
    [Fact]
    public void The_menu_opens_on_the_last_tab_and_its_buttons_switch_pages()
    {
        var menu = world.OpenMenu(0);
        Assert.Equal(SkillMenuPopup.TabReinforcement, menu.LastTabNumber);
        Assert.True(menu.ReinforcementPage!.SceneObject.ActiveSelf);
        Assert.False(menu.BattlePage!.SceneObject.ActiveSelf || menu.ProductionPage!.SceneObject.ActiveSelf);
        Assert.Equal(4, ShownNodes(menu.ReinforcementPage));
        Assert.Equal(100, menu.ReinforcementPage.IDX);

        world.Click(Menu, "Frame/Body/MainTabControl/Tab_Battle");
        Assert.True(menu.BattlePage.SceneObject.ActiveSelf);
        Assert.False(menu.ReinforcementPage.SceneObject.ActiveSelf);
        Assert.Equal(18, ShownNodes(menu.BattlePage));
        Assert.Equal(SkillWidgets.TreeCapacity - 18, menu.BattlePage.Nodes.Count(n => !n.SceneObject.ActiveSelf));
        Assert.Equal("-S-", Highlighted());

        menu.SetActive(false);
        menu.Set_BackToLastTabSetting();
        Assert.True(menu.IsActive && menu.BattlePage.SceneObject.ActiveSelf);
        Assert.Equal(SkillMenuPopup.TabBattle, menu.LastTabNumber);
        Assert.Equal("-S-", Highlighted());
    }

    /// <summary>A requisite opens the tab of the skill it names (its category), and an unknown number the tab of its block; the buttons follow.</summary>
    [Theory]
    [InlineData(1003, SkillMenuPopup.TabBattle, "-S-")]
    [InlineData(2004, SkillMenuPopup.TabProduction, "--S")]
    [InlineData(3001, SkillMenuPopup.TabReinforcement, "S--")]
    [InlineData(15000, SkillMenuPopup.TabBattle, "-S-")]
    [InlineData(29999, SkillMenuPopup.TabProduction, "--S")]
    [InlineData(35000, SkillMenuPopup.TabReinforcement, "S--")]
    public void A_requisite_opens_the_tab_of_its_skill(int key, int tab, string marks)
    {
        var menu = SatelliteSkillWorld.Page<SkillMenuPopup>(Menu);
        menu.AutoTabSetting(new Data_Requisite { ReqType = E_ReqType.Skill, Key_Req = key, ReqValue = 1f });
        world.Driver.Step(2);
        Assert.Equal(tab, menu.LastTabNumber);
        Assert.Equal(marks, Highlighted());
    }

    /// <summary>
    /// Guards the tab number rule: a number past the three is remembered and shows the window with every page hidden
    /// and no tab lit, so the next reopening shows the same empty window; one below 1 opens the tab shown last.
    /// </summary>
    [Fact]
    public void A_tab_number_past_the_tabs_is_remembered_and_shows_no_page()
    {
        var menu = world.OpenMenu(SkillMenuPopup.TabProduction);
        menu.AutoTabSetting(new Data_Requisite { ReqType = E_ReqType.Skill, Key_Req = 45000 });
        world.Driver.Step(2);
        Assert.Equal(5, menu.LastTabNumber);
        Assert.True(menu.IsActive);
        Assert.False(menu.BattlePage!.SceneObject.ActiveSelf || menu.ProductionPage!.SceneObject.ActiveSelf || menu.ReinforcementPage!.SceneObject.ActiveSelf);
        Assert.Equal("---", Highlighted());

        menu.SetActive(false);
        menu.Set_BackToLastTabSetting();
        Assert.True(menu.IsActive);
        Assert.False(menu.ProductionPage.SceneObject.ActiveSelf);

        world.Click(Menu, "Frame/Body/MainTabControl/Tab_Battle");
        menu.MainTabControl.TabWork(0);
        Assert.Equal(SkillMenuPopup.TabBattle, menu.LastTabNumber);
        Assert.True(menu.BattlePage.SceneObject.ActiveSelf);
        Assert.Equal("-S-", Highlighted());
    }

    /// <summary>Learnt nodes show their level (the top-level word at the top), unlearnt ones a lock and "Not learnt".</summary>
    [Theory]
    [InlineData(SkillMenuPopup.TabBattle, 1001, "Lv.5", false)]
    [InlineData(SkillMenuPopup.TabBattle, 1010, "Not learnt", true)]
    [InlineData(SkillMenuPopup.TabReinforcement, 3001, "MAX", false)]
    [InlineData(SkillMenuPopup.TabProduction, 2004, "Lv.1", false)]
    public void A_node_shows_its_level_or_that_it_is_not_learnt(int tab, int skill, string text, bool locked)
    {
        var node = SatelliteSkillWorld.NodeOf(SatelliteSkillWorld.PageOf(world.OpenMenu(tab), tab), skill);
        Assert.Equal(text, node.LevelText);
        Assert.Equal(locked, node.IsLockShown);
        Assert.NotNull(node.Icon);
    }

    /// <summary>The price of the category's next level under the tree, in the category's goods, in the short number format.</summary>
    [Theory]
    [InlineData(SkillMenuPopup.TabBattle, "8.2A")]
    [InlineData(SkillMenuPopup.TabProduction, "138")]
    [InlineData(SkillMenuPopup.TabReinforcement, "20")]
    public void Each_tree_shows_the_price_of_its_next_level(int tab, string price) =>
        Assert.Equal(price, SatelliteSkillWorld.PageOf(world.OpenMenu(tab), tab).CostText);

    /// <summary>The price's picture is the goods of the tree's category, in the tree and in the skill window.</summary>
    [Theory]
    [InlineData(SkillMenuPopup.TabBattle, 1001, E_CostType.Gas)]
    [InlineData(SkillMenuPopup.TabReinforcement, 3002, E_CostType.Point)]
    public void The_price_picture_is_the_category_s_goods(int tab, int skill, E_CostType goods)
    {
        var menu = world.OpenMenu(tab);
        var expected = world.World.Root.Theme.Sprite(CrystalNebula.Core.Resources.GameSprites.Icon, CrystalNebula.Core.Util.GoodsNameHelper.GetCostIconName(goods));
        var tree = UiDriver.FindByName(SatelliteSkillWorld.PageOf(menu, tab).Node, "Img_CostType").SceneObject.GetPart<Engine.UI.Image>()!;
        Assert.Same(expected, tree.Sprite);
        world.PressNode(menu, tab, skill);
        Assert.Same(expected, UiDriver.Find(WindowKind.PopSkillInfo, "Frame/Body/Price/Img_CostType").SceneObject.GetPart<Engine.UI.Image>()!.Sprite);
    }

    /// <summary>The close mark hides the menu; hiding keeps its tab for the next opening.</summary>
    [Fact]
    public void The_close_mark_hides_the_menu()
    {
        var menu = world.OpenMenu(SkillMenuPopup.TabProduction);
        world.Click(Menu, "Frame/Btn_Close");
        Assert.False(SatelliteSkillWorld.Shown(Menu));
        menu.Set_BackToLastTabSetting();
        Assert.Equal(SkillMenuPopup.TabProduction, menu.LastTabNumber);
    }
}
