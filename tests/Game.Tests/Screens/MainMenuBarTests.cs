using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using DataKit;
using Xunit;
using CrystalNebula.Popups.Store;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Driver;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The menu bar through a player's taps: the goods counters, the window buttons, the store shortcuts and the fold panel.</summary>
[Collection(UiCollection.Name)]
public sealed class MainMenuBarTests : IDisposable
{
    private readonly MainScreen screen = new();

    public void Dispose() => screen.Dispose();

    private static string Counter(string name) => UiDriver.Text(WindowKind.Interface_Front, "Goods/" + name + "/Label_" + name);

    private static bool Shown(string path) => UiDriver.Find(WindowKind.Interface_Front, path).SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Guards the counters: gas, cubes and points follow their goods through the record's change callbacks, crystals
    /// through the driver's quarter-second refresh, all in the short number format (1 group, 3 decimals).
    /// </summary>
    [Theory]
    [InlineData("999", "999", 5, "5", 7, "7")]
    [InlineData("1234", "1.2A", 12345, "12,345", 99999, "99,999")]
    [InlineData("123456", "123.456A", 0, "0", 1480, "1,480")]
    [InlineData("98765432109876543210", "98.76F", 320, "320", 1, "1")]
    public void The_goods_counters_follow_the_goods_as_they_change(string amount, string shown, int cubes, string cubeText, int points,
        string pointText)
    {
        var goods = GameDataManager.UserData.UserInfo.UserGoods!;
        goods.Crystal = XInt.Parse(amount);
        goods.Gas = XInt.Parse(amount);
        goods.Cube = cubes;
        goods.Point = points;
        screen.Driver.Step();
        Assert.Equal(shown, Counter("Gas"));
        Assert.Equal(cubeText, Counter("Cube"));
        Assert.Equal(pointText, Counter("Point"));
        // Crystals have no change callback: the driver rewrites them every quarter second.
        Assert.NotEqual(shown, Counter("Crystal"));
        screen.Main.PageFront!.UpdateCrystal();
        Assert.Equal(shown, Counter("Crystal"));
    }

    /// <summary>
    /// Showing the bar again rewrites gas, points and cubes at once and leaves the crystals to the driver's next
    /// quarter-second refresh.
    /// </summary>
    [Fact]
    public void Showing_the_bar_rewrites_the_counters_but_the_crystals()
    {
        var goods = GameDataManager.UserData.UserInfo.UserGoods!;
        screen.Main.PageFront!.UpdateCrystal();
        string crystals = Counter("Crystal");
        goods.Crystal = XInt.Parse("999");
        UiDriver.Find(WindowKind.Interface_Front, "Goods/Gas/Label_Gas").SceneObject.GetPart<CrystalNebula.Engine.UI.Label>()!.Text = "x";
        screen.Bar.SetReActive();
        Assert.Equal(crystals, Counter("Crystal"));
        Assert.NotEqual("x", Counter("Gas"));
    }

    /// <summary>The developer's grant: crystal × 100001, gas + 1000 + 1000 × gas, 1000 points and cubes, all four counters rewritten.</summary>
    [Fact]
    public void The_developer_grant_multiplies_and_adds_the_goods_and_rewrites_the_counters()
    {
        var goods = GameDataManager.UserData.UserInfo.UserGoods!;
        goods.Crystal = XInt.Parse("2");
        goods.Gas = XInt.Parse("3");
        goods.Point = 10;
        goods.Cube = 20;
        screen.Bar.Test();
        Assert.Equal(XInt.Parse("200002"), goods.Crystal);
        Assert.Equal(XInt.Parse("4003"), goods.Gas);
        Assert.Equal(1010, (int)goods.Point);
        Assert.Equal(1020, (int)goods.Cube);
        Assert.Equal("200.002A", Counter("Crystal"));
        Assert.Equal("4.0A", Counter("Gas"));
        Assert.Equal("1,010", Counter("Point"));
        Assert.Equal("1,020", Counter("Cube"));
    }

    /// <summary>
    /// A window button plays no sound of its own when it opens its window (the window plays its own), and the
    /// close sound when its second press hides the windows.
    /// </summary>
    [Theory]
    [InlineData("Bar/UIBtn_Skill")]
    [InlineData("Bar/UIBtn_Manager")]
    public void A_window_button_opens_silently_and_closes_with_its_sound(string button)
    {
        var sounds = new SoundMark();
        sounds.Set();
        screen.Driver.Click(WindowKind.Interface_Front, button);
        Assert.DoesNotContain(CrystalNebula.Text.SoundNames.Popup, sounds.Since());
        sounds.Set();
        screen.Driver.Click(WindowKind.Interface_Front, button);
        Assert.Equal([CrystalNebula.Text.SoundNames.ButtonBasic], sounds.Since());
    }

    /// <summary>
    /// The quarter-second refresh formats into a buffer: while the short text stays the same (growth below its last
    /// digit) the label keeps its string and layout and nothing is allocated; a new text is shown at once.
    /// </summary>
    [Fact]
    public void The_crystal_counter_changes_only_when_its_text_does()
    {
        var goods = GameDataManager.UserData.UserInfo.UserGoods!;
        var bar = screen.Main.PageFront!;
        var label = UiDriver.Find(WindowKind.Interface_Front, "Goods/Crystal/Label_Crystal").SceneObject.GetPart<Engine.UI.Label>()!;
        goods.Crystal = XInt.Parse("98765432109876543210");
        bar.UpdateCrystal();
        string shown = label.Text;
        int layouts = label.LayoutCount;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            goods.Crystal += 1_000_000_000;
            bar.UpdateCrystal();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(shown, label.Text);
        Assert.Equal(layouts, label.LayoutCount);

        goods.Crystal += XInt.Parse("10000000000000000");
        bar.UpdateCrystal();
        Assert.Equal("98.77F", label.Text);
    }

    /// <summary>A grant of goods plays its arrival effect again even when the effect is still showing.</summary>
    [Fact]
    public void A_goods_grant_restarts_its_arrival_effect()
    {
        Assert.False(Shown("Goods/Cube/Obj_Flash_Cube"));
        GameDataManager.UserData.AddCubeAction!();
        Assert.True(Shown("Goods/Cube/Obj_Flash_Cube"));
        GameDataManager.UserData.AddGasAction!();
        Assert.True(Shown("Goods/Gas/Obj_Flash_Gas"));
    }

    /// <summary>
    /// Guards the store shortcuts (the cube shortcut on menu 1, the gas shortcut on menu 5): pressed while the store shows their own menu they
    /// close it; pressed while it shows another menu, or while it is closed, they open their menu.
    /// </summary>
    [Theory]
    [InlineData("Btn_GasReset", 0, true, 5)]
    [InlineData("Btn_GasReset", 5, false, 5)]
    [InlineData("Btn_GasReset", 4, true, 5)]
    [InlineData("Btn_GasReset", 1, true, 5)]
    [InlineData("Btn_CubeStore", 0, true, 1)]
    [InlineData("Btn_CubeStore", 1, false, 1)]
    [InlineData("Btn_CubeStore", 2, true, 1)]
    [InlineData("Btn_CubeStore", 5, true, 1)]
    public void A_store_shortcut_opens_its_menu_and_closes_the_store_showing_it(string shortcut, int showing, bool shownAfter, int menu)
    {
        var store = MenuNavigator.Get<StorePage>(WindowKind.PopStore)!;
        if (showing > 0)
        {
            store.SetActive(true);
            store.UpdateValue(StoreValueKey.Menu, showing);
            screen.Driver.Step(UiDriver.SettleFrames);
        }
        screen.Driver.Click(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/" + shortcut);
        Assert.Equal(shownAfter, UiDriver.IsShown(WindowKind.PopStore));
        Assert.Equal(menu, store.LastNumber);
        Assert.Equal(shownAfter, Shown("Bar/UIBtn_Store/IMG_Store"));
        Assert.Equal(shownAfter, UiDriver.IsShown(WindowKind.BG01));
    }

    /// <summary>Each store shortcut opens the tab its caption names: the cube-store button the items tab, the gas one the gas tab.</summary>
    [Theory]
    [InlineData("Btn_CubeStore")]
    [InlineData("Btn_GasReset")]
    public void A_store_shortcut_opens_the_tab_its_caption_names(string shortcut)
    {
        string caption = UiDriver.Text(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/" + shortcut + "/Caption");
        screen.Driver.Click(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/" + shortcut);
        int menu = MenuNavigator.Get<StorePage>(WindowKind.PopStore)!.LastNumber;
        string tab = UiDriver.Text(WindowKind.PopStore, "Frame/Body/TabControl/Tab_" + menu.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/Label");
        Assert.Equal(caption, tab);
    }

    /// <summary>The gas shortcut pressed twice opens the store on menu 5 and then closes it again.</summary>
    [Fact]
    public void The_gas_shortcut_opens_and_closes_store_menu_5()
    {
        screen.Driver.Click(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/Btn_GasReset");
        Assert.True(UiDriver.IsShown(WindowKind.PopStore));
        Assert.Equal(MainMenuBar.StoreMenuGas, MenuNavigator.Get<StorePage>(WindowKind.PopStore)!.LastNumber);
        screen.Driver.Step(UiDriver.SettleFrames);
        screen.Driver.Click(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/Btn_GasReset");
        Assert.False(UiDriver.IsShown(WindowKind.PopStore));
        Assert.False(Shown("Bar/UIBtn_Store/IMG_Store"));
    }

    /// <summary>
    /// Guards the window buttons: a press opens the backdrop and the close overlay with its highlight; the same
    /// button again hides every big window; another button switches the highlight to itself alone.
    /// </summary>
    [Fact]
    public void A_window_button_opens_then_closes_and_another_takes_over()
    {
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Manager");
        Assert.True(UiDriver.IsShown(WindowKind.BG01));
        Assert.True(UiDriver.IsShown(WindowKind.PopClose));
        Assert.True(Shown("Bar/UIBtn_Manager/IMG_Manager"));
        Assert.Equal(WindowKind.PopManager, screen.Bar.OpenedWindow);

        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Skill");
        Assert.True(Shown("Bar/UIBtn_Skill/IMG_Skill"));
        Assert.False(Shown("Bar/UIBtn_Manager/IMG_Manager"));
        Assert.Equal(WindowKind.PopSkillMenu, screen.Bar.OpenedWindow);

        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Skill");
        Assert.False(UiDriver.IsShown(WindowKind.BG01));
        Assert.False(UiDriver.IsShown(WindowKind.PopClose));
        Assert.False(Shown("Bar/UIBtn_Skill/IMG_Skill"));
        Assert.Equal(WindowKind.None, screen.Bar.OpenedWindow);
    }

    /// <summary>
    /// Guards the order of the close overlay and the big windows: a window opened again from the bar, after
    /// another window brought the overlay forward, lies over the overlay, so its own controls take the touch.
    /// </summary>
    [Fact]
    public void A_window_opened_again_lies_over_the_close_overlay()
    {
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Manager");
        screen.Driver.Step(UiDriver.SettleFrames);
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Store");
        screen.Driver.Step(UiDriver.SettleFrames);
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Manager");
        screen.Driver.Step(UiDriver.SettleFrames);

        Assert.Equal(WindowKind.PopManager, screen.Bar.OpenedWindow);
        var tab = UiDriver.Find(WindowKind.PopManager, "Frame/Body/MainTabs/Tab_2");
        Assert.True(screen.Driver.ReachesCentre(tab), "the manager window's tab is covered");
        screen.Driver.Click(tab);
        Assert.True(UiDriver.IsShown(WindowKind.PopManager));
    }

    /// <summary>The close overlay behind the windows clears the bar and hides the windows, itself with them.</summary>
    [Fact]
    public void A_touch_on_the_close_overlay_clears_the_bar_and_the_windows()
    {
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Planet");
        screen.Driver.Step(UiDriver.SettleFrames);
        screen.Driver.Click(WindowKind.PopClose, "Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopClose));
        Assert.False(UiDriver.IsShown(WindowKind.BG01));
        Assert.False(Shown("Bar/UIBtn_Planet/IMG_Planet"));
        Assert.Equal(WindowKind.None, screen.Bar.OpenedWindow);
    }

    /// <summary>
    /// A requisite handed to the manager button while its window is open from the bar closes the window and stays
    /// kept for the next opening; handed to the skill button it always opens the skill window.
    /// </summary>
    [Fact]
    public void A_requisite_waits_for_the_next_opening_of_its_window()
    {
        var requisite = new Space_Data.Data_Requisite();
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Manager");
        screen.Bar.Arrange_EventManager(requisite);
        Assert.Equal(WindowKind.None, screen.Bar.OpenedWindow);
        Assert.Same(requisite, screen.Bar.Pending);
        Assert.False(UiDriver.IsShown(WindowKind.BG01));

        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Skill");
        screen.Bar.Arrange_EventSkill(requisite);
        Assert.Equal(WindowKind.PopSkillMenu, screen.Bar.OpenedWindow);
        Assert.True(UiDriver.IsShown(WindowKind.BG01));
    }

    /// <summary>The fold button hides the shortcut column and turns its arrow back; again, it shows them.</summary>
    [Fact]
    public void The_fold_button_folds_and_unfolds_the_shortcuts()
    {
        Assert.True(screen.Bar.IsPanelOpen);
        Assert.True(Shown("Shortcuts/Obj_BtnPanel"));
        screen.Driver.Click(WindowKind.Interface_Front, "Shortcuts/Btn_BtnPanel");
        Assert.False(Shown("Shortcuts/Obj_BtnPanel"));
        Assert.Equal(Vector3.One, UiDriver.Find(WindowKind.Interface_Front, "Shortcuts/Btn_BtnPanel/Obj_BtnArrow").LocalScale);
        screen.Driver.Click(WindowKind.Interface_Front, "Shortcuts/Btn_BtnPanel");
        Assert.True(Shown("Shortcuts/Obj_BtnPanel"));
        Assert.Equal(new Vector3(-1f, 1f, 1f), UiDriver.Find(WindowKind.Interface_Front, "Shortcuts/Btn_BtnPanel/Obj_BtnArrow").LocalScale);
    }

    /// <summary>
    /// The bar going away takes its arrival actions back from the state manager and leaves its goods callbacks in
    /// the goods record, which may still call them.
    /// </summary>
    [Fact]
    public void A_closed_bar_takes_back_its_arrival_actions_and_leaves_the_goods_callbacks()
    {
        MenuNavigator.Close(WindowKind.Interface_Front);
        screen.Driver.Step();
        var goods = GameDataManager.UserData.UserInfo.UserGoods!;
        Assert.NotNull(goods.GasUpdate);
        Assert.NotNull(goods.CubeUpdate);
        Assert.NotNull(goods.PointUpdate);
        Assert.Null(GameDataManager.UserData.AddGasAction);
        Assert.Null(GameDataManager.UserData.AddCubeAction);
        Assert.Null(GameDataManager.UserData.AddPointAction);
        goods.Cube = 5;
        screen.Driver.Step();
    }
    /// <summary>
    /// The skill and store buttons name a later step of the tutorial: while an earlier step is in progress they open
    /// their window and leave the talk of that step alone (it already played, and its guide points at a control the
    /// window covers).
    /// </summary>
    [Theory]
    [InlineData("Bar/UIBtn_Skill", WindowKind.PopSkillMenu)]
    [InlineData("Bar/UIBtn_Store", WindowKind.PopStore)]
    public void A_window_button_does_not_replay_the_talk_of_the_tutorial_step_in_progress(string button, WindowKind window)
    {
        var manager = screen.World.Manager;
        manager.Set_UserCampaign_DataClear();
        manager.Set_UserCampaign(1);
        CrystalNebula.Battle.Campaign.CampaignProgressManager.Set_Refresh();
        Assert.True(CrystalNebula.Battle.Campaign.CampaignProgressManager.Is_ProgressQuest(2));
        screen.Driver.Step();
        screen.Driver.Click(WindowKind.Interface_Front, button);
        screen.Play(1f);
        Assert.True(UiDriver.IsShown(window));
        Assert.False(UiDriver.IsShown(WindowKind.PopCampaign));
        Assert.True(CrystalNebula.Battle.Campaign.CampaignProgressManager.Is_ProgressQuest(2));
    }
}
