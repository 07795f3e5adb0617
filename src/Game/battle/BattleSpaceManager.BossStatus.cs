using CrystalNebula.App;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Battle;

// What the bosses report: entering, moving, ending, and their statuses, each kept in the boss's record and sent
// to the game state (at most once per 15 s for plain damage). A destroyed boss is caught once per destruction.
public sealed partial class BattleSpaceManager
{
    // The unit and use whose destruction was handled last: a destruction is rewarded once.
    private SpaceObjectUnit? caughtBoss;
    private int caughtUse;

    private void OnStart_Boss(SpaceObjectUnit unit)
    {
        PlayMainMusic();
        if (unit.ObjData is { } row)
        {
            if (GameDataManager.IsBSKey(row.IDX)) Set_Departed(BS_Info, false);
            else if (row.IDX >= 2000) Set_Departed(CS_Info, false);
        }
        Send_BossRecord(unit);
        Raise_QuasarGate(false);
    }

    /// <summary>After each step of a boss: whether disruption areas cover each of its parts and its body.</summary>
    private void OnMove_Boss(SpaceObjectUnit unit)
    {
        var parts = unit.PartsData;
        for (int i = 0; i < parts.Length; i++)
            if (Engine.EngineObject.IsAlive(parts[i])) parts[i].IsDisruptionArea = Is_PartInDisruption(parts[i]);
        unit.IsDisruptionArea = Is_UnitInDisruption(unit);
    }

    private void OnEnd_Boss(SpaceObjectUnit unit)
    {
        Remove_Unit(unit);
        BossObject = null;
        BattleShipObject = null;
        CommandShipObject = null;
        BossBGM = null;
        PlayMainMusic();
        Raise_QuasarGate(true);
    }

    private void OnStatus_BattleShip(UnitStatus status, SpaceObjectUnit unit)
    {
        if (BS_Info is not { } record) return;
        switch (status)
        {
            case UnitStatus.Damaged:
            case UnitStatus.Damaged_Parts:
                Keep_Damage(status, record, unit);
                break;
            case UnitStatus.Area_Out:
                BattleSounds.Stop(SoundNames.BattleShipMove);
                Clear_BSPoint();
                record.IsDeparture = true;
                record.IsDestroy = false;
                unit.Set_Repair();
                SpaceObjects?.Req_ObjUpdate_Boss(record, null);
                Set_BattleShipDebuff(false);
                if (Campaign.Is_ProgressQuest(BattleShipQuest)) Campaign.Set_ClearQuest(BattleShipQuest, BattleShipQuestCampaign, null, true);
                break;
            case UnitStatus.Arrival:
                break;
            case UnitStatus.Departure:
                Stop_BossTasks();
                break;
            case UnitStatus.Destroy:
                if (!Catch_Boss(unit)) return;
                Stop_BossTasks();
                BattleSounds.Stop(SoundNames.BattleShipMove);
                if (unit.ObjData is { } row) SpaceObjects?.Set_DestroyBattleShip(row.ShipClass);
                GameMain.Instance?.Vibrate();
                Clear_BSPoint();
                record.IsDeparture = false;
                record.IsDestroy = true;
                Report_BossCaught(unit, record);
                Set_BattleShipDebuff(false);
                if (Campaign.Is_ProgressQuest(BattleShipQuest)) Campaign.Set_ClearQuest(BattleShipQuest, 0, null, true);
                else Campaign.Get_EventCampaign(E_EventType.BattleShip, 0, E_RequireType.Level, record.Lv, null, true);
                break;
            case UnitStatus.Destroy_Parts:
                Catch.Show_PartObtainGoods(unit.EventedParts);
                SpaceObjects?.Req_ObjUpdate_Boss(record, null);
                break;
            default:
                return;
        }
        Boss_StatusTail(status, unit);
    }

    private void OnStatus_CommandShip(UnitStatus status, SpaceObjectUnit unit)
    {
        if (CS_Info is not { } record) return;
        switch (status)
        {
            case UnitStatus.Damaged:
            case UnitStatus.Damaged_Parts:
                Keep_Damage(status, record, unit);
                break;
            case UnitStatus.Arrival:
                Stop_BossTasks();
                record.IsDeparture = true;
                BattleSounds.Stop(SoundNames.MotherShipMove);
                if (Campaign.Is_ProgressQuest(CommandShipQuest))
                {
                    Show_ResetSaveEffect();
                    Campaign.Set_ClearQuest(CommandShipQuest, CommandShipQuestCampaign, null, true);
                    End_CommandShipRecord(record);
                    SpaceObjects?.Req_ObjUpdate_Boss(record, null);
                    break;
                }
                if (SpaceObjects?.SWorkInfo?.UserSpaceInfo is { } work && work.ResetPoint > 0)
                {
                    SpaceObjects.Set_UseResetPoint();
                    Show_ResetSaveEffect();
                    After_CommandShipArrival(unit, record);
                    return;
                }
                GameMain.Instance?.ResetGame();
                After_CommandShipArrival(unit, record);
                Get_InterfaceFront()?.SpaceKit?.Reset_WeaponsActiveControl();
                return;
            case UnitStatus.Destroy:
                if (!Catch_Boss(unit)) return;
                Stop_BossTasks();
                BattleSounds.Stop(SoundNames.MotherShipMove);
                SpaceObjects?.Set_DestroyCommandShip();
                record.IsDeparture = false;
                record.IsDestroy = true;
                Report_BossCaught(unit, record);
                if (Campaign.Is_ProgressQuest(CommandShipQuest)) Campaign.Set_ClearQuest(CommandShipQuest, 0, null, true);
                else Campaign.Get_EventCampaign(E_EventType.CommandShip, 0, E_RequireType.Level, record.Lv, null, true);
                break;
            case UnitStatus.Destroy_Parts:
                Catch.Show_PartObtainGoods(unit.EventedParts);
                break;
            default:
                return;
        }
        Boss_StatusTail(status, unit);
    }

    /// <summary>
    /// True the first time a destruction of this boss use is reported. The destruction pays out (destroy counts,
    /// ship parts, daily quests) and ends the boss's tasks, so a repeated report must change nothing.
    /// </summary>
    private bool Catch_Boss(SpaceObjectUnit unit)
    {
        if (caughtBoss == unit && caughtUse == unit.TimerUse) return false;
        caughtBoss = unit;
        caughtUse = unit.TimerUse;
        return true;
    }

    private void Report_BossCaught(SpaceObjectUnit unit, User_SpaceObject record)
    {
        if (GameDataManager.BeInstanced && unit.ObjData is { } row) GameDataManager.QuestData.Req_CatchSpaceObject(row.ObjectType, null);
        SpaceObjects?.Req_ObjUpdate_Boss(record, null);
        Pages.Open_QuestMissions();
    }

    private static void End_CommandShipRecord(User_SpaceObject record)
    {
        record.IsDeparture = true;
        record.IsDestroy = false;
        record.IsAdvent = false;
    }

    /// <summary>What follows a command ship's arrival that spent a reset point or reset the game: its visit is over.</summary>
    private void After_CommandShipArrival(SpaceObjectUnit unit, User_SpaceObject record)
    {
        End_CommandShipRecord(record);
        Get_InterfaceFront()?.UpdateShipGauge();
        Update_BossRecord(UnitStatus.Arrival, unit);
    }

    private static void Show_ResetSaveEffect()
    {
        if (MenuNavigator.IsCreated && Core.Resources.PageResourceLoader.BeInstanced) MenuNavigator.Show(true, WindowKind.PopResetSaveEffect);
    }

    private static void Set_Departed(User_SpaceObject? record, bool departed)
    {
        if (record is not null) record.IsDeparture = departed;
    }

    private static void Clear_BSPoint()
    {
        if (SpaceObjects?.SWorkInfo?.UserSpaceInfo is { } work) work.NowBSPoint = 0;
    }

    private void Boss_StatusTail(UnitStatus status, SpaceObjectUnit unit)
    {
        Get_InterfaceFront()?.UpdateShipGauge();
        Update_BossRecord(status, unit);
    }

    /// <summary>
    /// Sends the boss's record: always when it enters or leaves the field, arrives, falls or loses a part; for
    /// other reports only while it lives and once <see cref="BossUpdateInterval"/> has passed since the last send.
    /// </summary>
    internal void Update_BossRecord(UnitStatus status, SpaceObjectUnit unit)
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
    internal void Send_BossRecord(SpaceObjectUnit unit)
    {
        if (SpaceObjects is not { } objects || unit.ObjData is not { } row) return;
        var record = GameDataManager.IsBSKey(row.IDX) ? objects.BS_Info : objects.CS_Info;
        if (record is null) return;
        var parts = unit.PartsData;
        for (int i = 0; i < parts.Length; i++) Keep_PartHP(record, parts[i]);
        objects.Req_ObjUpdate_Boss(record, null);
        BossUpdateTime = GameDataManager.NowTime;
        if (GameDataManager.BeInstanced) GameDataManager.UserData.Save_UserDatas02_ToLocal(null);
    }

    /// <summary>The body's hit points in the boss's record, and the hit part's for a part's damage.</summary>
    private static void Keep_Damage(UnitStatus status, User_SpaceObject record, SpaceObjectUnit unit)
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
