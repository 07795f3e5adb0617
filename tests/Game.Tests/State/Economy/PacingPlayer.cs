using CrystalNebula.State;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>
/// A scripted player of the idle loop. While a bought planet has no manager it plays in real frames (half a
/// second) and taps every two seconds; once every planet is managed it checks in when the next purchase is
/// affordable, but never more often than every two seconds nor less often than 1 % of the time played so far,
/// and the time away is paid at the running rate. At each check-in it takes every free advancement, moves its
/// collected gas into the tank with the free gas item and pays the due gas steps of its managers, then buys the
/// crystal purchase that pays back soonest counting the wait for it (a planet level, a manager level, a new
/// planet or the next galaxy) until that purchase is out of reach. It takes no prestige reset.
/// </summary>
internal sealed class PacingPlayer
{
    private const double TapSeconds = 2;
    private const float FrameSeconds = 0.5f;
    private const double CheckInShare = 0.01;

    private readonly EconomyWorld world;
    private readonly GameDataManager manager;
    private readonly Data_Store? gasItem;
    private readonly List<Data_Planet> employed = [];

    public PacingPlayer(EconomyWorld world)
    {
        this.world = world;
        manager = world.Manager;
        if (manager.Get_StoreList(E_ItemType.Reset) is { } resets)
            foreach (Data_Store item in resets)
                if (item.Key_Target == 2 && manager.Get_CostInt(item) == 0 && manager.Get_CostXInt(item).IsZero) gasItem = item;
    }

    /// <summary>Seconds played.</summary>
    public double Time { get; private set; }

    /// <summary>Galaxy number to the second at which it was opened; galaxy 1 is open from the start.</summary>
    public SortedDictionary<int, double> Opened { get; } = new() { [1] = 0 };

    /// <summary>Plays until <paramref name="lastGalaxy"/> is open or <paramref name="limit"/> seconds have passed.</summary>
    public void Play(double limit, int lastGalaxy)
    {
        world.Enter();
        while (Time < limit && manager.Get_OpenGalaxyNext() is { } next && next.IDX <= lastGalaxy)
        {
            Decide(next);
            if (next.Unlock)
            {
                Opened[next.IDX] = Time;
                continue;
            }
            Advance(next);
        }
    }

    private void Advance(Data_Galaxy next)
    {
        List<Data_Planet> open = manager.Get_OpenPlanetList()!;
        employed.Clear();
        bool tapping = false;
        for (int i = 0; i < open.Count; i++)
        {
            if (!open[i].Unlock) continue;
            if (open[i].Manager is { Unlock: true }) employed.Add(open[i]);
            else tapping = true;
        }
        if (tapping)
        {
            world.Run(TapSeconds, FrameSeconds);
            Time += TapSeconds;
            return;
        }
        double wait = SecondsToNextPurchase(open, next);
        double step = Math.Ceiling(Math.Clamp(wait, TapSeconds, Math.Max(TapSeconds, Time * CheckInShare)));
        manager.Get_SecondsCrystal(employed, (int)step);
        Time += step;
    }

    private void Decide(Data_Galaxy next)
    {
        List<Data_Planet> open = manager.Get_OpenPlanetList()!;
        for (int i = 0; i < open.Count; i++)
            if (open[i].Unlock && open[i].Manager is { Unlock: false }) manager.Set_CollectCrystal(open[i]);
        for (int i = 0; i < open.Count; i++)
        {
            Data_Planet planet = open[i];
            if (!planet.Unlock) continue;
            while (manager.Set_AdvantageLevelUpPlanet(planet.IDX)) { }
            if (planet.Manager is not { } row) continue;
            if (!row.Unlock) Employ(planet);
            while (GasStepDue(row))
            {
                if (gasItem is not null && world.Goods.GasCollect > 0) manager.Buy_Item(gasItem, _ => { });
                if (!manager.Get_ReadyLevelUp(row.IDX, false)) break;
                manager.Set_LevelUpManager(row.IDX, false, null);
            }
        }
        bool levelled = false;
        while (Best(open, next) is { } best && best.Cost <= world.Crystal)
        {
            if (!Buy(best)) break;
            levelled |= best.Kind == PurchaseKind.PlanetLevel;
            if (best.Kind == PurchaseKind.Galaxy) break;
        }
        if (levelled) manager.Set_LevelUpPlanet_Save();
    }

    // As the manager window does: the planet starts producing once its manager is employed.
    private void Employ(Data_Planet planet) =>
        manager.Set_EmployManager(planet.Manager!.IDX, false, ok =>
        {
            if (ok) manager.Set_CollectCrystal(planet);
        });

    private bool Buy(Purchase best)
    {
        switch (best.Kind)
        {
            case PurchaseKind.Galaxy:
                return manager.Set_GalaxyOpen(best.Galaxy!.IDX);
            case PurchaseKind.Planet:
                if (!manager.Set_BuyPlanet(best.Planet.IDX)) return false;
                Employ(best.Planet);
                return true;
            case PurchaseKind.ManagerLevel:
                bool ok = false;
                manager.Set_LevelUpManager(best.Planet.Manager!.IDX, false, r => ok = r);
                return ok;
            default:
                if (manager.Set_LevelUpPlanet_Loop(best.Planet.IDX) != LevelUpResult.Success) return false;
                manager.Set_AdvantageLevelUpPlanet(best.Planet.IDX);
                return true;
        }
    }

    private enum PurchaseKind { Galaxy, Planet, PlanetLevel, ManagerLevel }

    private readonly record struct Purchase(PurchaseKind Kind, Data_Planet Planet, XInt Cost, Data_Galaxy? Galaxy = null);

    /// <summary>
    /// The crystal purchase that pays back soonest counting the wait for it: a planet level, a manager level
    /// (with the next planet level when the planet is at its cap) or a new planet with its manager, valued with
    /// its first ten levels.
    /// </summary>
    private Purchase? Best(List<Data_Planet> open, Data_Galaxy next)
    {
        double income = Math.Max(1, (double)Income());
        double crystals = (double)world.Crystal;
        Purchase? best = null;
        double bestScore = double.MaxValue;
        if (manager.Get_GalaxyPlanetList(next.IDX) is [{ Manager: { } firstHire } first, ..])
            Consider(new Purchase(PurchaseKind.Galaxy, first, next.UnlockCost, next),
                (double)next.UnlockCost + NewPlanetCost(first, firstHire), NewPlanetGain(first));
        for (int i = 0; i < open.Count; i++)
        {
            Data_Planet planet = open[i];
            if (!planet.Unlock)
            {
                if (planet.Galaxy is not { } galaxy || !galaxy.Unlock || planet.Manager is not { } hire) continue;
                Consider(new Purchase(PurchaseKind.Planet, planet, planet.UnlockCost), NewPlanetCost(planet, hire), NewPlanetGain(planet));
                continue;
            }
            if (planet.Manager is not { Unlock: true } row) continue;
            double rate = Rate(planet);
            double levelGain = rate * (1.0 / Math.Max(1, (int)planet.PlanetLevel) + 0.004);
            if (CanLevel(planet)) Consider(new Purchase(PurchaseKind.PlanetLevel, planet, planet.NowUpgradeCost), (double)planet.NowUpgradeCost, levelGain);
            if (row.ManagerLevel < row.MaxLevel && row.LevelUpCostType == E_CostType.Crystal)
            {
                int level = row.ManagerLevel;
                double gain2 = rate * (Multiplier(planet, row, level + 1) / Multiplier(planet, row, level) - 1);
                double cost2 = (double)row.LevelUpCost;
                if (!CanLevel(planet))
                {
                    gain2 += levelGain;
                    cost2 += (double)planet.NowUpgradeCost;
                }
                Consider(new Purchase(PurchaseKind.ManagerLevel, planet, row.LevelUpCost), cost2, gain2);
            }
        }
        return best;

        void Consider(Purchase candidate, double cost, double gain)
        {
            if (gain <= 0) return;
            double score = Math.Max(0, cost - crystals) / income + cost / gain;
            if (score >= bestScore) return;
            bestScore = score;
            best = candidate;
        }
    }

    // A new planet is worth its manager and its first ten levels.
    private static double NewPlanetCost(Data_Planet planet, Data_Manager hire) =>
        (double)planet.UnlockCost + (double)hire.UnlockCost + 14 * (double)planet.UpgradeCost;

    private static double NewPlanetGain(Data_Planet planet) => 10 * (double)planet.CollectCrystal / planet.CollectTimeInterval;

    /// <summary>Output factor of a planet with its manager at a level, as the planet's output formula forms it.</summary>
    private static double Multiplier(Data_Planet planet, Data_Manager row, int level)
    {
        int advantage = planet.AchieveAdvantage;
        double percent = (level - 1) * (double)row._CollectCrystalPercent + 1 + (level > 15 ? 15 : 0);
        return Math.Max(1, (advantage >= 2 ? advantage : 0) + (percent > 1 ? percent : 0));
    }

    private static double Rate(Data_Planet planet)
    {
        float interval = planet.NowCollectTimeInterval;
        return interval <= 1f ? (double)planet.NowCollectCrystal : (double)planet.NowCollectCrystal / interval;
    }

    private static bool GasStepDue(Data_Manager row) =>
        row.Unlock && row.ManagerLevel < row.MaxLevel && row.LevelUpCostType == E_CostType.Gas;

    /// <summary>Seconds of income until the best next purchase, the next galaxy or a gas step can be paid.</summary>
    private double SecondsToNextPurchase(List<Data_Planet> open, Data_Galaxy next)
    {
        double income = (double)Income();
        if (income <= 0) return TapSeconds;
        XInt goal = next.UnlockCost;
        if (Best(open, next) is { } best) goal = XInt.Min(goal, best.Cost);
        double seconds = ((double)goal - (double)world.Crystal) / income;
        double gas = (double)world.Goods.Gas + (double)world.Goods.GasCollect;
        for (int i = 0; i < open.Count; i++)
        {
            if (!open[i].Unlock || open[i].Manager is not { } row || !GasStepDue(row)) continue;
            double crystals = ((double)row.LevelUpCost - gas) * (double)manager.GasMileage - (double)world.Goods.GasMileage;
            seconds = Math.Min(seconds, crystals / income);
        }
        return Math.Max(0, seconds) + 1;
    }

    private static bool CanLevel(Data_Planet planet)
    {
        int level = planet.PlanetLevel;
        if (planet.MaxUpgradCount >= 0 && level >= planet.MaxUpgradCount) return false;
        if (planet.Manager is not { Unlock: true } manager) return level <= 49;
        return level < 100 * manager.ManagerLevel;
    }

    /// <summary>Crystals per second of the employed planets, as the time away pays them.</summary>
    private XInt Income()
    {
        XInt sum = XInt.Zero;
        foreach (Data_Planet planet in manager.Get_OpenPlanetList()!)
        {
            if (!planet.Unlock || planet.Manager is not { Unlock: true }) continue;
            float interval = planet.NowCollectTimeInterval;
            sum += interval <= 1f ? planet.NowCollectCrystal : planet.NowCollectCrystal * 1000 / (int)(interval * 1000f);
        }
        return sum;
    }
}
