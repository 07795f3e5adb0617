/*
 * Checks three galaxy list parts on a real scene: the planet cell, the level icon and the blank
 * cell. Each test places a node on the back layer through Cell, adds or builds the form on it,
 * switches it on and feeds it records from the demo world's manager. Results are read from labels,
 * images and active flags, in several tests after a driver step. The multiplier tests instead call
 * the planet cell's static calculations directly. The world is shared by the helpers of one test
 * and disposed after it.
 */
using System.Numerics;
using CrystalNebula.App;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The planet list cell, the planet level icon and the blank cell, each built on the game's scene and filled as their lists fill them.</summary>
[Collection(UiCollection.Name)]
public sealed class GalaxyCellTests : IDisposable
{
    private readonly ScreenWorld world = new(demo: true, builders: [], language: "en");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The node is a plain parent with the size of a list row; the callers add the form, so one
    /// helper serves all three kinds of cell.
    /// </summary>
    private RectNode Cell(string name) => world.Root.Kit.Rect(world.Root.Layer(PageLayer.Back), name, AnchorPreset.Center, Vector2.Zero, new Vector2(660f, 170f));

    private PlanetListItemForm ListCell()
    {
        // The template is switched on before it is returned, so callers can call Work at once.
        var cell = PlanetListItemForm.BuildTemplate(world.Root.Kit, Cell("PlanetCell"));
        cell.SetActive(true);
        return cell;
    }

    private static string Text(CrystalNebula.Core.UI.UIForm part, string path) => UiDriver.Text(part.Node.Find(path)!);

    [Fact]
    public void An_owned_planet_shows_its_level_prices_and_time_and_a_locked_one_placeholders_without_the_level_panel()
    {
        var cell = ListCell();
        var owned = world.Manager.Get_Planet(2)!;
        cell.Work(owned);
        world.Driver.Step();
        Assert.Equal("Luna", Text(cell, "Label_Name"));
        Assert.Equal(owned.PlanetLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(cell, "Panel_Lv/Label_Lv"));
        // The expected texts come from the same formatters and the planet's current values, so the
        // test follows changes in the demo data; the time is cut to whole seconds by the cast to
        // long.
        Assert.Equal(CrystalNebula.Text.BuiltInStringTable.Get_ShortNumber(owned.NowUpgradeCost, 1, 1), Text(cell, "Label_UpgradeCost"));
        Assert.Equal(CrystalNebula.Text.BuiltInStringTable.Get_TimeText_HMS(TimeSpan.FromSeconds((long)(float)owned.NowCollectTimeInterval_Origin)), Text(cell, "Label_Time"));

        var locked = world.Manager.Get_Planet(15)!;
        // The same cell is reused for the locked planet, which proves that the level panel and the
        // prices of the owned one do not linger.
        cell.Work(locked);
        world.Driver.Step();
        Assert.False(cell.Node.Find("Panel_Lv")!.SceneObject.ActiveSelf);
        Assert.Equal(PlanetListItemForm.LockedPlaceholder, Text(cell, "Label_UpgradeCost"));
        Assert.Equal(PlanetListItemForm.LockedPlaceholder, Text(cell, "Label_Time"));
        // An item of another type must be ignored: the cell keeps the planet it had rather than
        // clearing it or throwing.
        cell.Work("not a planet");
        Assert.Same(locked, cell.Planet);
    }

    [Fact]
    public void Hiding_the_cell_detaches_the_planets_collection_timer()
    {
        var cell = ListCell();
        var planet = world.Manager.Get_Planet(2)!;
        cell.Work(planet);
        // A do-nothing handler is planted after Work, so the null found afterwards can only come
        // from hiding the cell and not from a timer that was never attached.
        planet.OnCollectTimer = static () => { };
        cell.SetActive(false);
        Assert.Null(planet.OnCollectTimer);
    }

    /// <summary>
    /// 12.5 goes down to 12 and 37.5 up to 38, both to the even neighbour; a negative ratio keeps
    /// its sign and is not clamped to zero.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    [InlineData(-2.5f, -250)]
    public void The_multiplier_rounds_halves_to_the_even_percent(float ratio, int percent) =>
        Assert.Equal(percent, PlanetListItemForm.PercentOf(ratio));

    [Fact]
    public void The_multiplier_counts_the_manager_bonus_and_nothing_for_a_planet_without_one()
    {
        // No store bonus running (the demo player has the crystal rush on), so the sum is the planet's own.
        var store = world.Manager.UserInfo.UserStore!;
        store.IsStore_20001 = store.IsStore_50001 = store.IsStore_50002 = store.IsStore_50003 = false;
        var planet = world.Manager.Get_Planet(1)!;
        // The manager's value is a factor, so 1 is taken off to leave its bonus: a factor of 1.5
        // adds 0.5. The planet's own advantage and its global rate are added before the sum is
        // rounded once to a percent.
        Assert.Equal(PlanetListItemForm.PercentOf(planet.AchieveAdvantage + planet.Manager!.CollectCrystalPercent - 1f + planet.Global!.Planet.GlobalAddCollectCrystalRate),
            PlanetListItemForm.CollectMultiplier(planet));
        Assert.Equal(0, PlanetListItemForm.CollectMultiplier(new Data_Planet()));
    }

    [Fact]
    public void The_level_icon_greys_below_its_level_and_shows_white_at_it_until_told_otherwise()
    {
        var rect = Cell("LevelIcon");
        var kit = world.Root.Kit;
        var planetImage = kit.Picture(kit.Rect(rect, "Img_Planet", AnchorPreset.Left, Vector2.Zero, new Vector2(96f, 96f)), CrystalNebula.Core.Resources.GameSprites.Planet, "Planet_01");
        var badge = kit.Rect(rect, "Img_LavelBG", AnchorPreset.Right, Vector2.Zero, new Vector2(60f, 40f));
        var badgeImage = badge.SceneObject.AddPart(new Image());
        var levelText = kit.Text(kit.Rect(badge, "Label_Level"), TextRole.Number);
        // The parts are assigned in the initializer, so they are in place before the icon is
        // switched on and given a planet.
        var icon = rect.SceneObject.AddPart(new PlanetLevelIconForm { Img_Planet = planetImage, Img_LavelBG = badgeImage, Label_Level = levelText });
        icon.SetActive(true);
        var planet = world.Manager.Get_Planet(1)!;
        icon.Set_PlanetInfo(planet);
        var picture = rect.Find("Img_Planet")!.SceneObject.GetPart<Image>()!;
        Assert.NotNull(picture.Sprite);
        // One level above the planet's own is the nearest unreached level and must be grey; the
        // equal level below tests the other side of the boundary, which counts as reached.
        icon.Set_Level(planet.PlanetLevel + 1);
        icon.UpdateState();
        Assert.Equal(icon.Col_UnAchieve, picture.Color);
        icon.Set_Level(planet.PlanetLevel);
        icon.UpdateState();
        Assert.Equal(Engine.Rendering.Color.White, picture.Color);
        // Set_Status overrides the level comparison: the level is still reached, yet the badge
        // turns grey without a call to UpdateState.
        icon.Set_Status(false);
        Assert.Equal(icon.Col_UnAchieve, badge.SceneObject.GetPart<Image>()!.Color);
        Assert.Equal(planet.PlanetLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), UiDriver.Text(badge.Find("Label_Level")!));
    }

    /// <summary>Every call a list or its owner makes on a blank cell leaves the cell as it was made: text, colour, children, place and index.</summary>
    [Theory]
    [InlineData("none")]
    [InlineData("planet")]
    [InlineData("list")]
    [InlineData("text")]
    public void A_blank_cell_stays_as_made_whatever_it_is_given(string given)
    {
        var rect = Cell("Blank");
        var label = world.Root.Kit.Text(world.Root.Kit.Rect(rect, "Label"), TextRole.Body, "as made");
        var hidden = world.Root.Kit.Rect(rect, "Hidden");
        // One child starts hidden, so a cell that switched its children on would be caught as well
        // as one that switched them off.
        hidden.SceneObject.SetActive(false);
        // The index is not zero, so a reset to the default would show.
        var blank = rect.SceneObject.AddPart(new BlankListForm { IDX = 4 });
        blank.SetActive(true);
        var colour = label.Color;
        var place = rect.LocalPosition;
        object? item = given switch
        {
            "planet" => world.Manager.Get_Planet(1),
            "list" => new List<int> { 1, 2 },
            "text" => "not a record",
            _ => null,
        };

        // Both the plain and the explicitly generic calls are made, along with the list form of
        // Work, so each entry point is tried with the same item, null included.
        blank.Init(item);
        blank.Init<object?>(item);
        blank.Work(item);
        blank.Work<object?>([item, item], true);
        blank.Clear();
        // A frame passes before the checks so that a change put off to the next update would also
        // be seen.
        world.Driver.Step();

        Assert.Equal("as made", label.Text);
        Assert.Equal(colour, label.Color);
        Assert.True(label.SceneObject.ActiveSelf);
        Assert.False(hidden.SceneObject.ActiveSelf);
        Assert.Equal(2, rect.ChildCount);
        Assert.Equal(place, rect.LocalPosition);
        Assert.Equal(4, blank.IDX);
        Assert.True(blank.IsActive);
    }
}
