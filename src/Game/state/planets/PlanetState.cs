using CrystalNebula.State.Costs;
using CrystalNebula.State.Facets;
using CrystalNebula.State.Galaxies;
using CrystalNebula.State.Goods;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Planets;

/// <summary>
/// The planet rows, by number and by galaxy: buying one with crystals, its level-ups and advantage levels, the
/// player's planet records and the list of the open galaxies' planets. A successful change saves locally,
/// except the held level-up button, which saves once when it is released.
/// </summary>
public sealed class PlanetState
{
    /// <summary>A planet without an employed manager stops levelling here.</summary>
    public const int LevelWithoutManager = 49;

    /// <summary>An employed manager allows this many planet levels per manager level.</summary>
    public const int LevelsPerManagerLevel = 100;

    private readonly StateContext context;
    private readonly ICalcData calc;
    private readonly Action<int> masterAchieve;
    private readonly Action<int, int, int, int> levelAchieve;
    private readonly GalaxyState galaxies;
    private readonly CostState costs;
    private readonly GoodsState wallet;
    private readonly ProductionState production;
    private readonly SortedDictionary<int, Data_Planet> planets = new();
    private readonly CubeMenuList<int, int, Data_Planet> byGalaxy = new();
    private readonly List<Data_Planet> openPlanets = new();
    private int openListGalaxy = -1;

    /// <param name="calc">Gives the rows their calculator.</param>
    /// <param name="masterAchieve">The rows' check when a planet is bought (by galaxy).</param>
    /// <param name="levelAchieve">The rows' check of a level change.</param>
    public PlanetState(StateContext context, ICalcData calc, Action<int> masterAchieve, Action<int, int, int, int> levelAchieve,
        GalaxyState galaxies, CostState costs, GoodsState wallet, ProductionState production)
    {
        this.context = context;
        this.calc = calc;
        this.masterAchieve = masterAchieve;
        this.levelAchieve = levelAchieve;
        this.galaxies = galaxies;
        this.costs = costs;
        this.wallet = wallet;
        this.production = production;
    }

    /// <summary>The planet rows by number.</summary>
    internal IReadOnlyDictionary<int, Data_Planet> SortPlanetData => planets;

    /// <summary>The planet rows by galaxy, then number.</summary>
    internal CubeMenuList<int, int, Data_Planet> CubePlanetData_Galaxy => byGalaxy;

    /// <summary>The planets of the open galaxies, as last listed.</summary>
    internal IReadOnlyList<Data_Planet> ListOpenPlanet => openPlanets;

    /// <summary>The open galaxy <see cref="ListOpenPlanet"/> was listed for; -1 before the first list.</summary>
    internal int OpenPlanetListGalaxy => openListGalaxy;

    public Data_Planet? Get_Planet(int idx) => planets.TryGetValue(idx, out Data_Planet? row) ? row : null;

    public List<Data_Planet> Get_PlanetList() => [.. planets.Values];

    public List<Data_Planet>? Get_GalaxyPlanetList(int galaxy) =>
        byGalaxy.GetGroup(galaxy) is { } group ? [.. group.Values] : null;

    /// <summary>The planets of galaxies 0 to the highest open one (one list object, rebuilt when that galaxy changes).</summary>
    public List<Data_Planet>? Get_OpenPlanetList()
    {
        int open = galaxies.OpenGalaxy;
        if (open < 0) return null;
        if (open == openListGalaxy) return openPlanets;
        openPlanets.Clear();
        for (int g = 0; g <= open; g++)
            if (byGalaxy.GetGroup(g) is { } group) openPlanets.AddRange(group.Values);
        openListGalaxy = open;
        return openPlanets;
    }

    /// <summary>The galaxy of a planet, 0 when there is no such planet.</summary>
    public int Get_GalaxyIDX(int idx) => Get_Planet(idx) is { } planet ? planet.Key_Galaxy : 0;

    /// <summary>Buys a planet for its crystals at level 1; false (nothing taken) when missing, owned or too dear.</summary>
    public bool Set_BuyPlanet(int idx)
    {
        if (!costs.Get_PlanetCostCheck(idx)) return false;
        Data_Planet planet = Get_Planet(idx)!;
        if (!wallet.TryTakeGoods(E_CostType.Crystal, 0, planet.UnlockCost)) return false;
        planet.Unlock = true;
        planet.PlanetLevel = 1;
        context.RequestSave();
        return true;
    }

    /// <summary>One level-up with its save.</summary>
    public LevelUpResult Set_LevelUpPlanet(int idx)
    {
        LevelUpResult result = Set_LevelUpPlanet_Loop(idx);
        if (result == LevelUpResult.Success) context.RequestSave();
        return result;
    }

    /// <summary>One level-up without a save (the held button); answers the first check that fails.</summary>
    public LevelUpResult Set_LevelUpPlanet_Loop(int idx)
    {
        if (Get_Planet(idx) is not { } planet) return LevelUpResult.NotExistPlanet;
        if (!planet.Unlock) return LevelUpResult.LockPlanet;
        int level = planet.PlanetLevel;
        if (planet.MaxUpgradCount >= 0)
        {
            if (level >= planet.MaxUpgradCount) return LevelUpResult.MaxLevel;
            Data_Manager? manager = planet.Manager;
            bool employed = manager is { Unlock: true };
            if (!employed && level > LevelWithoutManager) return LevelUpResult.LockManager;
            if (employed && level >= LevelsPerManagerLevel * (long)manager!.ManagerLevel) return LevelUpResult.OutOfManagerLv;
        }
        if (!wallet.TryTakeGoods(E_CostType.Crystal, 0, planet.NowUpgradeCost)) return LevelUpResult.OutOfCrystal;
        planet.PlanetLevel = level + 1;
        return LevelUpResult.Success;
    }

    /// <summary>Raises the advantage level when the planet's level allows it; free.</summary>
    public bool Set_AdvantageLevelUpPlanet(int idx)
    {
        if (Get_Planet(idx) is not { } planet || !planet.Get_AdvantageLevelUpAble()) return false;
        planet.AdvantageLevel += 1;
        context.RequestSave();
        return true;
    }

    /// <summary>Files a table row with its hooks; the first row of a number wins.</summary>
    internal void Set_GT_Planet(Packet_Planet row)
    {
        var data = new Data_Planet();
        data.Set_Packet_Planet(row, galaxies.Get_Galaxy);
        data.Global = calc.GlobalCalc;
        data.OnSetCollectMinSec = production.Set_MinTimeCollect;
        data.OnUpdateMinSec = production.Set_MinTimeCrystal;
        data.OnAchieveUnlock = masterAchieve;
        data.OnAchieveLv = levelAchieve;
        if (planets.TryAdd(row.IDX, data)) byGalaxy.AddItem(row.Key_Galaxy, row.IDX, data);
    }

    public void Set_UserPlanet(Packet_User_GameInfo record) => Get_Planet(record.Key_Planet)?.Set_Packet_GameInfo(record);

    /// <summary>One entry per planet, with its manager's part, into the planet list of user data 01.</summary>
    internal void Gather(List<Packet_User_GameInfo?> list)
    {
        foreach (Data_Planet planet in planets.Values)
        {
            var entry = new Packet_User_GameInfo();
            planet.Get_Packet_GameInfo(entry);
            planet.Manager?.Get_Packet_GameInfo(entry);
            list.Add(entry);
        }
    }

    /// <summary>Prestige reset of the rows: every planet back to locked level 1, and the open list is rebuilt.</summary>
    internal void Reset()
    {
        foreach (Data_Planet planet in planets.Values) planet.Set_Reset();
        openListGalaxy = -1;
    }
}
