using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Characters;
using CrystalNebula.Screens.Characters;
using CrystalNebula.Screens.Touch;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Characters;

/// <summary>The character window through a player's clicks: main tabs, sub tabs, portraits, reopening where it was left, openings by code.</summary>
[Collection(UiCollection.Name)]
public sealed class CharacterWindowTests : IDisposable
{
    private readonly ScreenWorld world = new(language: "en");

    public void Dispose() => world.Dispose();

    internal static CharacterTabsWindow Open(ScreenWorld world)
    {
        var window = MenuNavigator.Get<CharacterTabsWindow>(WindowKind.PopManager)!;
        window.Set_BackToLastTabSetting();
        world.Driver.Step(UiDriver.SettleFrames);
        return window;
    }

    internal static IReadOnlyList<ManagerPortraitForm> Portraits(CharacterTabsWindow window) =>
        [.. window.SubManagerListForm!.ListBox!.GetFormList.Cast<ManagerPortraitForm>()];

    private static ManagerInfoForm Detail(CharacterTabsWindow window) => window.SubManagerListForm!.ManagerForm!;

    private static int KeyOf(ManagerPortraitForm cell) => (int?)cell.ManagerInfo?.IDX ?? (int?)cell.ShipGirlInfo?.IDX ?? 0;

    /// <summary>
    /// Each main tab lists its characters in key order and selects its first portrait (the blueprint heads the ship
    /// girls and opens no detail); the tab itself plays no sound, only the portrait it selects.
    /// </summary>
    [Theory]
    [InlineData("Tab_1", CharacterTabKind.Tab_Manager, 1, new[] { 1, 2, 3, 4, 5 }, 1)]
    [InlineData("Tab_3", CharacterTabKind.Tab_BattleShipGirl, 1, new[] { 0, 1001, 1002 }, 0)]
    [InlineData("Tab_99", CharacterTabKind.Tab_Cube, 99, new[] { 10000, 10001, 10002, 10003, 10004, 10005, 10006, 10007 }, 10000)]
    public void A_main_tab_lists_its_characters_and_selects_the_first(string tab, CharacterTabKind kind, int sub, int[] keys, int shown)
    {
        var window = Open(world);
        var sounds = new SoundMark();
        sounds.Set();
        world.Driver.Click(WindowKind.PopManager, "Frame/Body/MainTabs/" + tab);

        // The one sound is the first portrait's, chosen for the tab.
        Assert.Single(sounds.Since(), CharacterArt.SelectSound);
        Assert.Equal((int)kind, window.Main_LastNumber);
        Assert.Equal(sub, window.Sub_LastNumber);
        var cells = Portraits(window);
        Assert.Equal(keys, cells.Select(KeyOf));
        Assert.True(cells[0].IsSelected);
        Assert.Equal(0, window.Face_LastNumber);
        var detail = Detail(window);
        Assert.Equal(shown != 0, detail.SceneObject.ActiveInHierarchy);
        if (shown != 0) Assert.Equal(shown, (int)detail.ManagerRecord!.IDX);
    }

    [Fact]
    public void Touching_portraits_and_ship_classes_switches_the_detail_and_the_list()
    {
        var window = Open(world);
        var cells = Portraits(window);
        world.Driver.Click(cells[2].Node);
        Assert.Equal((2, 3), (window.Face_LastNumber, (int)Detail(window).ManagerRecord!.IDX));
        Assert.True(cells[2].IsSelected);
        Assert.False(cells[0].IsSelected);
        Assert.Equal("Lv.2", UiDriver.Text(WindowKind.PopManager, "Frame/Body/SubManagerList/ManagerForm/Header/Label_Lv"));

        world.Driver.Click(WindowKind.PopManager, "Frame/Body/MainTabs/Tab_3");
        world.Driver.Click(WindowKind.PopManager, "Frame/Body/ShipClassTabs/Tab_2");
        Assert.Equal(2, window.Sub_LastNumber);
        Assert.Equal([0, 1003, 1004], Portraits(window).Select(KeyOf));
        world.Driver.Click(Portraits(window)[1].Node);
        Assert.Equal(1003, (int)Detail(window).ShipGirlRecord!.IDX);
        Assert.False(UiDriver.Find(WindowKind.PopManager, "Frame/Body/SubManagerList/ManagerForm/Buttons/Btn_Contract").SceneObject.ActiveSelf);
    }

    /// <summary>Closed with its own button and opened again from the menu, the window shows the tab, sub tab and portrait it was left on.</summary>
    [Fact]
    public void Reopening_returns_to_the_last_tab_and_portrait()
    {
        var window = Open(world);
        world.Driver.Click(WindowKind.PopManager, "Frame/Body/MainTabs/Tab_99");
        world.Driver.Click(Portraits(window)[2].Node);
        world.Driver.Click(WindowKind.PopManager, "Frame/Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopManager));

        Open(world);

        // An opening by code chooses its sub tab on the galaxy row: none is 99 or above, so the first galaxy's tab answers.
        Assert.Equal(((int)CharacterTabKind.Tab_Cube, 1, 2), (window.Main_LastNumber, window.Sub_LastNumber, window.Face_LastNumber));
        Assert.True(Portraits(window)[2].IsSelected);
        Assert.Equal(10002, (int)Detail(window).ManagerRecord!.IDX);
    }

    /// <summary>A window closed and made again within one frame fills its own detail form, not the closing one's.</summary>
    [Fact]
    public void A_window_made_again_in_the_same_frame_fills_its_own_detail()
    {
        Open(world);
        MenuNavigator.Close(WindowKind.PopManager);
        var window = MenuNavigator.Get<CharacterTabsWindow>(WindowKind.PopManager)!;
        window.Set_BackToLastTabSetting();
        world.Driver.Step(UiDriver.SettleFrames);

        Assert.True(Detail(window).SceneObject.ActiveInHierarchy);
        Assert.Equal(1, (int)Detail(window).ManagerRecord!.IDX);
    }

    /// <summary>With a character in the lobby the window opens on her: her ship class and her portrait.</summary>
    [Fact]
    public void The_lobby_character_opens_the_window_on_her_portrait()
    {
        var presenter = LobbyCharacterViews.Install(world.Root);
        bool? loaded = null;
        presenter.SelectManager_Async(world.Manager.Get_ShipGirl(1003), false, false, ok => loaded = ok);
        for (int i = 0; i < 10 && loaded is null; i++) world.Step();
        Assert.True(loaded);

        var window = Open(world);

        Assert.Equal(((int)CharacterTabKind.Tab_BattleShipGirl, 2, 1), (window.Main_LastNumber, window.Sub_LastNumber, window.Face_LastNumber));
        Assert.Equal(1003, (int)Detail(window).ShipGirlRecord!.IDX);
        Assert.Equal(GameSpritesOf("Eye_InLobby"), UiDriverImage("Frame/Body/SubManagerList/ManagerForm/Buttons/Btn_Eye/Img_Eye"));
    }

    /// <summary>
    /// A skill requisite opens the window on the manager it names: a planet manager on its galaxy, a global manager on
    /// the global tab (its sub tab chosen on the galaxy row, where the first galaxy's tab answers for 99).
    /// </summary>
    [Theory]
    [InlineData(6, CharacterTabKind.Tab_Manager, 2, 0)]
    [InlineData(10000, CharacterTabKind.Tab_Cube, 1, 0)]
    [InlineData(10003, CharacterTabKind.Tab_Cube, 1, 3)]
    public void A_manager_requisite_opens_on_that_manager(int key, CharacterTabKind tab, int sub, int face)
    {
        var window = MenuNavigator.Get<CharacterTabsWindow>(WindowKind.PopManager)!;
        window.AutoSkillRequisiteTabGuide(new Data_Requisite { ReqType = E_ReqType.Manager, Key_Req = key, ReqValue = 1f });
        world.Driver.Step(UiDriver.SettleFrames);

        Assert.True(UiDriver.IsShown(WindowKind.PopManager));
        Assert.Equal(((int)tab, sub, face), (window.Main_LastNumber, window.Sub_LastNumber, window.Face_LastNumber));
        Assert.Equal(key, (int)Detail(window).ManagerRecord!.IDX);
        Assert.False(window.IsWindowAutoGuide);
    }

    [Fact]
    public void A_requisite_of_another_kind_changes_nothing()
    {
        var window = MenuNavigator.Get<CharacterTabsWindow>(WindowKind.PopManager)!;
        window.AutoSkillRequisiteTabGuide(new Data_Requisite { ReqType = E_ReqType.Skill, Key_Req = 1001, ReqValue = 1f });
        world.Driver.Step(2);
        Assert.False(UiDriver.IsShown(WindowKind.PopManager));
        Assert.Equal((1, 1, 0), (window.Main_LastNumber, window.Sub_LastNumber, window.Face_LastNumber));
    }

    [Fact]
    public void A_new_battle_ship_character_opens_her_class_with_the_unlock_effect()
    {
        var window = MenuNavigator.Get<CharacterTabsWindow>(WindowKind.PopManager)!;
        window.AutoBSTabGuide(E_ShipClass.Rigel, world.Manager.Get_ShipGirl(1004));
        world.Driver.Step(2);

        Assert.Equal(((int)CharacterTabKind.Tab_BattleShipGirl, 2, 2), (window.Main_LastNumber, window.Sub_LastNumber, window.Face_LastNumber));
        Assert.Equal(1004, (int)Detail(window).ShipGirlRecord!.IDX);
        Assert.True(Detail(window).UnlockEffect!.ActiveSelf);
    }

    /// <summary>The satellite tab shows the all-galaxies tab and the satellite sub-page in place of the manager list.</summary>
    [Fact]
    public void The_satellite_tab_shows_the_satellite_page()
    {
        var window = Open(world);
        world.Driver.Click(WindowKind.PopManager, "Frame/Body/MainTabs/Tab_2");

        Assert.Equal(((int)CharacterTabKind.Tab_Satellite, 0), (window.Main_LastNumber, window.Sub_LastNumber));
        Assert.True(window.SubSatelliteListForm!.SceneObject.ActiveInHierarchy);
        Assert.False(window.SubManagerListForm!.SceneObject.ActiveInHierarchy);
        Assert.True(window.GalaxyTabs!.Get_Item(0)!.GetParentGameObject!.ActiveSelf);
    }

    private static Engine.UI.Sprite? GameSpritesOf(string name) => CharacterArt.Sprite(CrystalNebula.Core.Resources.GameSprites.Ui, name);

    private static Engine.UI.Sprite? UiDriverImage(string path) =>
        UiDriver.Find(WindowKind.PopManager, path).SceneObject.GetPart<Engine.UI.Image>()!.Sprite;
}
