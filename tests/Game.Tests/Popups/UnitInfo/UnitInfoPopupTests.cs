using System.Globalization;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Battle;
using CrystalNebula.Game.Tests.Screens;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.UnitInfo;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Popups.UnitInfo;

/// <summary>The unit table through the menu bar's unit button: opening and closing it, and what its rows show.</summary>
[Collection(UiCollection.Name)]
public sealed class UnitInfoPopupTests
{
    private const string UnitButton = "Shortcuts/Obj_BtnPanel/Btn_UnitTable";

    /// <summary>The cells the list shows now (it keeps only those in view).</summary>
    private static List<UnitInfoForm> Rows() =>
        UiDriver.Find(WindowKind.PopUnitInfo, UnitInfoPopup.ListPath).SceneObject.GetPart<ScrollListView>()!.GetFormList
            .OfType<UnitInfoForm>().Where(f => f.SceneObject.ActiveSelf).ToList();

    private static UnitInfoPopup Table() => MenuNavigator.Get<UnitInfoPopup>(WindowKind.PopUnitInfo)!;

    private static string Cell(UnitInfoForm row, string path) => UiDriver.Text(row.Node.Find(path)!);

    private static Engine.UI.Sprite? Picture(UnitInfoForm row, string path) => row.Node.Find(path)!.SceneObject.GetPart<Engine.UI.Image>()!.Sprite;

    /// <summary>
    /// The unit button opens the table with the popup sound and leaves the other windows and the bar's highlights
    /// alone; a second tap where the button is closes it again (the table's backdrop lies over the bar), and so
    /// does the close mark.
    /// </summary>
    [Fact]
    public void The_unit_button_opens_the_table_and_a_second_tap_there_closes_it()
    {
        using var screen = new MainScreen();
        var sounds = new SoundMark();
        var button = UiDriver.Center(UiDriver.Find(WindowKind.Interface_Front, UnitButton));
        sounds.Set();

        screen.Driver.Click(WindowKind.Interface_Front, UnitButton);

        Assert.True(UiDriver.IsShown(WindowKind.PopUnitInfo));
        Assert.Contains(SoundNames.Popup, sounds.Since());
        Assert.DoesNotContain(SoundNames.ButtonFail, sounds.Since());
        Assert.False(UiDriver.IsShown(WindowKind.BG01));
        Assert.Equal(WindowKind.None, screen.Bar.OpenedWindow);

        sounds.Set();
        screen.TapAt(button);
        Assert.False(UiDriver.IsShown(WindowKind.PopUnitInfo));
        Assert.Contains(SoundNames.ButtonBasic, sounds.Since());

        screen.Driver.Click(WindowKind.Interface_Front, UnitButton);
        Assert.True(UiDriver.IsShown(WindowKind.PopUnitInfo));
        screen.Driver.Click(WindowKind.PopUnitInfo, PopupShell.ClosePath);
        Assert.False(UiDriver.IsShown(WindowKind.PopUnitInfo));
    }

    /// <summary>
    /// The rows are the units the open galaxy's advent plans call, once each, in key order, each with its name at
    /// the level it comes at and its description in the player's language.
    /// </summary>
    [Theory]
    [InlineData("en", 1, new[] { 101, 102, 106, 107, 108 }, "Scout Lv.3", "A fast enemy scout. Shoot it down for crystals.", "HP")]
    [InlineData("ko", 2, new[] { 101, 102, 103, 105, 106, 107, 108 }, "정찰선 Lv.3", "빠른 적 정찰선. 격추하면 크리스탈을 얻습니다.", "체력")]
    public void The_rows_are_the_open_galaxys_units_in_the_players_language(string language, int galaxy, int[] keys, string name, string desc,
        string hpCaption)
    {
        using var screen = new MainScreen(language: language);
        screen.World.Manager.Galaxies.Set_OpenGalaxy(galaxy);
        screen.World.Manager.CS_Info!.Lv = 3;

        screen.Driver.Click(WindowKind.Interface_Front, UnitButton);

        Assert.Equal(keys, Table().Units.Select(r => (int)r.IDX));
        var rows = Rows();
        Assert.Equal(keys.Take(rows.Count), rows.Select(r => (int)r.UnitInfo!.IDX));
        Assert.Equal(name, Cell(rows[0], "Label_Subject"));
        Assert.Equal(desc, Cell(rows[0], "Label_Desc"));
        Assert.Equal(hpCaption, Cell(rows[0], "Stats/HP/Label_Caption"));
        Assert.Equal("140", Cell(rows[0], "Stats/Speed/Label_Value"));
        Assert.All(rows, r => Assert.NotEqual("", Cell(r, "Label_Desc")));
        var catalog = ResourceItemCatalog.Instance!;
        Assert.Same(catalog.Get_Item(GameSprites.Unit, "Unit_Scout"), Picture(rows[0], "Img_Unit"));
        Assert.Same(catalog.Get_Item(GameSprites.Icon, "Icon_Crystal"), Picture(rows[0], "Stats/Reward/Img_Goods"));
    }

    /// <summary>
    /// Hit points and reward grow with the command ship's level as the battle's: a unit the battle calls at that
    /// level has the hit points shown, and destroying one grants the amount shown (crystals collected now as seconds
    /// of output).
    /// </summary>
    [Theory]
    [InlineData(1, "22", "33s output", "2")]
    [InlineData(25, "120", "105s output", "7")]
    public void Hit_points_and_reward_are_the_battles_at_the_command_ships_level(short level, string scoutHP, string scoutReward, string corvetteReward)
    {
        using var world = new BattleFieldWorld(builders: [new UnitInfoPopupBuilder()]);
        var manager = world.Screen.Manager;
        manager.Galaxies.Set_OpenGalaxy(2);
        manager.CS_Info!.Lv = level;

        world.Screen.Driver.Open(WindowKind.PopUnitInfo);

        var rows = Rows();
        var scout = rows.Single(r => r.UnitInfo!.IDX == 101);
        var corvette = rows.Single(r => r.UnitInfo!.IDX == 103);
        Assert.Equal(scoutHP, Cell(scout, "Stats/HP/Label_Value"));
        Assert.Equal(scoutReward, Cell(scout, "Stats/Reward/Label_Value"));
        Assert.Equal(corvetteReward, Cell(corvette, "Stats/Reward/Label_Value"));
        var called = world.Field.Spawn_SpaceObject(1, world.Row(101));
        Assert.NotNull(called);
        Assert.Equal(scoutHP, called.MaxHP.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(corvetteReward, manager.Get_ObtainGoods_Normal(corvette.UnitInfo, manager.Get_Level(corvette.UnitInfo)));
    }
}
