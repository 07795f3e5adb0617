using CrystalNebula.State;

namespace CrystalNebula.App;

// A player on the first minute of a new game: no goods, galaxy 1 open, every planet locked (the first one free).
public static partial class DemoPlayer
{
    /// <summary>Puts a brand-new player into the state manager, from the shipped tables; saves nothing.</summary>
    public static void ApplyFresh(GameDataManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        Clear(manager);
        manager.GlobalCalc?.Calc_UpdateAll();
        manager.GlobalCalc?.Battle.Init_BattleValues();
    }

    private static void Clear(GameDataManager manager)
    {
        manager.Set_GoodsClear();
        manager.Set_StoreClear();
        manager.Set_PlanetClear();
        manager.Set_GalaxyClear();
        manager.Set_ManagerClear();
        manager.Init_GalaxyState();
        // As a new or loaded player's record holds it: no view yet, so the first advert may be watched.
        manager.Ads.Apply_Fresh();
    }
}
