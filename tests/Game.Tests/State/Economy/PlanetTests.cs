/*
 * Checks galaxy and planet purchases, level-ups and the prestige reset by calling the state
 * manager of a headless world and comparing crystals, levels and local save counts. A test first
 * puts the world into a state, by setting crystals or by helpers such as Own and Employ, then
 * makes the call and reads the same world back. Tests in one xUnit collection do not run in
 * parallel with each other, and each test case gets its own world, so balances and save counts do
 * not carry over.
 */
using CrystalNebula.Engine.Hosting;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;
using static CrystalNebula.State.GameDataManager;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>Galaxies and planets: opening, buying, level-ups and the open-planet cache.</summary>
[Collection(EconomyCollection.Name)]
public sealed class PlanetTests(ShippedTables tables) : IDisposable
{
    private readonly EconomyWorld world = new(tables);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Galaxy_list_leaves_out_galaxy_6_and_is_in_ascending_order()
    {
        List<Data_Galaxy> list = world.Manager.Get_GalaxyList()!;
        Assert.DoesNotContain(list, g => g.IDX == 6);
        Assert.Equal(list.Select(g => (int)g.IDX).Order(), list.Select(g => (int)g.IDX));
        // Only galaxy 1 is open in a new world, so the next one to open is 2.
        Assert.Equal(2, (int)world.Manager.Get_OpenGalaxyNext()!.IDX);
    }

    [Fact]
    public void Opening_galaxies_takes_their_price_and_keeps_the_highest_open()
    {
        Data_Galaxy third = world.Manager.Get_Galaxy(3)!;
        // One crystal above the price: the balance of 1 afterwards shows that exactly the price
        // was taken.
        world.Crystal = third.UnlockCost + 1;
        Assert.True(world.Manager.Set_GalaxyOpen(3));
        Assert.Equal(XInt.One, world.Crystal);
        Assert.Equal(3, world.Manager.OpenGalaxy);
        Assert.Equal(1, world.LocalSaves);
        world.Run(HeadlessHost.DefaultStep);
        // Galaxy 3 was opened first, so opening 2 afterwards tests that OpenGalaxy holds the
        // highest number and not the latest. Opening 2 again is refused and adds no save, which
        // leaves the count at 2.
        world.Crystal = 410000;
        Assert.True(world.Manager.Set_GalaxyOpen(2));
        Assert.Equal(3, world.Manager.OpenGalaxy);
        Assert.False(world.Manager.Set_GalaxyOpen(2));
        Assert.Equal(2, world.LocalSaves);
    }

    [Fact]
    public void Buying_a_planet_takes_its_price_once_and_starts_it_at_level_1()
    {
        // Planet 2 costs 300, so 50 of the 350 crystals remain. The two refused purchases must
        // leave both this balance and the single save as they are.
        world.Crystal = 350;
        Assert.True(world.Manager.Set_BuyPlanet(2));
        Assert.Equal(50, (int)(long)world.Crystal);
        Data_Planet planet = world.Planet(2);
        Assert.True(planet.Unlock);
        Assert.Equal(1, planet.PlanetLevel);
        Assert.False(world.Manager.Set_BuyPlanet(2));
        Assert.False(world.Manager.Set_BuyPlanet(3));
        Assert.Equal(50, (int)(long)world.Crystal);
        Assert.Equal(1, world.LocalSaves);
    }

    /// <summary>
    /// States to prepare before one level-up. They follow the order of the checks: planet exists,
    /// planet owned, level cap, manager employed, manager level, crystals.
    /// </summary>
    public enum Setup { Missing, Locked, Capped0, Level50NoManager, ManagerLevel2AtLevel200, NoCap, Poor, Ready }

    /// <summary>Each check of the level-up in its order, and a paid level.</summary>
    [Theory]
    [InlineData(Setup.Missing, LevelUpResult.NotExistPlanet)]
    [InlineData(Setup.Locked, LevelUpResult.LockPlanet)]
    [InlineData(Setup.Capped0, LevelUpResult.MaxLevel)]
    [InlineData(Setup.Level50NoManager, LevelUpResult.LockManager)]
    [InlineData(Setup.ManagerLevel2AtLevel200, LevelUpResult.OutOfManagerLv)]
    [InlineData(Setup.NoCap, LevelUpResult.Success)]
    [InlineData(Setup.Poor, LevelUpResult.OutOfCrystal)]
    [InlineData(Setup.Ready, LevelUpResult.Success)]
    public void Level_up_results(Setup setup, LevelUpResult expected)
    {
        // Number 999 has no planet. Planet 1 is still read below in that case, as a bystander
        // whose level and price must not change anything.
        int idx = setup == Setup.Missing ? 999 : 1;
        Data_Planet planet = world.Planet(1);
        if (setup != Setup.Locked && setup != Setup.Missing) world.Own(1);
        switch (setup)
        {
            // A cap of 0 is already reached at level 1, whereas the negative cap of NoCap means no
            // limit: there level 500 rises to 501 although no manager is employed.
            case Setup.Capped0: planet.MaxUpgradCount = 0; break;
            case Setup.Level50NoManager: planet.PlanetLevel = 50; break;
            case Setup.ManagerLevel2AtLevel200:
                // A manager of level 2 carries its planet to level 200 (100 per manager level), so
                // the step to 201 is refused.
                world.Employ(1, 2);
                planet.PlanetLevel = 200;
                break;
            case Setup.NoCap:
                planet.MaxUpgradCount = -1;
                planet.PlanetLevel = 500;
                break;
        }
        // Read after the switch, because the price belongs to the level set there. Cases other
        // than Poor get exactly this amount, so their refusals cannot come from a lack of
        // crystals.
        XInt cost = planet.NowUpgradeCost;
        int before = planet.PlanetLevel;
        world.Crystal = setup == Setup.Poor ? cost - 1 : cost;
        // Clears the count after the setup, so that only a save made by the level-up itself is
        // counted.
        world.ForgetSaves();
        Assert.Equal(expected, world.Manager.Set_LevelUpPlanet(idx));
        bool success = expected == LevelUpResult.Success;
        Assert.Equal(success ? before + 1 : before, planet.PlanetLevel);
        Assert.Equal(success ? XInt.Zero : setup == Setup.Poor ? cost - 1 : cost, world.Crystal);
        Assert.Equal(success ? 1 : 0, world.LocalSaves);
        // Puts a cap of 2000 back on the row, which Capped0 and NoCap have changed.
        planet.MaxUpgradCount = 2000;
    }

    [Fact]
    public void A_held_level_up_saves_only_on_release()
    {
        world.Own(1);
        world.ForgetSaves();
        world.Crystal = 1000000;
        // The loop variant raises the level and leaves saving to the caller, who must call
        // Set_LevelUpPlanet_Save once at the end. Five steps from level 1 give level 6 and one
        // save.
        for (int i = 0; i < 5; i++) Assert.Equal(LevelUpResult.Success, world.Manager.Set_LevelUpPlanet_Loop(1));
        Assert.Equal(0, world.LocalSaves);
        world.Manager.Set_LevelUpPlanet_Save();
        Assert.Equal(1, world.LocalSaves);
        Assert.Equal(6, world.Planet(1).PlanetLevel);
    }

    [Fact]
    public void Advantage_levels_need_level_50_and_cost_nothing()
    {
        world.Own(1, 49);
        Assert.False(world.Manager.Set_AdvantageLevelUpPlanet(1));
        world.Planet(1).PlanetLevel = 50;
        Assert.True(world.Manager.Set_AdvantageLevelUpPlanet(1));
        Assert.Equal(1, world.Planet(1).AdvantageLevel);
        // Level 50 earns a single advantage level, so the second request at the same level is
        // refused. Callers can therefore repeat the call until it returns false.
        Assert.False(world.Manager.Set_AdvantageLevelUpPlanet(1));
    }

    [Fact]
    public void After_a_prestige_reset_only_the_first_galaxys_planets_are_open()
    {
        world.Crystal = 410000;
        world.Manager.Set_GalaxyOpen(2);
        // This read fills the open-planet list while galaxy 2 is open. Without it the test could
        // not notice a cached list that outlives the reset.
        Assert.Contains(world.Manager.Get_OpenPlanetList()!, p => p.Key_Galaxy == 2);
        world.Own(6);
        world.Manager.Set_PlanetReset();
        world.Manager.Set_GalaxyReset();
        List<Data_Planet> open = world.Manager.Get_OpenPlanetList()!;
        Assert.All(open, p => Assert.True(p.Key_Galaxy <= 1));
        Assert.False(world.Planet(6).Unlock);
        // Two reads with no change between them must return the same list instance, not a rebuilt
        // copy.
        Assert.Same(open, world.Manager.Get_OpenPlanetList());
    }
}
