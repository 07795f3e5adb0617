using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.PlanetInfo;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.UI.Driver;
using CrystalNebula.Battle.Campaign;

namespace CrystalNebula.Game.Tests.Campaign;

/// <summary>The planet window and its advancement cells, through a player's taps.</summary>
[Collection(UiCollection.Name)]
public sealed class PlanetWindowTests
{
    private static GalaxyTabMenuWindow Window => MenuNavigator.Get<GalaxyTabMenuWindow>(WindowKind.PopPlanetInfo)!;

    private static ScrollListView List => UiDriver.Find(WindowKind.PopPlanetInfo, "Frame/Body/ListBox").SceneObject.GetPart<ScrollListView>()!;

    private static PlanetQuestForm Cell(int planet) =>
        List.GetFormList.OfType<PlanetQuestForm>().Single(c => c.Planet!.IDX == planet);

    private static string Text(PlanetQuestForm cell, string path) => UiDriver.Text(cell.Node.Find(path)!);

    /// <summary>It opens on the advancements of the first galaxy, switches main tab and galaxy on request, closes by its mark or its backdrop, and reopens where it was left.</summary>
    [Fact]
    public void The_window_lists_a_galaxys_planets_in_the_chosen_tab_and_reopens_there()
    {
        using var s = new CampaignScreen(fresh: false);
        Window.Set_MainOpenMenu(0);
        s.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal([1, 2, 3, 4, 5], List.GetFormList.OfType<PlanetQuestForm>().Select(c => (int)c.Planet!.IDX));
        Assert.Equal("Earth", Text(Cell(1), "Label_Name"));

        s.Driver.Click(WindowKind.PopPlanetInfo, "Frame/Body/MainTabControl/Tab_2");
        Assert.Equal(5, List.GetFormList.OfType<PlanetListItemForm>().Count());
        Window.GalaxyTabWorks!(2);
        Assert.Equal(2, Window.Galaxy);
        Assert.Equal("Amber Drift", UiDriver.Text(UiDriver.Find(WindowKind.PopPlanetInfo, "Frame/Body/GalaxyTab_ListBox/Content").GetChild(1)!));

        s.Driver.Click(WindowKind.PopPlanetInfo, "Frame/Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopPlanetInfo));
        Window.Set_MainOpenMenu(0);
        Assert.Equal((2, 2), (Window.MainMenu, Window.Galaxy));
        Assert.Equal(5, List.GetFormList.OfType<PlanetListItemForm>().Count());
    }

    /// <summary>What a cell shows: the level the next advancement needs, the percentage it brings, and the view of a last advancement reached.</summary>
    [Theory]
    [InlineData(true, 2000, 49, 0, "50", "Required level", "Production +200%", true, ControlState.NotYet)]
    [InlineData(true, 2000, 130, 1, "100", "Required level", "Production +200%", true, ControlState.Ready)]
    [InlineData(true, 2000, 1500, 10, "1000", "Required level", "Production +300%", true, ControlState.Ready)]
    [InlineData(true, 30, 20, 0, "-", "Fully advanced", "Production +0%", false, ControlState.Done)]
    [InlineData(false, 30, 0, 0, "50", null, "Buy this planet first to advance it.", false, ControlState.Locked)]
    [InlineData(true, 250, 300, 3, "200", "Fully advanced", "Production +200%", false, ControlState.Done)]
    public void A_cell_shows_the_next_advancement_of_its_planet(bool unlocked, int max, int level, int advanced, string target, string? words,
        string brings, bool interactable, ControlState look)
    {
        using var s = new CampaignScreen(fresh: false);
        var planet = s.Manager.Get_Planet(2)!;
        planet.Unlock = unlocked;
        planet.MaxUpgradCount = max;
        planet.PlanetLevel = level;
        planet.AdvantageLevel = advanced;
        Window.Set_MainOpenMenu(1);
        var cell = Cell(2);
        Assert.Equal((target, brings), (Text(cell, "Panel_Lv/Label_Lv"), Text(cell, "Label_Desc")));
        // A planet not bought hides its level panel, words and all.
        Assert.Equal(words is not null, cell.Node.Find("Panel_Lv")!.SceneObject.ActiveSelf);
        if (words is not null) Assert.Equal(words, Text(cell, "Panel_Lv/Label_LvMent"));
        Assert.Equal(interactable, cell.Node.Find("Btn_Quest")!.SceneObject.GetPart<Engine.UI.Button>()!.Interactable);
        Assert.Equal(!interactable, cell.Node.Find("Btn_Quest/Img_Disable")!.SceneObject.ActiveSelf);
        // The button's colours say what a tap does: advance, not yet, done or locked.
        Assert.Equal(look, cell.Look_Btn.State);
    }

    /// <summary>A planet below its target refuses the tap and changes nothing; at the target the tap advances it and the target moves on.</summary>
    [Fact]
    public void A_tap_advances_a_planet_at_its_target_and_refuses_below()
    {
        using var s = new CampaignScreen(fresh: false);
        var planet = s.Manager.Get_Planet(3)!;
        planet.PlanetLevel = 49;
        Window.Set_MainOpenMenu(1);
        s.Driver.Step(UiDriver.SettleFrames);
        s.Driver.Click(Cell(3).Node.Find("Btn_Quest")!);
        Assert.Equal(0, planet.AdvantageLevel);
        planet.PlanetLevel = 50;
        s.Driver.Click(Cell(3).Node.Find("Btn_Quest")!);
        Assert.Equal(1, planet.AdvantageLevel);
        Assert.Equal("100", Text(Cell(3), "Panel_Lv/Label_Lv"));
        Assert.False(CampaignScreen.TalkShown);
    }

    /// <summary>Earth's first advancement reaches its story: the chapter's reward shows on the button, and the advance opens the chapter's talk.</summary>
    [Fact]
    public void Earths_advance_opens_the_story_of_its_advancement()
    {
        using var s = new CampaignScreen(fresh: false);
        s.Manager.Set_UserCampaign_DataClear();
        CampaignProgressManager.Set_Refresh();
        var earth = s.Manager.Get_Planet(1)!;
        earth.AdvantageLevel = 0;
        Window.Set_MainOpenMenu(1);
        s.Driver.Step(UiDriver.SettleFrames);
        Assert.True(Cell(1).Node.Find("Btn_Quest/Obj_FirstClearReward")!.SceneObject.ActiveSelf);
        s.Driver.Click(Cell(1).Node.Find("Btn_Quest")!);
        Assert.Equal(1, earth.AdvantageLevel);
        Assert.Equal(1000, s.Talk.CampaignIdx);
        int cubes = s.Cubes;
        s.PlayThrough();
        Assert.True(s.Manager.Get_UserCampaignQuest(1000));
        Assert.Equal(cubes + 15, s.Cubes);
    }
}
