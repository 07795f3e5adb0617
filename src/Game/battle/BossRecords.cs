using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// The bosses' saved records: the body's and the parts' hit points kept on every hit, the record sent to the game
/// state and saved locally (at most once per <see cref="BossUpdateInterval"/> for plain damage).
/// </summary>
internal sealed class BossRecords
{
    /// <summary>When the boss record was last sent.</summary>
    internal DateTime BossUpdateTime { get; private set; }

    /// <summary>Least time between two boss record sends.</summary>
    internal TimeSpan BossUpdateInterval { get; } = TimeSpan.FromSeconds(15);

    /// <summary>
    /// Sends the boss's record: always when it enters or leaves the field, arrives, falls or loses a part; for
    /// other reports only while it lives and once <see cref="BossUpdateInterval"/> has passed since the last send.
    /// </summary>
    public void Update_BossRecord(UnitStatus status, SpaceObjectUnit unit)
    {
        switch (status)
        {
            case UnitStatus.Area_In:
            case UnitStatus.Area_Out:
            case UnitStatus.Arrival:
            case UnitStatus.Destroy:
            case UnitStatus.Destroy_Parts:
                Send_BossRecord(unit);
                break;
            default:
                if (unit.IsAlive && GameDataManager.NowTime - BossUpdateTime >= BossUpdateInterval) Send_BossRecord(unit);
                break;
        }
    }

    /// <summary>Writes the parts' hit points into the boss's record, sends it and saves the player file it lives in.</summary>
    public void Send_BossRecord(SpaceObjectUnit unit)
    {
        if (BattleSpaceManager.SpaceObjects is not { } objects || unit.ObjData is not { } row) return;
        var record = GameDataManager.IsBSKey(row.IDX) ? objects.BS_Info : objects.CS_Info;
        if (record is null) return;
        var parts = unit.PartsData;
        for (int i = 0; i < parts.Length; i++) Keep_PartHP(record, parts[i]);
        objects.Req_ObjUpdate_Boss(record, null);
        BossUpdateTime = GameDataManager.NowTime;
        if (GameDataManager.BeInstanced) GameDataManager.UserData.Save_UserDatas02_ToLocal(null);
    }

    /// <summary>The body's hit points in the boss's record, and the hit part's for a part's damage.</summary>
    public static void Keep_Damage(UnitStatus status, User_SpaceObject record, SpaceObjectUnit unit)
    {
        record.HP = unit.HP;
        if (status == UnitStatus.Damaged_Parts) Keep_PartHP(record, unit.EventedParts);
    }

    /// <summary>
    /// The part's hit points in the boss's record. Kept on every part hit, as the body's are, so a save between two
    /// record sends (which come at most once per 15 s) holds what the parts really have left.
    /// </summary>
    private static void Keep_PartHP(User_SpaceObject record, SpaceObjectPartTarget? part)
    {
        if (part is null) return;
        if (!record.PartsList.TryGetValue(part.Key_Serial, out var saved))
        {
            saved = new User_PartsObject();
            record.PartsList.Add(part.Key_Serial, saved);
        }
        saved.Key_Serial = part.Key_Serial;
        saved.Parts_HP = part.HP;
    }
}
