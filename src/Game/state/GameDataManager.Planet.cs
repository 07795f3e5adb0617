using Space_Data;

namespace CrystalNebula.State;

// Planets: buying one with crystals, its level-ups and advantage levels. A successful change saves locally,
// except the held level-up button, which saves once when it is released.
public partial class GameDataManager
{
    /// <summary>A planet without an employed manager stops levelling here.</summary>
    public const int LevelWithoutManager = 49;

    /// <summary>An employed manager allows this many planet levels per manager level.</summary>
    public const int LevelsPerManagerLevel = 100;

    /// <summary>The galaxy of a planet, 0 when there is no such planet.</summary>
    public int Get_GalaxyIDX(int idx) => Get_Planet(idx) is { } planet ? planet.Key_Galaxy : 0;

    /// <summary>Buys a planet for its crystals at level 1; false (nothing taken) when missing, owned or too dear.</summary>
    public bool Set_BuyPlanet(int idx)
    {
        if (!Get_PlanetCostCheck(idx)) return false;
        Data_Planet planet = Get_Planet(idx)!;
        Goods.Crystal -= planet.UnlockCost;
        planet.Unlock = true;
        planet.PlanetLevel = 1;
        Save_LocalBoth();
        return true;
    }

    /// <summary>One level-up with its save.</summary>
    public LevelUpResult Set_LevelUpPlanet(int idx)
    {
        LevelUpResult result = Set_LevelUpPlanet_Loop(idx);
        if (result == LevelUpResult.Success) Save_LocalBoth();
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
        if (planet.NowUpgradeCost > Goods.Crystal) return LevelUpResult.OutOfCrystal;
        Goods.Crystal -= planet.NowUpgradeCost;
        planet.PlanetLevel = level + 1;
        return LevelUpResult.Success;
    }

    /// <summary>The save at the release of a held level-up button.</summary>
    public void Set_LevelUpPlanet_Save() => Save_LocalBoth();

    /// <summary>Raises the advantage level when the planet's level allows it; free.</summary>
    public bool Set_AdvantageLevelUpPlanet(int idx)
    {
        if (Get_Planet(idx) is not { } planet || !planet.Get_AdvantageLevelUpAble()) return false;
        planet.AdvantageLevel += 1;
        Save_LocalBoth();
        return true;
    }
}
