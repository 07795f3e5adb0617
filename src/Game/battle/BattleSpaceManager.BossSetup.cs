using CrystalNebula.Core.Base;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;

namespace CrystalNebula.Battle;

// Setting a boss up on the field, from its row and its saved record: a called boss (advent) starts fresh at a new
// place; a reloaded one takes its saved hit points, parts and place. Each set-up ends with the record saved.
public sealed partial class BattleSpaceManager
{
    // Made once: every boss gets these.
    private Action<SpaceObjectUnit>? onStartBoss, onMoveBoss, onEndBoss;
    private Action<UnitStatus, SpaceObjectUnit>? onStatusBattleShip, onStatusCommandShip;

    /// <summary>
    /// The battle ship onto the field; false when a step fails (a row, the record or a unit is missing), the steps
    /// before it staying done. A called one (<paramref name="isAdvent"/>) comes at a random point of a random open
    /// galaxy with its whole stay ahead; a reloaded one where it was.
    /// </summary>
    internal bool Setup_BattleShip(bool isAdvent)
    {
        if (SpaceObjects is not { } objects) return false;
        if (isAdvent) objects.Get_BossLevel_Reset();
        if (objects.Get_BattleShip() is not { } row || objects.BS_Info is not { } record) return false;
        if (Spawn_SpaceObject(-1, row) is not { } unit) return false;
        record.IDX = BattleShipRecord;
        if (isAdvent || Is_InvalidPosition(record.PosX, record.PosY))
        {
            int galaxy = Dice.Int(0, OpenGalaxyCount) + 1;
            float yRate = Dice.Float(0.05f, 0.95f);
            float xRate = Dice.Float(0.05f, 0.95f);
            var at = Get_UniversePosition(galaxy, Get_StarWayPoint(galaxy, yRate, xRate));
            record.PosX = at.X;
            record.PosY = at.Y;
        }
        BattleShipObject = BossObject = unit;
        if (isAdvent)
        {
            record.RemainSec = row.AvailableSec;
            if (record.IsDeparture)
            {
                unit.Set_PartsInfo(record.PartsList, false);
                unit.Set_RepairParts(false, record.PartsList);
            }
            else if (record.IsAdvent)
            {
                unit.Set_PartsInfo(record.PartsList, true);
                unit.Set_RepairParts(true, record.PartsList);
            }
            if (record.HP == 0) record.HP = unit.MaxHP;
        }
        else unit.Set_PartsInfo(record.PartsList, false);
        Bring_Boss(unit, record, row, isAdvent ? BattleShipAlert : 0);
        Set_BattleShipDebuff(true);
        BattleSounds.PlayLoop(SoundNames.BattleShipMove);
        Bind_BossEvents(unit, onStatusBattleShip ??= OnStatus_BattleShip);
        TickScheduler.RestartTask(ref unit.IEnum_Move, Run_BattleShipWander(unit));
        TickScheduler.RestartTask(ref IEnum_BSDeparture, Run_BSDeparture(unit));
        TickScheduler.RestartTask(ref IEnum_BossSound, Run_BossSound(unit, SoundNames.BattleShipMove));
        Save_BossSetUp(objects);
        return true;
    }

    /// <summary>
    /// The command ship onto the field; false when a step fails. A called one comes near the top of the newest
    /// galaxy's star way; a reloaded one where it was, but never below the first screen's top (1280).
    /// </summary>
    internal bool Setup_CommandShip(bool isAdvent)
    {
        if (SpaceObjects is not { } objects) return false;
        if (isAdvent) objects.Get_BossLevel_Reset();
        if (objects.Get_CommandShip() is not { } row || objects.CS_Info is not { } record) return false;
        if (Spawn_SpaceObject(-1, row) is not { } unit) return false;
        record.IDX = row.IDX;
        if (isAdvent || Is_InvalidPosition(record.PosX, record.PosY))
        {
            int galaxy = OpenGalaxyCount;
            var at = Get_UniversePosition(galaxy, Get_StarWayPoint(galaxy, 0.95f, 0.5f));
            record.PosX = at.X;
            record.PosY = at.Y;
        }
        else if (record.PosY < CommandShipLowestStart) record.PosY = CommandShipLowestStart;
        CommandShipObject = BossObject = unit;
        if (isAdvent)
        {
            if (record.HP == 0) record.HP = unit.MaxHP;
            unit.Set_PartsInfo(record.PartsList, true);
            unit.Set_RepairParts(true, record.PartsList);
        }
        else unit.Set_PartsInfo(record.PartsList, false);
        Bring_Boss(unit, record, row, isAdvent ? CommandShipAlert : 0);
        BattleSounds.PlayLoop(SoundNames.MotherShipMove);
        Bind_BossEvents(unit, onStatusCommandShip ??= OnStatus_CommandShip);
        TickScheduler.RestartTask(ref unit.IEnum_Move, Run_CSDescent(unit));
        TickScheduler.RestartTask(ref IEnum_CS, Run_CSCountdown(unit));
        TickScheduler.RestartTask(ref IEnum_BossSound, Run_BossSound(unit, SoundNames.MotherShipMove));
        Save_BossSetUp(objects);
        return true;
    }

    /// <summary>A saved command ship starts at least this high.</summary>
    internal const float CommandShipLowestStart = 1280f;

    /// <summary>
    /// The record's hit points, at least 1 and at most full, become the unit's; a called boss (an
    /// <paramref name="alert"/> other than 0) has the view scrolled to it and is announced; its music is kept.
    /// </summary>
    private void Bring_Boss(SpaceObjectUnit unit, User_SpaceObject record, Data_SpaceObject row, int alert)
    {
        record.HP = Math.Clamp((int)record.HP, 1, Math.Max(1, unit.MaxHP));
        unit.Set_HP(record.HP);
        unit.Set_UserInfo();
        if (alert != 0)
        {
            Move_GalaxyView(record.PosY);
            AlertEvent?.Invoke(alert, record.Lv);
        }
        BossBGM = row.Tag_BGM;
    }

    private void Bind_BossEvents(SpaceObjectUnit unit, Action<UnitStatus, SpaceObjectUnit> status)
    {
        unit.StartEvent = onStartBoss ??= OnStart_Boss;
        unit.MoveEvent = onMoveBoss ??= OnMove_Boss;
        unit.EndEvent = onEndBoss ??= OnEnd_Boss;
        unit.StatusEvent = status;
    }

    private static void Save_BossSetUp(ISpaceObjectData objects)
    {
        objects.AddBossObject();
        if (GameDataManager.BeInstanced) GameDataManager.UserData.Req_SaveGameData(null);
    }

    private static bool Is_InvalidPosition(float x, float y) => !float.IsFinite(x) || !float.IsFinite(y);
}
