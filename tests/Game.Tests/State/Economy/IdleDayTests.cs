using DataKit;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>
/// An idle player with five employed planets (one at the one-second floor) and a running premium item, played on
/// the fake clock. The crystals must equal what the production rules give frame by frame: a gauge planet collects
/// after every whole number of frames that fill its interval (the overshoot of the last frame is dropped), the
/// one-second planets once a second, at the premium yield until the item ends and the plain yield after.
/// </summary>
[Collection(EconomyCollection.Name)]
public sealed class IdleDayTests(ShippedTables tables) : IDisposable
{
    private const int PremiumSeconds = 14400;
    private readonly EconomyWorld world = new(tables);

    public void Dispose() => world.Dispose();

    private sealed record Rates(XInt[] Gauge, XInt MinTime);

    [Theory]
    [InlineData(86400, 0.5f)]
    [InlineData(3600, 0.25f)]
    [InlineData(900, 0.016666668f)]
    public void Idle_production_matches_the_frame_by_frame_rule(int seconds, float step)
    {
        int[] gaugePlanets = [2, 3, 4, 5];
        world.Own(1, 300);
        world.Employ(1, 6);
        for (int i = 0; i < gaugePlanets.Length; i++)
        {
            world.Own(gaugePlanets[i], 10 + 5 * i);
            world.Employ(gaugePlanets[i], 1 + i);
        }
        world.Manager.ConfigData!.GasMileage = 1000;
        world.Manager.Get_Store(20001)!.ItemCount = PremiumSeconds;
        world.Goods.Cube = 1000;
        world.Crystal = XInt.Zero;
        world.Goods.GasMileage = XInt.Zero;
        world.Goods.GasCollect = XInt.Zero;
        world.Enter();
        world.Manager.Buy_Item(world.Manager.Get_Store(20001), _ => { });
        double start = world.Engine.World.Time.Time;
        Rates premium = Read(gaugePlanets);
        float[] intervals = gaugePlanets.Select(p => (float)world.Planet(p).NowCollectTimeInterval).ToArray();

        world.Run(seconds, step);

        Rates plain = Read(gaugePlanets);
        XInt expected = XInt.Zero, boundary = XInt.Zero;
        double end = world.Engine.World.Time.Time - start;
        for (int i = 0; i < gaugePlanets.Length; i++)
        {
            int frames = (int)Math.Ceiling(intervals[i] / step - 1e-6);
            double cycle = frames * (double)step;
            expected += Collected(cycle, end, premium.Gauge[i], plain.Gauge[i]);
            boundary += XInt.Max(premium.Gauge[i], plain.Gauge[i]);
        }
        expected += Collected(1.0, end, premium.MinTime, plain.MinTime);
        boundary += XInt.Max(premium.MinTime, plain.MinTime);

        // Which of two routines due in the same frame runs first is not fixed: the boundary frame may pay either yield.
        XInt difference = world.Crystal > expected ? world.Crystal - expected : expected - world.Crystal;
        Assert.True(difference <= boundary, $"crystals {world.Crystal}, rule {expected}");
        Assert.True(premium.MinTime > plain.MinTime || seconds < PremiumSeconds);
        Assert.Equal(seconds >= PremiumSeconds ? false : true, (bool)world.Store.IsStore_20001);
        Assert.Equal(world.Crystal, world.Goods.GasCollect * 1000 + world.Goods.GasMileage);
        Assert.Equal(300, world.Planet(1).PlanetLevel);
        Assert.Equal(world.Manager.GlobalCalc!.Battle.MaxAmmo, world.Manager.GlobalCalc.Battle.Ammo);
    }

    private Rates Read(int[] gaugePlanets) =>
        new(gaugePlanets.Select(p => world.Planet(p).NowCollectCrystal).ToArray(), world.Manager.Production.MinTimeCrystal);

    /// <summary>The yield of every whole cycle in the time, at the premium yield until the item ends.</summary>
    private static XInt Collected(double cycle, double seconds, XInt premium, XInt plain)
    {
        long cycles = (long)Math.Floor(seconds / cycle + 1e-9);
        long before = Math.Min(cycles, (long)Math.Floor(PremiumSeconds / cycle + 1e-9));
        return premium * before + plain * (cycles - before);
    }
}
