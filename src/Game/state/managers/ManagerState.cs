using CrystalNebula.State.Costs;
using CrystalNebula.State.Galaxies;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Planets;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Managers;

/// <summary>
/// The manager rows (one per planet, filed by galaxy), the global managers (filed under their ability once
/// employed) and the costume looks: employing and levelling them, the level-up button's readiness, the player's
/// manager records, and the prestige reset and clear. Every refusal leaves goods and row unchanged.
/// </summary>
public sealed class ManagerState
{
    private readonly StateContext context;
    private readonly ManagerRowHooks hooks;
    private readonly GoodsState wallet;
    private readonly GalaxyState galaxies;
    private readonly PlanetState planets;
    private readonly SortedDictionary<int, Data_Manager> managers = new();
    private readonly CubeMenuList<short, short, Data_ManagerRenderInfo> renderInfo = new();
    private readonly CubeMenuList<int, int, Data_Manager> byGalaxy = new();
    private readonly SortedDictionary<int, Data_GlobalManager> globals = new();
    private readonly CubeMenuList<E_AbilityType, int, Data_GlobalManager> globalsByAbility = new();
    private readonly List<Data_Manager> openManagers = new();
    private int openListGalaxy = -1;

    /// <param name="hooks">Give the rows their calculator and achievement checks, and count the satellites of a new manager.</param>
    public ManagerState(StateContext context, ManagerRowHooks hooks, GoodsState wallet, GalaxyState galaxies, PlanetState planets)
    {
        this.context = context;
        this.hooks = hooks;
        this.wallet = wallet;
        this.galaxies = galaxies;
        this.planets = planets;
    }

    /// <summary>The manager rows by number.</summary>
    internal SortedDictionary<int, Data_Manager> SortManagerData => managers;

    /// <summary>The drawing rows by character, then costume.</summary>
    internal CubeMenuList<short, short, Data_ManagerRenderInfo> CubeManagerRenderInfo => renderInfo;

    /// <summary>The manager rows by galaxy, then number.</summary>
    internal CubeMenuList<int, int, Data_Manager> CubeManagerData_Galaxy => byGalaxy;

    /// <summary>The global manager rows by number.</summary>
    internal SortedDictionary<int, Data_GlobalManager> SortGlobalManagerData => globals;

    /// <summary>The employed global managers by ability.</summary>
    internal CubeMenuList<E_AbilityType, int, Data_GlobalManager> CubeGlobalManagerData_Ability => globalsByAbility;

    /// <summary>The managers of the open galaxies, as last listed.</summary>
    internal IReadOnlyList<Data_Manager> ListOpenManager => openManagers;

    /// <summary>The open galaxy <see cref="ListOpenManager"/> was listed for; -1 before the first list.</summary>
    internal int OpenManagerListGalaxy => openListGalaxy;


    public Data_Manager? Get_Manager(int idx) => managers.TryGetValue(idx, out Data_Manager? row) ? row : null;

    public List<Data_Manager> Get_ManagerList() => [.. managers.Values];

    public Data_GlobalManager? Get_GlobalManager(int idx) => globals.TryGetValue(idx, out Data_GlobalManager? row) ? row : null;

    public List<Data_GlobalManager> Get_GlobalManagerList() => [.. globals.Values];

    public IDictionary<int, Data_GlobalManager>? Get_GlobalManager_Ability(E_AbilityType type) => globalsByAbility.GetGroup(type);

    public Data_ManagerRenderInfo? Get_RenderInfo(short target, short costume) => renderInfo.GetItem(target, costume);

    /// <summary>The managers of the open planets in their order (one list object), or none while no planet is open.</summary>
    public List<Data_Manager>? Get_OpenManagerList()
    {
        int open = galaxies.OpenGalaxy;
        if (open < 0) return null;
        if (open == openListGalaxy) return openManagers;
        if (planets.Get_OpenPlanetList() is not { Count: > 0 } list) return null;
        openManagers.Clear();
        // A planet without a manager keeps its place with an absent entry.
        for (int i = 0; i < list.Count; i++) openManagers.Add(list[i].Manager!);
        openListGalaxy = open;
        return openManagers;
    }

    public List<Data_Manager>? Get_GalaxyManagerList(int galaxy) =>
        byGalaxy.GetGroup(galaxy) is { } group ? [.. group.Values] : null;

    /// <summary>The ability a global manager grants, fixed by its number; None for any other number.</summary>
    public static E_AbilityType Get_GlobalManagerAbilityType(int idx) => idx switch
    {
        10000 => E_AbilityType.Glo_CryCol_TimeDown,
        10001 => E_AbilityType.Glo_CryCol_PerUp,
        10002 => E_AbilityType.Glo_GasMilCol_PerUp,
        10003 => E_AbilityType.Glo_CryBuf_PerUp,
        10004 => E_AbilityType.Mgr_LvCost_PerDown,
        10005 => E_AbilityType.Can_Rld_TimeDown,
        10006 => E_AbilityType.Can_Dmg_PerUp,
        10007 => E_AbilityType.Glo_CriRand_PerUp,
        _ => E_AbilityType.None,
    };

    /// <summary>Employs a manager (level 1). Crystals save locally; cubes and every global manager save to the server.</summary>
    public void Set_EmployManager(int idx, bool global, Action<bool>? done)
    {
        if (global)
        {
            if (Get_GlobalManager(idx) is not { Unlock: false } row || row.UnlockCost > wallet.CubesX
                || CostState.CubePrice(row.UnlockCost) is not { } price)
            {
                done?.Invoke(false);
                return;
            }
            wallet.PayCubes(price, done, () =>
            {
                row.Unlock = true;
                row.ManagerLevel = 1;
                Set_GlobalManagerAbility(row);
                hooks.SatelliteUnlock(row.IDX);
                hooks.RegisteredCalc()?.Planet?.Set_UpdateReduceCollectCryStalTimeRate();
                context.SaveGameData();
                done?.Invoke(true);
            });
            return;
        }
        if (Get_Manager(idx) is not { Unlock: false } manager || manager.Planet is not { Unlock: true })
        {
            done?.Invoke(false);
            return;
        }
        switch (manager.CostType)
        {
            case E_CostType.Cube:
                if (CostState.CubePrice(manager.UnlockCost) is not { } cubes || !wallet.CanPay(E_CostType.Cube, cubes, XInt.Zero))
                {
                    done?.Invoke(false);
                    return;
                }
                wallet.PayCubes(cubes, done, () =>
                {
                    Set_ManagerEmployed(manager);
                    done?.Invoke(true);
                    context.SaveGameData();
                });
                return;
            case E_CostType.Crystal:
                if (!wallet.TryTakeGoods(E_CostType.Crystal, 0, manager.UnlockCost))
                {
                    done?.Invoke(false);
                    return;
                }
                Set_ManagerEmployed(manager);
                done?.Invoke(true);
                context.RequestSave();
                return;
            default:
                done?.Invoke(false);
                return;
        }
    }

    // Production is not started here: the window that employed the manager starts its planet, and the load starts
    // every employed planet; from then on the planet keeps producing by itself.
    private void Set_ManagerEmployed(Data_Manager manager)
    {
        manager.Unlock = true;
        manager.ManagerLevel = 1;
        hooks.SatelliteUnlock(manager.IDX);
        hooks.RegisteredCalc()?.Planet?.Set_UpdateReduceCollectCryStalTimeRate();
    }

    /// <summary>Raises an employed manager one level, paid in the goods of its next level.</summary>
    public void Set_LevelUpManager(int idx, bool global, Action<bool>? done)
    {
        if (global)
        {
            if (Get_GlobalManager(idx) is not { Unlock: true } row || row.MaxLevel <= row.ManagerLevel
                || row.LevelUpCost > wallet.CubesX || CostState.CubePrice(row.LevelUpCost) is not { } price)
            {
                done?.Invoke(false);
                return;
            }
            wallet.PayCubes(price, done, () =>
            {
                row.ManagerLevel = row.ManagerLevel + 1;
                Set_GlobalManagerAbility(row);
                done?.Invoke(true);
                context.SaveGameData();
            });
            return;
        }
        if (!Get_ReadyLevelUp(idx, false))
        {
            done?.Invoke(false);
            return;
        }
        Data_Manager manager = Get_Manager(idx)!;
        if (!wallet.TryTakeGoods(manager.LevelUpCostType, 0, manager.LevelUpCost))
        {
            done?.Invoke(false);
            return;
        }
        manager.ManagerLevel = manager.ManagerLevel + 1;
        done?.Invoke(true);
        context.RequestSave();
    }

    /// <summary>The level-up of an employed manager below its cap can be paid now.</summary>
    public bool Get_ReadyLevelUp(int idx, bool global)
    {
        if (global)
            return Get_GlobalManager(idx) is { Unlock: true } row && row.MaxLevel > row.ManagerLevel
                && row.LevelUpCost <= wallet.CubesX;
        if (Get_Manager(idx) is not { Unlock: true } manager || manager.Planet is not { Unlock: true }) return false;
        if (manager.MaxLevel <= manager.ManagerLevel) return false;
        return manager.LevelUpCostType is E_CostType.Gas or E_CostType.Crystal
            && wallet.CanPay(manager.LevelUpCostType, 0, manager.LevelUpCost);
    }

    /// <summary>Files an employed global manager under its ability and recomputes that ability.</summary>
    internal void Set_GlobalManagerAbility(Data_GlobalManager row)
    {
        if (!row.Unlock) return;
        E_AbilityType ability = Get_GlobalManagerAbilityType(row.IDX);
        if (ability == E_AbilityType.None) return;
        globalsByAbility.AddItem(ability, row.IDX, row);
        hooks.RegisteredCalc()?.Manager?.Set_UpdateAbility(ability, true);
    }

    /// <summary>Files a manager row: above 9999 a global manager, else the manager of its planet. The first row of a number wins.</summary>
    internal void Set_GT_Manager(Packet_Manager row)
    {
        if (row.IDX > 9999)
        {
            var global = new Data_GlobalManager();
            global.Set_Packet_Manager(row, planets.Get_Planet);
            global.Global = hooks.Calc.GlobalCalc;
            global.OnAchieveLv = hooks.GlobalLevelAchieve;
            global.OnHeartFull = hooks.HeartFull;
            if (globals.TryAdd(row.IDX, global)) Set_GlobalManagerAbility(global);
            return;
        }
        // The row links itself to its planet; a dropped duplicate must not take the planet from the filed one.
        Data_Manager? before = planets.Get_Planet(row.Key_Planet)?.Manager;
        var data = new Data_Manager();
        data.Set_Packet_Manager(row, planets.Get_Planet);
        if (data.Planet is not { } planet) return;
        data.Global = hooks.Calc.GlobalCalc;
        data.OnAchieveUnlock = hooks.MasterAchieve;
        data.OnAchieveLv = hooks.LevelRecord;
        data.OnHeartFull = hooks.HeartFull;
        if (!managers.TryAdd(row.IDX, data))
        {
            planet.Manager = before;
            return;
        }
        byGalaxy.AddItem(planet.Key_Galaxy, row.IDX, data);
    }

    internal void Set_GT_ManagerRender(Packet_ManagerRender row)
    {
        var data = new Data_ManagerRenderInfo();
        data.Set_Packet(row);
        renderInfo.AddItem(row.Key_Target, row.Key_Costume, data);
    }

    public void Set_UserManager(Packet_User_GameInfo record) => Get_Manager(record.Key_Manager)?.Set_Packet_GameInfo(record);

    public void Set_UserGlobalManager(Packet_User_GameInfo record)
    {
        if (Get_GlobalManager(record.Key_Manager) is not { } row) return;
        row.Set_Packet_GameInfo(record);
        Set_GlobalManagerAbility(row);
    }

    /// <summary>One entry per global manager, naming no planet, into the planet list of user data 01.</summary>
    internal void Gather_Globals(List<Packet_User_GameInfo?> list)
    {
        foreach (Data_GlobalManager manager in globals.Values)
        {
            var entry = new Packet_User_GameInfo();
            manager.Get_Packet_GameInfo(entry);
            entry.Key_Planet = 0;
            list.Add(entry);
        }
    }

    /// <summary>Prestige reset: managers leave; global managers keep everything.</summary>
    public bool Set_ManagerReset()
    {
        foreach (Data_Manager manager in managers.Values) manager?.Reset();
        foreach (Data_GlobalManager manager in globals.Values) manager?.Reset();
        return true;
    }

    /// <summary>Before a load: every manager row back to its table state.</summary>
    public bool Set_ManagerClear()
    {
        foreach (Data_Manager manager in managers.Values) manager?.Clear();
        foreach (Data_GlobalManager manager in globals.Values) manager?.Clear();
        return true;
    }

    /// <summary>Every manager and global manager forgets its owned costumes.</summary>
    public bool Set_CostumeClear()
    {
        foreach (Data_Manager row in managers.Values) row.DicCostume.Clear();
        foreach (Data_GlobalManager row in globals.Values) row.DicCostume.Clear();
        return true;
    }
}
