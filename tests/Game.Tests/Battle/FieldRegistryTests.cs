/*
 * Checks how the battle field records its landmarks, turns them into positions, and pools its
 * units. The world starts without a stage, so a test registers just the star ways, portals, worm
 * holes and planets it needs, then reads them back through the manager. Star ways come first in
 * the tests that spawn: they supply the positions, raise the pool limit, and without one for its
 * galaxy no unit appears. Units are followed through spawning, changing galaxy and returning, by
 * looking at the pool, active and per-galaxy lists.
 */
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>The map registry, the field positions and the unit pools, on a field with no stage: the tests register their own landmarks.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class FieldRegistryTests : IDisposable
{
    /// <summary>
    /// The size of a test star way. Its frame starts at the middle of the bottom edge, so x runs
    /// from -300 to 300 and y from 0 to 1000.
    /// </summary>
    private const float W = 600f, H = 1000f;

    /// <summary>
    /// With a stage the landmarks would already be registered, and a test's own registration under
    /// the same key would be ignored.
    /// </summary>
    private readonly BattleFieldWorld world = new(stage: false);

    public void Dispose() => world.Dispose();

    private BattleSpaceManager Field => world.Field;

    /// <summary>
    /// Builds and registers the star way of a galaxy, stacked on the lower ones: galaxy 1 starts at
    /// y 0, galaxy 2 at 1000.
    /// </summary>
    private RectNode Way(int galaxy)
    {
        var kit = world.Screen.Root.Kit;
        var way = kit.Rect(world.Screen.Root.Layer(PageLayer.Field), "Way" + galaxy, AnchorPreset.Bottom, new Vector2(0f, (galaxy - 1) * H), new Vector2(W, H));
        Field.Set_RegStarWay(galaxy, way);
        return way;
    }

    [Fact]
    public void Each_new_star_way_lets_the_pools_keep_four_more_units_and_a_second_one_of_a_galaxy_is_ignored()
    {
        Assert.Equal(0, Field.Units.PoolLimit);
        var first = Way(1);
        var second = world.Screen.Root.Kit.Rect(first, "Other");
        Field.Set_RegStarWay(1, second);
        // The refused second way must not raise the limit either, so it stays at 4 and not 8.
        Assert.Equal(4, Field.Units.PoolLimit);
        Assert.Same(first, Field.Map.DicStarWay[1]);
        Way(2);
        Assert.Equal(8, Field.Units.PoolLimit);

        var portal = world.Screen.Root.Kit.Rect(first, "Portal");
        Field.Set_RegPortal(1, portal);
        Field.Set_RegPortal(1, second);
        Assert.Same(portal, Field.Map.DicPortal[1]);
        var hole = first.SceneObject.CreateChild("Hole");
        Field.Set_RegWormHole(3, hole);
        Field.Set_RegWormHole(3, portal.SceneObject);
        Assert.Same(hole, Field.Get_WormHole(3));
        Assert.Null(Field.Get_WormHole(4));
    }

    /// <summary>A galaxy page built anew after the old one was destroyed registers its landmarks again; the pools grow once per galaxy.</summary>
    [Fact]
    public void A_landmark_whose_object_is_gone_is_replaced_by_the_next_registration()
    {
        var old = Way(1);
        var hole = old.SceneObject.CreateChild("Hole");
        Field.Set_RegWormHole(1, hole);
        old.SceneObject.Destroy();
        // Lets a frame pass after the destruction, so that the next registration meets a landmark
        // whose object is gone.
        world.Step();
        var rebuilt = Way(1);
        var newHole = rebuilt.SceneObject.CreateChild("Hole");
        Field.Set_RegWormHole(1, newHole);
        Assert.Same(rebuilt, Field.Map.DicStarWay[1]);
        Assert.Same(newHole, Field.Get_WormHole(1));
        // Replacing a dead way is not a new galaxy. If it counted as one, the limit would grow by
        // four with every rebuilt page.
        Assert.Equal(4, Field.Units.PoolLimit);
    }

    /// <summary>
    /// The height rate comes before the width rate. For (0.5, 0.25), y is 0.5 × 1000 = 500 and x is
    /// -300 + 0.25 × 600 = -150; for (1.5, -2) the rates clamp to 1 and 0, giving (-300, 1000).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -W / 2, 0f)]
    [InlineData(1f, 1f, W / 2, H)]
    [InlineData(0.5f, 0.25f, -W / 4, H / 2)]
    [InlineData(1.5f, -2f, -W / 2, H)]
    public void A_star_way_point_runs_from_the_left_and_bottom_edges_with_the_rates_clamped(float yRate, float xRate, float x, float y)
    {
        Way(1);
        var p = Field.Get_StarWayPoint(1, yRate, xRate);
        Assert.Equal(new Vector3(x, y, 0f), p);
    }

    /// <summary>
    /// The anchors share the frame of the rates, so TL is (-300, 1000) and CC is (0, 500). The
    /// numbers cast to an anchor, 3 and 30, give zero although the star way exists.
    /// </summary>
    [Theory]
    [InlineData(BattleSpaceManager.ScreenAnchor.TL, -W / 2, H)]
    [InlineData(BattleSpaceManager.ScreenAnchor.CC, 0f, H / 2)]
    [InlineData(BattleSpaceManager.ScreenAnchor.BR, W / 2, 0f)]
    [InlineData(BattleSpaceManager.ScreenAnchor.TC, 0f, H)]
    [InlineData((BattleSpaceManager.ScreenAnchor)3, 0f, 0f)]
    [InlineData((BattleSpaceManager.ScreenAnchor)30, 0f, 0f)]
    public void An_anchor_names_a_corner_edge_middle_or_the_centre_of_the_star_way(BattleSpaceManager.ScreenAnchor anchor, float x, float y)
    {
        Way(1);
        Assert.Equal(new Vector3(x, y, 0f), Field.Get_StarWayPoint(1, anchor));
    }

    /// <summary>
    /// Positions and sizes answer zero for a missing landmark, so a caller can't tell that from a
    /// real point at the origin; the planet form answers null.
    /// </summary>
    [Fact]
    public void Without_landmarks_every_position_is_zero()
    {
        Assert.Equal(Vector3.Zero, Field.Get_StarWayPoint(1, 0.5f, 0.5f));
        Assert.Equal(Vector3.Zero, Field.Get_StarWayPoint(1, BattleSpaceManager.ScreenAnchor.TL));
        Assert.Equal(Vector2.Zero, Field.Get_StarWaySize(1));
        Assert.Equal(Vector3.Zero, Field.Get_PlanetPosition(1));
        Assert.Equal(Vector3.Zero, Field.Get_PortalPosition(1));
        Assert.Null(Field.Get_PlanetForm(1));
    }

    [Fact]
    public void The_universe_position_stacks_the_heights_of_the_lower_galaxies()
    {
        Way(1);
        Way(2);
        var p = new Vector3(10f, 20f, 0f);
        Assert.Equal(p, Field.Get_UniversePosition(1, p));
        // Galaxy 3 lies above two ways of 1000, so y becomes 20 + 2000 = 2020. It needs no way of
        // its own for that.
        Assert.Equal(p with { Y = 20f + 2 * H }, Field.Get_UniversePosition(3, p));
        // Galaxy 3 has no way and adds no height, which leaves galaxy 4 at the same 2020.
        Assert.Equal(p with { Y = 20f + 2 * H }, Field.Get_UniversePosition(4, p));
    }

    [Fact]
    public void A_planet_position_is_its_place_in_its_galaxys_star_way_however_the_map_nests_it()
    {
        var way = Way(1);
        var kit = world.Screen.Root.Kit;
        var holder = kit.Rect(world.Screen.Root.Layer(PageLayer.Field), "GalaxyForm");
        var rect = kit.Rect(holder, "Planet", AnchorPreset.Bottom, new Vector2(50f, 300f), new Vector2(100f, 100f));
        var form = rect.SceneObject.AddPart(new PlanetForm { PlanetData = world.Screen.Manager.Get_Planet(1) });
        Field.Set_RegPlanet(1, form);
        // A second form under the same key is ignored while the first one is alive.
        Field.Set_RegPlanet(1, rect.SceneObject.AddPart(new PlanetForm()));
        Assert.Same(form, Field.Get_PlanetForm(1));
        var at = Field.Get_PlanetPosition(1);
        // Its pivot is 50 right of the middle of the bottom edge and 300 up, which is where the way's frame starts;
        // its local position in its centred holder would be 340 lower.
        Assert.Equal(50f, at.X, 2);
        Assert.Equal(300f, at.Y, 2);
        Assert.Equal(0f, at.Z);
    }

    [Fact]
    public void Before_any_star_way_a_returned_unit_is_destroyed_and_without_one_nothing_is_spawned()
    {
        Assert.Null(Field.Spawn_SpaceObject(1, world.Row(101)));
        var way = Way(1);
        // Undoes the four places Way has just granted. The unit can then be spawned, but finds no
        // room in the pool on its return.
        Field.Units.PoolLimit = 0;
        var unit = Field.Spawn_SpaceObject(1, world.Row(101))!;
        Field.Remove_Unit(unit);
        // The destruction is checked after a frame has run, not straight after the removal.
        world.Step();
        Assert.True(unit.IsDestroyed);
        Assert.Empty(Field.Units.DicUnitPool["Unit_Scout"]);
        Assert.Null(Field.Spawn_Unit(1, "NoSuchModel"));
        // Galaxy 1 has a way, yet that does not help galaxy 2: the check is made per galaxy.
        Assert.Null(Field.Spawn_SpaceObject(2, world.Row(101)));
    }

    [Fact]
    public void A_returned_unit_is_reused_and_returning_it_twice_queues_it_once()
    {
        Way(1);
        var unit = Field.Spawn_SpaceObject(1, world.Row(102))!;
        Assert.Contains(unit, Field.Units.DicGalaxyUnits[1]);
        Assert.Contains(unit, Field.Units.DicActiveUnits["Unit_Fighter"]);
        Field.Remove_Unit(unit);
        // Remove_Unit has already put the unit in its pool. Queued a second time, the same object
        // could be handed out to two spawns at once.
        Field.Return_Unit(unit);
        Assert.Single(Field.Units.DicUnitPool["Unit_Fighter"]);
        Assert.Empty(Field.Units.DicGalaxyUnits[1]);
        Assert.False(unit.SceneObject.ActiveSelf);
        Assert.Same(unit, Field.Spawn_SpaceObject(1, world.Row(102)));
        Assert.Empty(Field.Units.DicUnitPool["Unit_Fighter"]);
    }

    [Fact]
    public void Moving_a_unit_to_another_galaxy_moves_it_between_the_lists_once_and_makes_that_galaxy_its_own()
    {
        Way(1);
        Way(2);
        var unit = Field.Spawn_SpaceObject(1, world.Row(101))!;
        // A move to the galaxy the unit is already in must not add it to that list a second time.
        Field.Set_Apply_MoveGalaxy(1, unit);
        Assert.Single(Field.Units.DicGalaxyUnits[1]);
        Field.Set_Apply_MoveGalaxy(2, unit);
        Field.Set_Apply_MoveGalaxy(2, unit);
        Assert.Empty(Field.Units.DicGalaxyUnits[1]);
        Assert.Equal([unit], Field.Units.DicGalaxyUnits[2]);
        Assert.Equal(2, unit.Key_Galaxy);
        // The removal has to look in the galaxy the unit moved to, not the one it was spawned in,
        // or a stale entry would stay behind.
        Field.Remove_Unit(unit);
        Assert.Empty(Field.Units.DicGalaxyUnits[2]);
    }

    [Fact]
    public void Set_up_keys_the_templates_by_name_and_prepares_an_empty_pool_and_active_list_for_each()
    {
        // Equal counts also show that no two templates share a name, since a shared one would
        // leave the dictionary shorter than the array.
        Assert.Equal(Field.SpaceObjArray.Length, Field.Units.DicUnitTemplate.Count);
        foreach (var model in SpaceObjectTemplates.UnitModels)
        {
            Assert.True(Field.Units.DicUnitTemplate.ContainsKey(model), model);
            Assert.Empty(Field.Units.DicUnitPool[model]);
            Assert.Empty(Field.Units.DicActiveUnits[model]);
        }
        Assert.True(Field.Units.DicUnitTemplate.ContainsKey(BattleSpaceManager.CargoShipName));
    }

    [Fact]
    public void Set_up_with_no_templates_registers_nothing()
    {
        var empty = world.Screen.Root.Host.SceneObject.CreateChild("Empty").AddPart(new BattleSpaceManager());
        // Init still reports success without templates; the registries just stay empty.
        Assert.True(empty.Init());
        Assert.Empty(empty.Units.DicUnitTemplate);
        Assert.Empty(empty.Units.DicUnitPool);
    }
}
