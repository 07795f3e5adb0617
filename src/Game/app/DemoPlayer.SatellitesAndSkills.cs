using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.App;

// The demo's satellites and skills: a few satellites of the first galaxies at different grades and levels (one at
// the top of its grade, ready for a rank-up; one of a planet without a manager yet), and part of each skill tree
// learnt, one Reinforcement skill at its top level.
public static partial class DemoPlayer
{
    /// <summary>Satellite key, grade and total experience.</summary>
    internal static readonly (int Key, short Grade, int Exp)[] DemoSatellites =
    [
        (101, 2, 9000), (111, 1, 1000), (102, 1, 160), (112, 3, 2000), (103, 1, 40), (113, 2, 450),
    ];

    /// <summary>Skill key and level.</summary>
    internal static readonly (int Key, short Level)[] DemoSkills =
    [
        (1001, 5), (1002, 3), (1003, 2), (1004, 3), (2001, 4), (2003, 2), (2004, 1), (3001, 10), (3002, 2),
    ];

    static partial void ApplySatellitesAndSkills(GameDataManager manager)
    {
        manager.Set_SatelliteClear();
        foreach (var (key, grade, exp) in DemoSatellites)
        {
            if (manager.Get_Satellite(key, (byte)grade) is null) continue;
            manager.Set_UserSatellite(new Packet_User_Satellite { Key_Satellite = key, GradeLv = (byte)grade, LvExp = exp });
        }
        manager.Set_SkillClear();
        foreach (var (key, level) in DemoSkills)
        {
            if (manager.Get_Skill(key) is null) continue;
            manager.Set_UserSkill(new Packet_User_Skill { Key_Skill = key, SkillLv = level });
        }
    }
}
