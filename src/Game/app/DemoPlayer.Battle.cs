using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.App;

// The battle share of the demo player: a full magazine on top of its rounds, the battle-ship gauge well on its
// way, and the four weapons beyond Normal learnt, so the field's shots land, the gauges have something to show and
// the weapon bar offers every kind.
public static partial class DemoPlayer
{
    public const short DemoBSPoint = 620;

    /// <summary>The skills that unlock Cluster, Charge, Disruption and Rapid, at their first level.</summary>
    internal static readonly int[] DemoWeaponSkills = [1010, 1020, 1030, 1040];

    static partial void ApplyBattle(GameDataManager manager)
    {
        foreach (int key in DemoWeaponSkills)
        {
            if (manager.Get_Skill(key) is null || manager.Get_UserSkill(key) is not null) continue;
            manager.Set_UserSkill(new Packet_User_Skill { Key_Skill = key, SkillLv = 1 });
        }
        if (manager.GlobalCalc?.Battle is not { } battle) return;
        battle.Set_AmmoUpdate();
        battle.Store_AmmoFullCharge();
        if (battle.UserSpaceInfo is { } work) work.NowBSPoint = DemoBSPoint;
    }
}
