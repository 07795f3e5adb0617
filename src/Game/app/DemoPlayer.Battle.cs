using CrystalNebula.State;

namespace CrystalNebula.App;

// The battle share of the demo player: a full magazine on top of its rounds and the battle-ship gauge well on
// its way, so the field's shots land and the gauges have something to show.
public static partial class DemoPlayer
{
    public const short DemoBSPoint = 620;

    static partial void ApplyBattle(GameDataManager manager)
    {
        if (manager.GlobalCalc?.Battle is not { } battle) return;
        battle.Set_AmmoUpdate();
        battle.Store_AmmoFullCharge();
        if (battle.UserSpaceInfo is { } work) work.NowBSPoint = DemoBSPoint;
    }

    /// <summary>
    /// Puts the cannon back at its base force and magazine: the demo's skills, satellites, ship girls and store
    /// upgrades sink small units with one shot, and the battle tests and benchmarks count shots.
    /// </summary>
    public static void PlainCannon(GameDataManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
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
