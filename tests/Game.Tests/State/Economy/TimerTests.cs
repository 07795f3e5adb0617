/*
 * Exercises timed store items, galaxy wormholes, gifts and planet boosts on simulated time. Tests
 * either buy through the manager or set state flags directly and start the timers with
 * Set_StartItems; world.Run then advances the clock in small steps. Results are read from update
 * events, remaining flags and elapsed-second counters. Durations are shortened before a purchase,
 * so runs can stop just before or just after the expected end.
 */
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>Timed boosts on the fake clock: counting down, ending, resuming after a save and load, clear and reset.</summary>
[Collection(EconomyCollection.Name)]
public sealed class TimerTests(ShippedTables tables) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so timers and flags in this world
    /// never carry over to the next one.
    /// </summary>
    private readonly EconomyWorld world = new(tables);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Overwrites the cube balance with 1000 on each call, so earlier spending cannot make a
    /// purchase fail.
    /// </summary>
    private void Buy(int idx)
    {
        // Starting at null makes the assertion fail both on a refusal and when the callback has
        // not run by the time Buy_Item returns.
        bool? result = null;
        world.Goods.Cube = 1000;
        world.Manager.Buy_Item(world.Manager.Get_Store(idx), r => result = r);
        Assert.True(result);
        world.Settle();
    }

    /// <summary>The records are saved, the store emptied as before a load, the records applied and the items restarted.</summary>
    private void SaveAndLoad()
    {
        // The records are taken before the clears, which would otherwise wipe the state to be
        // saved.
        Packet_User_Store store = world.Store.Get_Packet();
        var galaxies = new List<Packet_User_Galaxy>();
        foreach (Data_Galaxy galaxy in world.Manager.Get_GalaxyList()!)
            if (galaxy.Get_Packet_User_Galaxy() is { } saved) galaxies.Add(saved);
        world.Manager.Set_StoreClear();
        // Needed besides the store clear, which leaves wormhole tasks running.
        world.Manager.Set_GalaxyClear();
        world.Store.Set_Packet(store);
        foreach (Packet_User_Galaxy saved in galaxies) world.Manager.Get_Galaxy(saved.Key_Galaxy)!.Set_Packet_User_Galaxy(saved);
        // Comes last because the restart relies on the flags and times just restored.
        world.Manager.Set_StartItems();
    }

    [Fact]
    public void A_premium_item_reports_its_last_step_and_ends()
    {
        world.Manager.Get_Store(20001)!.ItemCount = 60;
        var left = new List<float>();
        world.Manager.HighmineralUpdateEvent = left.Add;
        Buy(20001);
        // Jumps to 59.5 of 60 elapsed seconds, so the 2.5-second run crosses the end.
        world.Store.Approval20001_ETSec = 59.5f;
        world.Run(2.5, 0.25f);
        Assert.Equal(60f, left[0], 0.01f);
        // The final report may overshoot zero by up to about one second.
        Assert.True(left[^1] <= 0f && left[^1] > -1.01f);
        Assert.False(world.Store.IsStore_20001);
        Assert.Equal(0f, (float)world.Store.Approval20001_ETSec);
        Assert.Single(world.ServerSaves, t => t > 0);
    }

    /// <summary>A premium item bought, saved after 30 of 60 seconds and loaded, ends 30 seconds later.</summary>
    [Fact]
    public void A_premium_item_resumes_after_a_save_and_load()
    {
        world.Manager.Get_Store(20001)!.ItemCount = 60;
        Buy(20001);
        world.Run(30.1, 0.1f);
        SaveAndLoad();
        Assert.True(world.Store.IsStore_20001);
        var left = new List<float>();
        // Attached after the load has already restarted the items; the second start below yields
        // the report read as left[0].
        world.Manager.HighmineralUpdateEvent = left.Add;
        world.Manager.Set_StartItems();
        Assert.Equal(30f, left[0], 1.01f);
        // 28 of the roughly 30 remaining seconds leave the item active; 3 more pass its end.
        world.Run(28, 0.1f);
        Assert.True(world.Store.IsStore_20001);
        world.Run(3, 0.1f);
        Assert.False(world.Store.IsStore_20001);
    }

    [Fact]
    public void A_wormhole_of_a_galaxy_locked_at_load_is_not_restarted_and_the_store_clear_leaves_it_running()
    {
        world.Manager.Get_Galaxy(2)!.Unlock = true;
        Buy(40002);
        Buy(40001);
        world.Run(1);
        world.Manager.Set_StoreClear();
        Assert.True(world.Manager.Store.SortGalaxyTask[2]!.IsRunning);
        world.Manager.Set_GalaxyClear();
        Assert.Empty(world.Manager.Store.SortGalaxyTask);
        Data_Galaxy second = world.Manager.Get_Galaxy(2)!;
        // Galaxy 2 has its wormhole flag set but is locked, while galaxy 1 has both, so only the
        // lock can explain the missing task.
        second.Unlock = false;
        second.IsStore_4000x = true;
        world.Manager.Get_Galaxy(1)!.Unlock = true;
        world.Manager.Get_Galaxy(1)!.IsStore_4000x = true;
        world.Manager.Set_StartItems();
        Assert.False(world.Manager.Store.SortGalaxyTask.ContainsKey(2));
        Assert.True(world.Manager.Store.SortGalaxyTask[1]!.IsRunning);
    }

    [Fact]
    public void A_wormhole_ends_after_its_duration_and_the_planets_recompute()
    {
        Data_Planet planet = world.Own(1);
        // Read before the purchase as the baseline the interval must return to exactly.
        float plain = planet.NowCollectTimeInterval;
        world.Manager.Get_Store(40001)!.ItemCount = 10;
        Buy(40001);
        Assert.True(planet.NowCollectTimeInterval < plain);
        world.Run(12, 0.5f);
        Assert.False(world.Manager.Get_Galaxy(1)!.IsStore_4000x);
        Assert.Equal(plain, (float)planet.NowCollectTimeInterval);
        Assert.Equal(0f, (float)world.Manager.Get_Galaxy(1)!.Store_4000x_ETSec);
    }

    [Fact]
    public void A_high_mineral_gift_reports_at_most_every_tenth_of_a_second_and_once_with_zero()
    {
        world.Store.IsGiftPR = true;
        world.Store.GiftPR_MaxSec = 1f;
        var left = new List<float>();
        world.Manager.Gift_HighmineralUpdateEvent = left.Add;
        world.Manager.Set_StartItems();
        world.Run(1.5);
        // One second at a tenth per report gives about 10, with one either way allowed.
        Assert.InRange(left.Count, 9, 11);
        // Skips the last entry, the closing zero, which is checked separately.
        for (int i = 1; i < left.Count - 1; i++) Assert.True(left[i] < left[i - 1]);
        Assert.Equal(0f, left[^1]);
        Assert.Equal(1, left.Count(v => v == 0f));
        Assert.False(world.Store.IsGiftPR);
        Assert.Equal(0f, (float)world.Store.GiftPR_MaxSec);
    }

    [Fact]
    public void A_boost_lasts_its_seconds_lengthened_by_the_global_rate()
    {
        Data_Planet planet = world.Own(1);
        planet.BoostSec = 100f;
        var calc = world.Manager.GlobalCalc!.Planet;
        // A rate of 0.5 stretches 100 seconds to 100 × 1.5 = 150: still active at 149, over at
        // 151.
        calc.OnAddBoostTimeRate = () => 0.5f;
        calc.Set_UpdateGlobalBoostTime();
        world.Goods.Cube = 100;
        world.Manager.Buy_Boost(planet, _ => { });
        world.Run(149, 0.5f);
        Assert.True(planet.IsStore_PlanetBoost);
        world.Run(2, 0.5f);
        Assert.False(planet.IsStore_PlanetBoost);
        Assert.Equal(0f, (float)planet.BoostETSec);
    }

    [Fact]
    public void A_damage_double_item_sets_the_buff_and_clears_it_at_the_end()
    {
        world.Manager.Get_Store(1100003)!.ItemCount = 5;
        Buy(1100003);
        // The buff is already on before any time is run.
        Assert.Equal(1, (int)world.Manager.GlobalCalc!.Battle.StoreBuffForce);
        world.Run(7, 0.5f);
        Assert.False(world.Store.IsStore_1100003);
        Assert.Equal(0, (int)world.Manager.GlobalCalc.Battle.StoreBuffForce);
    }

    [Fact]
    public void Store_reset_keeps_the_lasting_items_and_counters_and_clear_empties_them()
    {
        User_Store store = world.Store;
        // Flags and counters are set directly, without purchases, so the test isolates what each
        // wipe touches.
        store.IsStore_20001 = true;
        store.IsStore_1100003 = true;
        store.ResetCount = 4;
        store.Stack_Reset = 2;
        store.Stack_1100001 = 3;
        store.IsStore_50001 = true;
        store.IsGiftPR = true;
        world.Manager.Set_StoreReset();
        Assert.True(store.IsStore_20001 && store.IsStore_1100003);
        Assert.Equal(4, (int)store.ResetCount);
        Assert.Equal(2, (int)store.Stack_Reset);
        Assert.Equal(0, (int)store.Stack_1100001);
        Assert.False(store.IsStore_50001 || store.IsGiftPR);
        // Runs on what survived the reset, so the values checked below are still set when it
        // starts.
        world.Manager.Set_StoreClear();
        Assert.False(store.IsStore_20001 || store.IsStore_1100003);
        Assert.Equal(0, (int)store.ResetCount);
    }
}
