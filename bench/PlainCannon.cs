using CrystalNebula.State;

namespace CrystalNebula.Bench;

/// <summary>
/// The demo player's cannon at its base force and magazine: its skills, satellites, ship girls and store upgrades
/// would sink small units with one shot, and a frame benchmark of hits must not turn into one of catches.
/// </summary>
internal static class PlainCannon
{
    public static void Apply(GameDataManager manager)
    {
        manager.Set_SkillClear();
        manager.Set_SatelliteClear();
        manager.Set_ShipGirlClear();
        manager.Set_ShipPartClear();
        if (manager.UserInfo.UserStore is { } store)
        {
            store.Stack_1100001 = 0;
            store.Stack_1100002 = 0;
            store.IsStore_1100003 = false;
        }
        manager.GlobalCalc?.Calc_UpdateAll();
        manager.GlobalCalc?.Battle.Init_BattleValues();
    }
}
