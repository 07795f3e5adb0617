using System.Globalization;
using DataKit;
using Space_Data;
using Xunit;
using Xunit.Abstractions;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>
/// A scripted player on the shipped tables, played through the state manager on the fake clock at half-second
/// frames: every two seconds it taps the planets that have no manager, opens the next galaxy as soon as it can,
/// buys planets, employs managers and raises their levels, then levels the cheapest planets, keeping back the
/// price of the next galaxy once that price is less than ten minutes of income. It never prestiges. The time at
/// which each galaxy opens is printed; the test guards that the first galaxies open and in order.
/// </summary>
[Collection(EconomyCollection.Name)]
public sealed class PacingSimulationTests(ShippedTables tables, ITestOutputHelper output) : IDisposable
{
    private const double DecisionSeconds = 2;
    private const double ReserveHorizon = 600;
    private static readonly double Limit = TimeSpan.FromDays(14).TotalSeconds;

    private readonly EconomyWorld world = new(tables);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_scripted_player_opens_the_galaxies_in_order()
    {
        var opened = new SortedDictionary<int, double> { [1] = 0 };
        world.Enter();
        double time = 0;
        while (time < Limit && world.Manager.Get_OpenGalaxyNext() is { } next)
        {
            Decide(next);
            if (next.Unlock) opened[next.IDX] = time;
            world.Engine.RunFor((float)DecisionSeconds, 0.5f);
            time += DecisionSeconds;
        }
        output.WriteLine("galaxy | opened after | price");
        for (int idx = 1; world.Manager.Get_Galaxy(idx) is { } galaxy; idx++)
            output.WriteLine(galaxy.IDX + " | " + (opened.TryGetValue(galaxy.IDX, out double t) ? Format(t) : "not within 14 days")
                + " | " + galaxy.UnlockCost);
        Assert.True(opened.ContainsKey(3), "galaxy 3 within 14 days");
        double last = -1;
        foreach (double t in opened.Values)
        {
            Assert.True(t >= last);
            last = t;
        }
    }

    private static string Format(double seconds) =>
        TimeSpan.FromSeconds(Math.Round(seconds)).ToString(@"d\.hh\:mm\:ss", CultureInfo.InvariantCulture);

    private void Decide(Data_Galaxy next)
    {
        var manager = world.Manager;
        List<Data_Planet> open = manager.Get_OpenPlanetList()!;
        for (int i = 0; i < open.Count; i++)
            if (open[i].Unlock && open[i].Manager is { Unlock: false }) manager.Set_CollectCrystal(open[i]);
        if (manager.Set_GalaxyOpen(next.IDX)) return;
        for (int i = 0; i < open.Count; i++)
        {
            Data_Planet planet = open[i];
            if (!planet.Unlock && planet.Galaxy is { } galaxy && galaxy.Unlock) manager.Set_BuyPlanet(planet.IDX);
            if (planet.Unlock && planet.Manager is { } row)
            {
                if (!row.Unlock) manager.Set_EmployManager(row.IDX, false, null);
                while (manager.Get_ReadyLevelUp(row.IDX, false)) manager.Set_LevelUpManager(row.IDX, false, null);
            }
        }
        XInt reserve = next.UnlockCost <= Income() * (int)ReserveHorizon ? next.UnlockCost : XInt.Zero;
        while (Cheapest(open) is { } planet && planet.NowUpgradeCost + reserve <= world.Crystal)
            if (manager.Set_LevelUpPlanet_Loop(planet.IDX) != CrystalNebula.State.GameDataManager.LevelUpResult.Success) break;
        manager.Set_LevelUpPlanet_Save();
    }

    /// <summary>The open planet whose next level is cheapest among those that can still be levelled.</summary>
    private Data_Planet? Cheapest(List<Data_Planet> open)
    {
        Data_Planet? best = null;
        for (int i = 0; i < open.Count; i++)
        {
            Data_Planet planet = open[i];
            if (!planet.Unlock || !CanLevel(planet)) continue;
            if (best is null || planet.NowUpgradeCost < best.NowUpgradeCost) best = planet;
        }
        return best;
    }

    private static bool CanLevel(Data_Planet planet)
    {
        int level = planet.PlanetLevel;
        if (planet.MaxUpgradCount >= 0 && level >= planet.MaxUpgradCount) return false;
        if (planet.Manager is not { Unlock: true } manager) return level <= 49;
        return level < 100 * manager.ManagerLevel;
    }

    /// <summary>Crystals per second of the employed planets.</summary>
    private XInt Income()
    {
        XInt sum = world.Manager.MinTimeCrystal;
        foreach (Data_Planet planet in world.Manager.Get_PlanetList())
            if (planet.Unlock && planet.Manager is { Unlock: true } && !world.Manager.SortMinTimePlanet.ContainsKey(planet.IDX))
                sum += planet.NowCollectCrystal * 1000 / Math.Max(1, (int)(planet.NowCollectTimeInterval * 1000f));
        return sum;
    }
}
