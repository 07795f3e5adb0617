/*
 * Runs crystal production, gas mileage and ammunition reloading by advancing a simulated world
 * through time. Each test owns or employs planets, enters the world, lets a number of seconds pass
 * and compares the balance with the planet's own yield and interval, so the expected amounts
 * follow the tables. Run times usually go a fraction past the last expected moment, so that frame
 * steps cannot leave a cycle unfinished. Production takes one of two ways, a list of gauges or a
 * task paid every second, and a planet must be paid by only one of them.
 */
using DataKit;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>Crystal production over simulated frames: tapped and employed planets, the one-second planets, gas.</summary>
[Collection(EconomyCollection.Name)]
public sealed class CollectionTests(ShippedTables tables) : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own world and disposes it,
    /// while the tables come in from outside.
    /// </summary>
    private readonly EconomyWorld world = new(tables);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_tapped_planet_collects_once_and_leaves_the_list()
    {
        Data_Planet planet = world.Own(1);
        var work = new List<bool>();
        // The event gives true when the collection starts and false when it ends, so one full
        // collection records exactly that pair.
        planet.OnCollectWorkEvent = work.Add;
        world.Enter();
        world.Manager.Set_CollectCrystal(planet);
        world.Run(10);
        Assert.Equal(planet.NowCollectCrystal, world.Crystal);
        Assert.Equal([true, false], work);
        Assert.Empty(world.Manager.Production.ListCollectPlanet);
    }

    /// <summary>
    /// A planet started twice is listed twice, but only one entry advances its gauge in a frame (the other finds no
    /// time left), so each cycle pays once; without a manager each start is one collection.
    /// </summary>
    [Fact]
    public void A_planet_tapped_twice_is_listed_twice_and_paid_once_per_cycle()
    {
        Data_Planet planet = world.Own(1);
        float interval = planet.NowCollectTimeInterval;
        world.Enter();
        world.Manager.Set_CollectCrystal(planet);
        world.Run(interval / 2);
        // The second start comes halfway through the first cycle. At its end one payment is made
        // and one entry leaves; the other entry then runs a full cycle of its own, and after that
        // nothing more is paid.
        world.Manager.Set_CollectCrystal(planet);
        Assert.Equal(2, world.Manager.Production.ListCollectPlanet.Count);
        world.Run(interval / 2 + 0.25);
        Assert.Equal(planet.NowCollectCrystal, world.Crystal);
        Assert.Single(world.Manager.Production.ListCollectPlanet);
        world.Run(interval);
        Assert.Equal(planet.NowCollectCrystal * 2, world.Crystal);
        Assert.Empty(world.Manager.Production.ListCollectPlanet);
        world.Run(3 * interval);
        Assert.Equal(planet.NowCollectCrystal * 2, world.Crystal);
    }

    /// <summary>
    /// An employed planet collects every interval; started again while it produces it keeps both entries and is still
    /// paid once per cycle.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_employed_planet_is_paid_once_per_interval(bool startedAgain)
    {
        Data_Planet planet = world.Own(1);
        world.Employ(1);
        // Set to zero after employing, so that only production counts in the comparison.
        world.Crystal = XInt.Zero;
        world.Enter();
        if (startedAgain)
        {
            world.Manager.Set_CollectCrystal(planet);
            Assert.Equal(2, world.Manager.Production.ListCollectPlanet.Count);
        }
        float interval = planet.NowCollectTimeInterval;
        // The extra half second lets the tenth cycle finish but is too short for an eleventh,
        // since an interval is never below one second.
        world.Run(10 * interval + 0.5);
        Assert.Equal(planet.NowCollectCrystal * 10, world.Crystal);
    }

    /// <summary>A planet at the one-second floor is paid by the one-second task only, never also by the gauges.</summary>
    [Fact]
    public void A_min_time_planet_is_paid_once_per_second()
    {
        Data_Planet planet = world.Own(1, 300);
        world.Employ(1, 6);
        Assert.Equal(1f, (float)planet.NowCollectTimeInterval);
        Assert.Contains(1, world.Manager.Production.SortMinTimePlanet.Keys);
        // Starting the planet by hand must not put it on the gauge list, or it would be paid in
        // both ways.
        world.Manager.Set_CollectCrystal(planet);
        world.Enter();
        Assert.DoesNotContain(planet, world.Manager.Production.ListCollectPlanet);
        world.Crystal = XInt.Zero;
        // 10.25 seconds hold ten whole seconds and so ten payments. The check that the rate is
        // above zero keeps the comparison from passing as 0 = 0.
        world.Run(10.25);
        Assert.Equal(world.Manager.Production.MinTimeCrystal * 10, world.Crystal);
        Assert.True(world.Manager.Production.MinTimeCrystal > 0);
    }

    [Fact]
    public void A_planet_whose_cycle_grows_back_returns_to_gauge_production()
    {
        Data_Planet planet = world.Own(1, 300);
        Data_Manager manager = world.Employ(1, 6);
        Assert.Contains(1, world.Manager.Production.SortMinTimePlanet.Keys);
        // Lowering the two levels makes the interval longer again. Setting them is enough to move
        // the planet between the two ways of production; no further call is made.
        manager.ManagerLevel = 1;
        planet.PlanetLevel = 1;
        Assert.DoesNotContain(1, world.Manager.Production.SortMinTimePlanet.Keys);
        Assert.Contains(planet, world.Manager.Production.ListCollectPlanet);
    }

    /// <summary>
    /// A halved gain drops the remainder, so 5 becomes 2. A gain of 1 is left whole, as halving
    /// would turn it into nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 5)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 5, 2)]
    public void Debuff_halves_gains_above_one(bool debuff, int gain, int added)
    {
        world.Manager.IsDebuff = debuff;
        Assert.Equal((XInt)added, world.Manager.CollectCrystal(gain));
        Assert.Equal((XInt)added, world.Crystal);
    }

    [Fact]
    public void Crystal_gains_advance_the_gas_mileage()
    {
        // 1000 crystals with a quarter added advance the mileage by 1250. At 500 per unit that is
        // 2 gas to collect, with 250 left over for the next gain.
        world.Manager.GlobalCalc!.Goods.CollectGasAddPer = 0.25f;
        world.Manager.ConfigData!.GasMileage = 500;
        world.Manager.CollectCrystal(1000);
        Assert.Equal((XInt)2, world.Goods.GasCollect);
        Assert.Equal((XInt)250, world.Goods.GasMileage);
    }

    [Fact]
    public void Seconds_of_production_pay_the_rate_of_every_bought_planet()
    {
        Data_Planet planet = world.Own(1);
        float interval = planet.NowCollectTimeInterval;
        // The yield is scaled by 1000 and divided by the interval in milliseconds before it is
        // multiplied by 60. The order matters, because the rounding of the per-second rate is
        // carried into all 60 seconds.
        XInt expected = planet.NowCollectCrystal * 1000 / (int)(interval * 1000f) * 60;
        Assert.Equal(expected, world.Manager.Get_SecondsCrystal(world.Manager.Get_PlanetList(), 60));
        Assert.Equal(XInt.Zero, world.Manager.Get_SecondsCrystal(null, 60));
    }

    [Fact]
    public void Ammunition_charges_one_round_per_reload_and_reports_full()
    {
        var battle = world.Manager.GlobalCalc!.Battle;
        // Two rounds are missing but time for three reloads passes. The third must add nothing:
        // two charges are counted, the last report says full and the reload timer rests at 0.
        battle.Ammo = (short)(battle.MaxAmmo - 2);
        int charged = 0;
        var full = new List<bool>();
        world.Manager.Charging_Event = () => charged++;
        world.Manager.ChargingTime_Event = full.Add;
        world.Enter();
        world.Run(battle.ReloadSec * 3 + 0.5);
        Assert.Equal(battle.MaxAmmo, battle.Ammo);
        Assert.Equal(2, charged);
        Assert.True(full[^1]);
        Assert.Equal(0f, battle.Reload_ETSec);
    }
}
