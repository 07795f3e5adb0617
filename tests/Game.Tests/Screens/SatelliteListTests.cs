using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Grid;
using CrystalNebula.Screens.Characters;
using CrystalNebula.Screens.Satellites;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The satellite sub-page and its cells over the demo player's satellites.</summary>
[Collection(UiCollection.Name)]
public sealed class SatelliteListTests : IDisposable
{
    private readonly SatelliteSkillWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Every satellite in key order; each cell's level (or the top-level word), gauge, stars, badge and ability as the tables give them.</summary>
    [Theory]
    [InlineData(101, "MAX", 1f, 2, true, "Planet crystal output +28%")]
    [InlineData(111, "MAX", 1f, 1, true, "Planet crystal output +9%")]
    [InlineData(102, "Lv.2", 0.3f, 1, false, "Planet collection time -2.4%")]
    [InlineData(112, "Lv.4", 0.1667f, 3, false, "Planet collection time -9.6%")]
    [InlineData(113, "Lv.2", 0.625f, 2, false, "Crystal output +4.8%")]
    public void A_cell_shows_level_gauge_stars_badge_and_ability(int satellite, string level, float gauge, int stars, bool badge, string ability)
    {
        var list = world.OpenSatelliteList(0);
        var keys = list.SatelliteGirl_ListBox!.GetFormList.OfType<SatelliteInfoForm>().Select(c => (int)c.UserSatellite!.Key_Satellite).ToList();
        Assert.Equal([101, 102, 103, 111, 112, 113], keys);
        Assert.False(list.ManagerListBox!.SceneObject.ActiveSelf);
        var cell = world.CellOf(list, satellite);
        Assert.Equal(level, UiDriver.Text(UiDriver.FindByName(cell.Node, "Label_Level")));
        Assert.Equal(gauge, cell.ExpFill, 3);
        var grid = UiDriver.FindByName(cell.Node, "Grid_Rank");
        Assert.Equal(stars, Enumerable.Range(0, grid.ChildCount).Count(i => grid.GetChild(i)!.SceneObject.ActiveSelf));
        Assert.Equal(badge, cell.Node.Find("Btn_Portrait/Img_State")!.SceneObject.ActiveSelf);
        Assert.Equal(ability, UiDriver.Text(UiDriver.FindByName(cell.Node, "Label_Desc")));
    }

    /// <summary>The ability reads cyan while the satellite's manager is employed and red while the manager is not (galaxy 3's are not).</summary>
    [Theory]
    [InlineData(101, 0, 255, 255)]
    [InlineData(103, 255, 0, 0)]
    public void The_ability_colour_follows_the_manager(int satellite, byte r, byte g, byte b)
    {
        var cell = world.CellOf(world.OpenSatelliteList(0), satellite);
        var colour = UiDriver.FindByName(cell.Node, "Label_Desc").SceneObject.GetPart<Label>()!.Color;
        Assert.Equal((r, g, b), (colour.R, colour.G, colour.B));
    }

    /// <summary>A galaxy without managers shows galaxy 1's; a value that is no sub-tab number changes nothing.</summary>
    [Fact]
    public void A_galaxy_without_managers_shows_the_first_galaxy_s_and_other_values_change_nothing()
    {
        var list = world.OpenSatelliteList(99);
        var managers = list.ManagerListBox!.GetFormList.OfType<ManagerPortraitForm>().Select(p => (int)p.ManagerInfo!.IDX).ToList();
        Assert.Equal([1, 2, 3, 4, 5], managers);
        Assert.True(list.ManagerListBox.SceneObject.ActiveSelf);
        list.Work("2");
        list.Work(null);
        Assert.Equal(5, list.ManagerListBox.GetFormList.Count);
        list.Work(2);
        Assert.Equal([6, 7, 8, 9, 10], list.ManagerListBox.GetFormList.OfType<ManagerPortraitForm>().Select(p => (int)p.ManagerInfo!.IDX));
    }

    /// <summary>A manager's planet lists its satellites, from the first row whatever the scroll; a planet without any empties the list.</summary>
    [Fact]
    public void A_manager_s_planet_lists_its_satellites_from_the_top()
    {
        var list = world.OpenSatelliteList(0);
        var content = (RectNode)list.SatelliteGirl_ListBox!.GridBox!.Node;
        world.Driver.Scroll(list.SatelliteGirl_ListBox.Node, -5f);
        world.Driver.Step(30);
        Assert.NotEqual(0f, content.AnchoredPosition.Y);
        list.UpdatePanel(world.Manager.Get_Manager(2));
        Assert.Equal([111], list.SatelliteGirl_ListBox.GetFormList.OfType<SatelliteInfoForm>().Select(c => (int)c.UserSatellite!.Key_Satellite));
        Assert.Equal(0f, content.AnchoredPosition.Y);
        list.UpdatePanel(world.Manager.Get_Manager(4));
        Assert.Empty(list.SatelliteGirl_ListBox.GetFormList);
        list.UpdatePanel(null);
        Assert.Empty(list.SatelliteGirl_ListBox.GetFormList);
    }

    /// <summary>Choosing a face with no portrait in the row does nothing; with portraits any target ends on a real cell.</summary>
    [Fact]
    public void Choosing_a_face_tolerates_empty_rows_and_unknown_targets()
    {
        var list = world.OpenSatelliteList(0);
        list.OnFaceTabSetting(0);
        list.Work(1);
        list.OnFaceTabSetting(12);
        list.OnFaceTabSetting(world.Manager.Get_Manager(40));
        list.OnFaceTabSetting("x");
        Assert.Equal(5, list.ManagerListBox!.GetFormList.Count);
    }

    /// <summary>A tap on a cell's picture opens the satellite window on that satellite and makes the cell the one a promotion refreshes.</summary>
    [Fact]
    public void Tapping_a_picture_opens_the_satellite_window_and_remembers_the_cell()
    {
        SatelliteInfoForm.Update_LastSelectedItem(world.Manager.Get_UserSatellite(101));
        Assert.Null(SatelliteInfoForm.Get_LastSelectSatellite());
        var list = world.OpenSatelliteList(0);
        var cell = world.CellOf(list, 102);
        world.Driver.Click(UiDriver.FindByName(cell.Node, "Btn_Portrait"));
        world.Driver.Step(UiDriver.SettleFrames);
        Assert.True(SatelliteSkillWorld.Shown(WindowKind.PopSatellite));
        Assert.Equal("Beacon", SatelliteSkillWorld.Text(WindowKind.PopSatellite, "Frame/Title"));
        Assert.Equal("Lv.2", SatelliteSkillWorld.Text(WindowKind.PopSatellite, "Frame/Body/Levels/Label_CurrentLevel"));
        Assert.Same(cell, SatelliteInfoForm.Get_LastSelectSatellite());
    }

    /// <summary>A level whose next row needs no more experience than its own gives a full gauge, never a division by zero.</summary>
    [Fact]
    public void A_level_of_no_width_fills_the_gauge()
    {
        var next = world.Manager.Get_SatelliteExp(1, 3)!;
        next.LvExp = world.Manager.Get_SatelliteExp(1, 2)!.LvExp;
        var record = new User_Satellite { Key_Satellite = 102, GradeLv = 1, LvExp = 150 };
        Assert.Equal(1f, SatelliteInfoForm.ExpShare(record, 2, 5));
        Assert.Equal(1f, SatelliteInfoForm.ExpShare(record, 5, 5));
        Assert.Equal(1f, SatelliteInfoForm.ExpShare(new User_Satellite { Key_Satellite = 102, GradeLv = 9, LvExp = 150 }, 2, 5));
    }
}
