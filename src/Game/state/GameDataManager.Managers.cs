using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Managers: employing and levelling them, the level-up button's readiness, global managers filed under their
// ability, and the prestige reset and clear of every manager row. Every refusal leaves goods and row unchanged.
public partial class GameDataManager
{
    public Data_GlobalManager? Get_GlobalManager(int idx) =>
        SortGlobalManagerData.TryGetValue(idx, out Data_GlobalManager? row) ? row : null;

    /// <summary>The managers of the open planets in their order (one list object), or none while no planet is open.</summary>
    public List<Data_Manager>? Get_OpenManagerList()
    {
        if (_OpenGalaxy < 0) return null;
        if (_OpenGalaxy == OpenManagerListGalaxy) return ListOpenManager;
        if (Get_OpenPlanetList() is not { Count: > 0 } planets) return null;
        ListOpenManager.Clear();
        // A planet without a manager keeps its place with an absent entry.
        for (int i = 0; i < planets.Count; i++) ListOpenManager.Add(planets[i].Manager!);
        OpenManagerListGalaxy = _OpenGalaxy;
        return ListOpenManager;
    }

    public List<Data_Manager>? Get_GalaxyManagerList(int galaxy) =>
        CubeManagerData_Galaxy.GetGroup(galaxy) is { } group ? [.. group.Values] : null;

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
            if (Get_GlobalManager(idx) is not { Unlock: false } row || row.UnlockCost > CubesX
                || CubePrice(row.UnlockCost) is not { } price)
            {
                done?.Invoke(false);
                return;
            }
            PayCubes(price, done, () =>
            {
                row.Unlock = true;
                row.ManagerLevel = 1;
                Set_GlobalManagerAbility(row);
                Set_UpdateUnlockManagerToSatellite(row.IDX);
                PlanetCalc?.Set_UpdateReduceCollectCryStalTimeRate();
                Save_GameData();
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
                if (CubePrice(manager.UnlockCost) is not { } cubes || Goods.Cube < cubes)
                {
                    done?.Invoke(false);
                    return;
                }
                PayCubes(cubes, done, () =>
                {
                    Set_ManagerEmployed(manager);
                    done?.Invoke(true);
                    Save_GameData();
                });
                return;
            case E_CostType.Crystal:
                if (Goods.Crystal < manager.UnlockCost)
                {
                    done?.Invoke(false);
                    return;
                }
                Goods.Crystal -= manager.UnlockCost;
                Set_ManagerEmployed(manager);
                done?.Invoke(true);
                Save_LocalBoth();
                return;
            default:
                done?.Invoke(false);
                return;
        }
    }

    // An employed manager runs its planet from now on, in the gauge list or the one-second set.
    private void Set_ManagerEmployed(Data_Manager manager)
    {
        manager.Unlock = true;
        manager.ManagerLevel = 1;
        Set_UpdateUnlockManagerToSatellite(manager.IDX);
        PlanetCalc?.Set_UpdateReduceCollectCryStalTimeRate();
        if (manager.Planet is { } planet) Set_CollectCrystal(planet);
    }

    /// <summary>Raises an employed manager one level, paid in the goods of its next level.</summary>
    public void Set_LevelUpManager(int idx, bool global, Action<bool>? done)
    {
        if (global)
        {
            if (Get_GlobalManager(idx) is not { Unlock: true } row || row.MaxLevel <= row.ManagerLevel
                || row.LevelUpCost > CubesX || CubePrice(row.LevelUpCost) is not { } price)
            {
                done?.Invoke(false);
                return;
            }
            PayCubes(price, done, () =>
            {
                row.ManagerLevel = row.ManagerLevel + 1;
                Set_GlobalManagerAbility(row);
                done?.Invoke(true);
                Save_GameData();
            });
            return;
        }
        if (!Get_ReadyLevelUp(idx, false))
        {
            done?.Invoke(false);
            return;
        }
        Data_Manager manager = Get_Manager(idx)!;
        if (manager.LevelUpCostType == E_CostType.Gas) Goods.Gas -= manager.LevelUpCost;
        else Goods.Crystal -= manager.LevelUpCost;
        manager.ManagerLevel = manager.ManagerLevel + 1;
        done?.Invoke(true);
        Save_LocalBoth();
    }

    /// <summary>The level-up of an employed manager below its cap can be paid now.</summary>
    public bool Get_ReadyLevelUp(int idx, bool global)
    {
        if (global)
            return Get_GlobalManager(idx) is { Unlock: true } row && row.MaxLevel > row.ManagerLevel
                && row.LevelUpCost <= CubesX;
        if (Get_Manager(idx) is not { Unlock: true } manager || manager.Planet is not { Unlock: true }) return false;
        if (manager.MaxLevel <= manager.ManagerLevel) return false;
        return manager.LevelUpCostType switch
        {
            E_CostType.Gas => manager.LevelUpCost <= Goods.Gas,
            E_CostType.Crystal => manager.LevelUpCost <= Goods.Crystal,
            _ => false,
        };
    }

    /// <summary>Files an employed global manager under its ability and recomputes that ability.</summary>
    internal void Set_GlobalManagerAbility(Data_GlobalManager row)
    {
        if (!row.Unlock) return;
        E_AbilityType ability = Get_GlobalManagerAbilityType(row.IDX);
        if (ability == E_AbilityType.None) return;
        CubeGlobalManagerData_Ability.AddItem(ability, row.IDX, row);
        ManagerCalc?.Set_UpdateAbility(ability, true);
    }

    /// <summary>The satellites of a newly employed manager's planet start to count.</summary>
    public void Set_UpdateUnlockManagerToSatellite(int idx)
    {
        if (Satellites.Get_UserSatelliteList_Planet(idx) is not { Count: > 0 } owned) return;
        Data_SatelliteCalc? calc = SatelliteCalc;
        foreach (User_Satellite? satellite in owned.Values)
        {
            if (satellite is null) continue;
            if (Get_Satellite(satellite.Key_Satellite, (byte)(short)satellite.GradeLv) is not { } row) continue;
            calc?.Set_UpdateAbility(row.AbilityType, true);
        }
    }

    /// <summary>Prestige reset: managers leave; global managers keep everything.</summary>
    public bool Set_ManagerReset()
    {
        foreach (Data_Manager manager in SortManagerData.Values) manager?.Reset();
        foreach (Data_GlobalManager manager in SortGlobalManagerData.Values) manager?.Reset();
        return true;
    }

    /// <summary>Before a load: every manager row back to its table state.</summary>
    public bool Set_ManagerClear()
    {
        foreach (Data_Manager manager in SortManagerData.Values) manager?.Clear();
        foreach (Data_GlobalManager manager in SortGlobalManagerData.Values) manager?.Clear();
        return true;
    }

    /// <summary>Every manager and global manager forgets its owned costumes.</summary>
    public bool Set_CostumeClear()
    {
        foreach (Data_Manager row in SortManagerData.Values) row.DicCostume.Clear();
        foreach (Data_GlobalManager row in SortGlobalManagerData.Values) row.DicCostume.Clear();
        return true;
    }
}
