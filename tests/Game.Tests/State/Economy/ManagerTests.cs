/*
 * Checks employing and levelling planet managers and global managers, the two kinds of reset, and
 * two lookups that need no player progress. The Employ and LevelUp helpers turn the manager's
 * callbacks into return values, and each test sets a balance around the real price, acts, and
 * reads goods, levels and saves. A planet must be bought before its manager can be employed, and a
 * manager must be employed before it can level. Crystal purchases are expected to save locally,
 * cube purchases to upload a server save.
 */
using DataKit;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>Employing and levelling managers, global abilities, resets and blueprints.</summary>
[Collection(EconomyCollection.Name)]
public sealed class ManagerTests(ShippedTables tables) : IDisposable
{
    /// <summary>
    /// Each test gets a manager that loads the tables itself, which lets tests overwrite prices,
    /// cost types and levels on the rows.
    /// </summary>
    private readonly EconomyWorld world = new(tables);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Returns null if the callback has not run by the time the call returns, and null fails both
    /// Assert.True and Assert.False. The tests thus also require the answer to come at once.
    /// </summary>
    private bool? Employ(int idx, bool global)
    {
        bool? result = null;
        world.Manager.Set_EmployManager(idx, global, r => result = r);
        return result;
    }

    /// <summary>
    /// The flag selects the kind of manager: false for a planet's manager such as 1, true for a
    /// global one such as 10004.
    /// </summary>
    private bool? LevelUp(int idx, bool global)
    {
        bool? result = null;
        world.Manager.Set_LevelUpManager(idx, global, r => result = r);
        return result;
    }

    [Fact]
    public void A_manager_of_an_unbought_planet_is_refused_and_nothing_is_taken()
    {
        // Far more than the 300 crystals manager 2 costs, so only the missing planet can be the
        // reason for the refusal.
        world.Crystal = 1000000;
        Assert.False(Employ(2, false));
        Assert.Equal((XInt)1000000, world.Crystal);
        Assert.False(world.Manager.Get_Manager(2)!.Unlock);
    }

    [Fact]
    public void Employing_with_crystals_saves_locally_and_leaves_starting_production_to_the_window()
    {
        Data_Planet planet = world.Own(2);
        // Forgets the saves caused by buying the planet, so the counts below belong to the
        // employment alone.
        world.ForgetSaves();
        world.Crystal = 300;
        Assert.True(Employ(2, false));
        Assert.True(world.Crystal.IsZero);
        Data_Manager manager = world.Manager.Get_Manager(2)!;
        Assert.True(manager.Unlock);
        Assert.Equal(1, manager.ManagerLevel);
        // A save still waiting for the end of the frame is counted too, so no frame has to be run
        // first.
        Assert.Equal(1, world.LocalSaves);
        Assert.Empty(world.ServerSaves);
        // Employing alone does not start production; the caller has to call Set_CollectCrystal, as
        // the next step does.
        Assert.DoesNotContain(planet, world.Manager.Production.ListCollectPlanet);
        world.Manager.Set_CollectCrystal(planet);
        Assert.Contains(planet, world.Manager.Production.ListCollectPlanet);
        Assert.False(Employ(2, false));
    }

    [Fact]
    public void Employing_with_cubes_runs_the_server_save_and_a_too_large_cube_price_is_refused()
    {
        world.Own(2);
        Data_Manager manager = world.Manager.Get_Manager(2)!;
        manager.CostType = E_CostType.Cube;
        // 3000000000 does not fit an int: cut to 32 bits it would become -1294967296, which any
        // positive balance covers. Even a balance of int.MaxValue must be refused and left whole.
        manager.UnlockCost = XInt.Parse("3000000000");
        world.Goods.Cube = int.MaxValue;
        Assert.False(world.Manager.Get_ManagerCostCheck(2, false));
        Assert.False(Employ(2, false));
        Assert.Equal(int.MaxValue, (int)world.Goods.Cube);

        // A price that fits goes through: 31 - 30 leaves 1, with one upload and no local save.
        manager.UnlockCost = 30;
        world.Goods.Cube = 31;
        world.ForgetSaves();
        Assert.True(Employ(2, false));
        Assert.Equal(1, (int)world.Goods.Cube);
        Assert.Single(world.ServerSaves);
        Assert.Equal(0, world.LocalSaves);
    }

    [Fact]
    public void Level_ups_pay_crystals_or_gas_and_stop_at_the_cap()
    {
        world.Own(1);
        Data_Manager manager = world.Employ(1);
        // Own and Employ grant just what they spend, so no crystals are left for the level-up.
        Assert.False(world.Manager.Get_ReadyLevelUp(1, false));
        Assert.False(LevelUp(1, false));
        world.Crystal = manager.LevelUpCost;
        Assert.True(world.Manager.Get_ReadyLevelUp(1, false));
        Assert.True(LevelUp(1, false));
        Assert.Equal(2, manager.ManagerLevel);
        Assert.True(world.Crystal.IsZero);

        // From this level the price is in gas, so the large crystal balance below must not pay for
        // it.
        manager.ManagerLevel = 5;
        Assert.Equal(E_CostType.Gas, manager.LevelUpCostType);
        world.Crystal = XInt.Parse("1000000000000");
        Assert.False(LevelUp(1, false));
        world.Goods.Gas = manager.LevelUpCost;
        Assert.True(LevelUp(1, false));
        Assert.True(world.Goods.Gas.IsZero);

        // Both balances are raised to 10 ^ 40, so the refusal can only come from the level cap.
        manager.ManagerLevel = manager.MaxLevel;
        world.Crystal = XInt.Parse("1" + new string('0', 40));
        world.Goods.Gas = XInt.Parse("1" + new string('0', 40));
        Assert.False(world.Manager.Get_ReadyLevelUp(1, false));
        Assert.False(LevelUp(1, false));
    }

    [Fact]
    public void A_manager_that_is_not_employed_cannot_level()
    {
        world.Own(1);
        world.Crystal = 1000000;
        Assert.False(LevelUp(1, false));
        // An unknown index is answered with false, not with an exception.
        Assert.False(LevelUp(12345, false));
    }

    /// <summary>Global manager 10004 lowers manager prices once employed; every global change saves to the server.</summary>
    [Fact]
    public void A_global_manager_is_filed_under_its_ability()
    {
        world.Own(1);
        Data_Manager manager = world.Employ(1, 2);
        // Read before the global manager is employed, because the getter's answer falls as soon as
        // the ability applies.
        XInt before = manager.LevelUpCost;
        world.Goods.Cube = 1000;
        Assert.True(Employ(10004, true));
        Assert.Contains(10004, world.Manager.Get_GlobalManager_Ability(E_AbilityType.Mgr_LvCost_PerDown)!.Keys);
        Assert.True(manager.LevelUpCost < before);
        // Also shows that the crystal purchases above uploaded nothing; the later level-up brings
        // the count to 2.
        Assert.Single(world.ServerSaves);
        int cubes = world.Goods.Cube;
        Assert.True(LevelUp(10004, true));
        Assert.Equal(2, world.Manager.Get_GlobalManager(10004)!.ManagerLevel);
        Assert.True(world.Goods.Cube < cubes);
        Assert.Equal(2, world.ServerSaves.Count);
        Assert.Equal(E_AbilityType.None, CrystalNebula.State.GameDataManager.Get_GlobalManagerAbilityType(10008));
    }

    [Fact]
    public void Prestige_reset_dismisses_managers_and_keeps_global_managers()
    {
        world.Own(1);
        world.Employ(1, 3);
        world.Goods.Cube = 1000;
        // The results are not asserted here; the level 2 found after the reset shows that both
        // calls succeeded.
        Employ(10000, true);
        LevelUp(10000, true);
        world.Manager.Set_ManagerReset();
        Assert.False(world.Manager.Get_Manager(1)!.Unlock);
        Assert.Equal(1, world.Manager.Get_Manager(1)!.ManagerLevel);
        Assert.True(world.Manager.Get_GlobalManager(10000)!.Unlock);
        Assert.Equal(2, world.Manager.Get_GlobalManager(10000)!.ManagerLevel);
        // Clearing goes further than the reset and locks the global managers as well.
        world.Manager.Set_ManagerClear();
        Assert.False(world.Manager.Get_GlobalManager(10000)!.Unlock);
    }

    [Fact]
    public void Open_manager_list_is_one_cached_object()
    {
        // Both calls return the same list, so a caller that changed it would change it for the
        // others. In a new game it holds managers of galaxy 1 only.
        var list = world.Manager.Get_OpenManagerList()!;
        Assert.Same(list, world.Manager.Get_OpenManagerList());
        Assert.All(list, m => Assert.Equal(1, (int)m.Planet!.Key_Galaxy));
    }

    /// <summary>
    /// Part numbers outside the known ones, here 0 and 6, give -1. The sign only selects which
    /// result is expected: part 1 must match PartsCount01 of the loaded row.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(6, -1)]
    [InlineData(1, 1)]
    public void Blueprint_part_counts(int part, int sign)
    {
        Data_Blueprint blueprint = world.Manager.Get_Blueprint(E_ShipClass.Vega)!;
        int count = world.Manager.BluePrint_LimitCount(blueprint, part);
        if (sign < 0) Assert.Equal(-1, count);
        else Assert.Equal((int)blueprint.PartsCount01, count);
    }
}
