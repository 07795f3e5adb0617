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
}
