/*
 * Reacts to the callbacks of the battle ship and the command ship while they are on the field.
 * BossAdvent binds a freshly set-up unit here before its flight starts; from then on the unit
 * calls back on start, on movement, on its end and on each change of status. The two status
 * handlers first write the outcome into the boss's record, then mostly end in a shared tail that
 * refreshes the ship gauge and passes the status to BossRecords. A branch that returns instead of
 * breaking skips that tail. Without a record, a status is ignored.
 */
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Core.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle;

/// <summary>
/// What the bosses report: entering, moving, ending, and their statuses, each kept in the boss's record and sent
/// to the game state (at most once per 15 s for plain damage). A destroyed boss is caught once per destruction.
/// </summary>
internal sealed class BossEvents(BattleSpaceManager field, BossRoster roster, BossFlight flight, BossRecords records,
    UnitPools units, DisruptionAreas disruptions, SpaceObjectCatch catcher, BattlePages pages)
{
    /// <summary>The boss quests of the campaign, and the campaign quests their visits clear.</summary>
    internal const int BattleShipQuest = 90, BattleShipQuestCampaign = 93;
    internal const int CommandShipQuest = 110, CommandShipQuestCampaign = 115;

    // Made once: every boss gets these.
    private Action<SpaceObjectUnit>? onStartBoss, onMoveBoss, onEndBoss;
    private Action<UnitStatus, SpaceObjectUnit>? onStatusBattleShip, onStatusCommandShip;

    // The unit and use whose destruction was handled last: a destruction is rewarded once.
    private SpaceObjectUnit? caughtBoss;
    /// <summary>
    /// Kept beside the reference because a unit object can come back in a new use, and its next
    /// destruction must count again.
    /// </summary>
    private int caughtUse;

    /// <summary>Hands the battle ship just set up the boss handlers.</summary>
    public void Bind_BattleShip(SpaceObjectUnit unit) => Bind(unit, onStatusBattleShip ??= OnStatus_BattleShip);

    /// <summary>Hands the command ship just set up the boss handlers.</summary>
    public void Bind_CommandShip(SpaceObjectUnit unit) => Bind(unit, onStatusCommandShip ??= OnStatus_CommandShip);

    /// <summary>
    /// Plain assignment replaces whatever handlers the unit had, so binding the same unit again
    /// does not make a report arrive twice.
    /// </summary>
    private void Bind(SpaceObjectUnit unit, Action<UnitStatus, SpaceObjectUnit> status)
    {
        unit.StartEvent = onStartBoss ??= OnStart_Boss;
        unit.MoveEvent = onMoveBoss ??= OnMove_Boss;
        unit.EndEvent = onEndBoss ??= OnEnd_Boss;
        unit.StatusEvent = status;
    }

    private void OnStart_Boss(SpaceObjectUnit unit)
    {
        GameDriver.Instance?.PlayMainBGM();
        if (unit.ObjData is { } row)
        {
            // A row that is no battle ship key counts as a command ship from 2000 up; any other
            // row leaves both records alone. The flag is cleared before the record is sent below,
            // so the sent record shows the boss as present.
            if (GameDataManager.IsBSKey(row.IDX)) Set_Departed(BattleSpaceManager.BS_Info, false);
            else if (row.IDX >= 2000) Set_Departed(BattleSpaceManager.CS_Info, false);
        }
        records.Send_BossRecord(unit);
        field.Raise_QuasarGate(false);
    }

    /// <summary>After each step of a boss: whether disruption areas cover each of its parts and its body.</summary>
    private void OnMove_Boss(SpaceObjectUnit unit)
    {
        var parts = unit.PartsData;
        // Parts that are no longer alive are passed over; the body is tested on its own
        // afterwards, whatever the parts gave.
        for (int i = 0; i < parts.Length; i++)
            if (Engine.EngineObject.IsAlive(parts[i])) parts[i].IsDisruptionArea = disruptions.Is_PartInDisruption(parts[i]);
        unit.IsDisruptionArea = disruptions.Is_UnitInDisruption(unit);
    }

    /// <summary>
    /// Counterpart of OnStart_Boss: the unit leaves the field's units and the roster, and the
    /// quasar gate event goes out with true where the start sent false.
    /// </summary>
    private void OnEnd_Boss(SpaceObjectUnit unit)
    {
        units.Remove_Unit(unit);
        roster.Clear();
        GameDriver.Instance?.PlayMainBGM();
        field.Raise_QuasarGate(true);
    }

    private void OnStatus_BattleShip(UnitStatus status, SpaceObjectUnit unit)
    {
        if (BattleSpaceManager.BS_Info is not { } record) return;
        switch (status)
        {
            case UnitStatus.Damaged:
            case UnitStatus.Damaged_Parts:
                // The damage goes into the record first, so the tail's update already finds it
                // there.
                BossRecords.Keep_Damage(status, record, unit);
                break;
            // The ship left undestroyed. IsAdvent stays as it was, so with IsDeparture set
            // Req_BSAdvent brings the ship back without the chain talk, once the battle-ship
            // points are full again.
            case UnitStatus.Area_Out:
                BattleSounds.Stop(SoundNames.BattleShipMove);
                Clear_BSPoint();
                record.IsDeparture = true;
                record.IsDestroy = false;
                unit.Set_Repair();
                BattleSpaceManager.SpaceObjects?.Req_ObjUpdate_Boss(record, null);
                // Ends the debuff that Setup_BattleShip switched on; the Destroy case has to do
                // the same.
                roster.Set_BattleShipDebuff(false);
                if (field.Campaign.Is_ProgressQuest(BattleShipQuest)) field.Campaign.Set_ClearQuest(BattleShipQuest, BattleShipQuestCampaign, null, true);
                break;
            // Changes nothing in the record, but still reaches the tail, unlike the statuses under
            // default.
            case UnitStatus.Arrival:
                break;
            // Only the flight tasks stop here; the departure flag is set by Area_Out.
            case UnitStatus.Departure:
                flight.Stop_BossTasks();
                break;
            case UnitStatus.Destroy:
                if (!Catch_Boss(unit)) return;
                flight.Stop_BossTasks();
                BattleSounds.Stop(SoundNames.BattleShipMove);
                if (unit.ObjData is { } row) BattleSpaceManager.SpaceObjects?.Set_DestroyBattleShip(row.ShipClass);
                GameDriver.Instance?.Vibrate();
                Clear_BSPoint();
                // IsDestroy makes Req_BSAdvent refuse further calls. Both flags must be set before
                // Report_BossCaught, which sends the record.
                record.IsDeparture = false;
                record.IsDestroy = true;
                Report_BossCaught(unit, record);
                roster.Set_BattleShipDebuff(false);
                // A running boss quest takes the place of the event campaign, which is otherwise
                // asked for with the boss's level.
                if (field.Campaign.Is_ProgressQuest(BattleShipQuest)) field.Campaign.Set_ClearQuest(BattleShipQuest, 0, null, true);
                else field.Campaign.Get_EventCampaign(E_EventType.BattleShip, 0, E_RequireType.Level, record.Lv, null, true);
                break;
            case UnitStatus.Destroy_Parts:
                catcher.Show_PartObtainGoods(unit.EventedParts);
                BattleSpaceManager.SpaceObjects?.Req_ObjUpdate_Boss(record, null);
                break;
            default:
                return;
        }
        Boss_StatusTail(status, unit);
    }

    private void OnStatus_CommandShip(UnitStatus status, SpaceObjectUnit unit)
    {
        if (BattleSpaceManager.CS_Info is not { } record) return;
        switch (status)
        {
            case UnitStatus.Damaged:
            case UnitStatus.Damaged_Parts:
                BossRecords.Keep_Damage(status, record, unit);
                break;
            // Three outcomes: a running quest is cleared, else a reset point is spent, else the
            // game is reset. With ResetPoint 1 the game goes on; with 0, or no user space info,
            // ResetGame runs.
            case UnitStatus.Arrival:
                flight.Stop_BossTasks();
                record.IsDeparture = true;
                BattleSounds.Stop(SoundNames.MotherShipMove);
                if (field.Campaign.Is_ProgressQuest(CommandShipQuest))
                {
                    Show_ResetSaveEffect();
                    field.Campaign.Set_ClearQuest(CommandShipQuest, CommandShipQuestCampaign, null, true);
                    // Closed before the send below, so the game state receives the visit as over.
                    End_CommandShipRecord(record);
                    BattleSpaceManager.SpaceObjects?.Req_ObjUpdate_Boss(record, null);
                    break;
                }
                if (BattleSpaceManager.SpaceObjects?.SWorkInfo?.UserSpaceInfo is { } work && work.ResetPoint > 0)
                {
                    BattleSpaceManager.SpaceObjects.Set_UseResetPoint();
                    Show_ResetSaveEffect();
                    After_CommandShipArrival(unit, record);
                    // Returns because After_CommandShipArrival has already done the tail's two
                    // steps; a break would repeat them.
                    return;
                }
                GameDriver.Instance?.ResetGame();
                // Comes after the reset, so the record is closed and reported on the state the
                // reset leaves.
                After_CommandShipArrival(unit, record);
                pages.InterfaceFront()?.SpaceKit?.Reset_WeaponsActiveControl();
                return;
            case UnitStatus.Destroy:
                if (!Catch_Boss(unit)) return;
                flight.Stop_BossTasks();
                BattleSounds.Stop(SoundNames.MotherShipMove);
                BattleSpaceManager.SpaceObjects?.Set_DestroyCommandShip();
                record.IsDeparture = false;
                record.IsDestroy = true;
                Report_BossCaught(unit, record);
                if (field.Campaign.Is_ProgressQuest(CommandShipQuest)) field.Campaign.Set_ClearQuest(CommandShipQuest, 0, null, true);
                else field.Campaign.Get_EventCampaign(E_EventType.CommandShip, 0, E_RequireType.Level, record.Lv, null, true);
                break;
            case UnitStatus.Destroy_Parts:
                catcher.Show_PartObtainGoods(unit.EventedParts);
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
        // Destroyed in use 4, a unit gives true once and false on repeats; back in use 5 it gives
        // true again. Only the latest destruction is remembered.
        if (caughtBoss == unit && caughtUse == unit.TimerUse) return false;
        caughtBoss = unit;
        caughtUse = unit.TimerUse;
        return true;
    }

    /// <summary>
    /// The catch counts for quests only with game data and a row present; the record is sent and
    /// the missions page opened regardless.
    /// </summary>
    private void Report_BossCaught(SpaceObjectUnit unit, User_SpaceObject record)
    {
        if (GameDataManager.BeInstanced && unit.ObjData is { } row) GameDataManager.QuestData.Req_CatchSpaceObject(row.ObjectType, null);
        BattleSpaceManager.SpaceObjects?.Req_ObjUpdate_Boss(record, null);
        pages.Open_QuestMissions();
    }

    /// <summary>
    /// Dropping IsAdvent is what keeps Set_Load_Ship from rebuilding this ship at the next start,
    /// since for a command ship it does not look at IsDeparture.
    /// </summary>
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
        pages.InterfaceFront()?.UpdateShipGauge();
        records.Update_BossRecord(UnitStatus.Arrival, unit);
    }

    private static void Show_ResetSaveEffect()
    {
        if (MenuNavigator.IsCreated && Core.Resources.Templates.PageResourceLoader.BeInstanced) MenuNavigator.Show(true, WindowKind.PopResetSaveEffect);
    }

    private static void Set_Departed(User_SpaceObject? record, bool departed)
    {
        if (record is not null) record.IsDeparture = departed;
    }

    private static void Clear_BSPoint()
    {
        if (BattleSpaceManager.SpaceObjects?.SWorkInfo?.UserSpaceInfo is { } work) work.NowBSPoint = 0;
    }

    private void Boss_StatusTail(UnitStatus status, SpaceObjectUnit unit)
    {
        pages.InterfaceFront()?.UpdateShipGauge();
        records.Update_BossRecord(status, unit);
    }
}
