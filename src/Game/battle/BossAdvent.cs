using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;
using CrystalNebula.State.Facets;

namespace CrystalNebula.Battle;

/// <summary>
/// The bosses' advent: the player's calls (through the campaign's chain talk and the game state's answer), the
/// set-up of a boss on the field from its row and its saved record, and the rebuild of a saved boss at game start.
/// A called boss starts fresh at a new place; a reloaded one takes its saved hit points, parts and place. A boss
/// record goes armed (IsAdvent) → on the field → left or arrived (IsDeparture) or destroyed (IsDestroy, calls
/// refused until the boss is collected). Each set-up ends with the record saved.
/// </summary>
internal sealed class BossAdvent(BattleSpaceManager field, BossRoster roster, BossFlight flight, BossEvents events,
    UnitPools units, BattleFieldMap map, BattleDice dice, BattlePages pages)
{
    /// <summary>The record number every battle ship is saved under.</summary>
    public const int BattleShipRecord = 1001;

    /// <summary>The campaign chains the calls go through.</summary>
    internal const int BattleShipChain = 90, CommandShipChain = 110;

    /// <summary>Shown when the player calls a boss whose destroyed ship has not been collected yet.</summary>
    internal const int BossDestroyedMessage = 210241;

    /// <summary>The alert kinds of the two bosses.</summary>
    internal const int BattleShipAlert = 20, CommandShipAlert = 40;

    /// <summary>A saved command ship starts at least this high.</summary>
    internal const float CommandShipLowestStart = 1280f;

    // Made once: every call's answer goes to these.
    private Action<NetResultCode, int>? onAckBSAdvent;
    private Action<NetResultCode, int>? onAckCSAdvent;
    private Action<NetResultCode, int>? onAckCSAdventNow;

    /// <summary>Puts the battle ship onto the field now; false without a row, record or unit.</summary>
    public bool Set_TakeOff_BattleShip() => Setup_BattleShip(true);

    /// <summary>Puts the command ship onto the field now (callers test <see cref="IsCSReady"/> first); false without a row, record or unit.</summary>
    public bool Set_TakeOff_CommandShip() => Setup_CommandShip(true);

    /// <summary>At game start: rebuilds the boss that was on the field when the game was saved, with its hit points, parts and place.</summary>
    public void Set_Load_Ship()
    {
        if (BattleSpaceManager.CS_Info is { } cs && cs.IsAdvent && cs.HP > 0)
        {
            Setup_CommandShip(false);
            return;
        }
        if (BattleSpaceManager.BS_Info is { } bs && bs.IsAdvent && !bs.IsDeparture && bs.HP > 0) Setup_BattleShip(false);
    }

    /// <summary>
    /// The player's call of the battle ship; acts only with full battle-ship points. A destroyed ship not yet
    /// collected shows why it cannot come; one that left comes back at once; otherwise the campaign's chain talk
    /// plays first. True when it acted.
    /// </summary>
    public bool Req_BSAdvent()
    {
        if (BattleSpaceManager.SpaceObjects is not { Is_Max_BSPoint: true }) return false;
        var record = BattleSpaceManager.BS_Info;
        if (record is not null && record.IsDestroy)
        {
            pages.Show_Message(BossDestroyedMessage);
            return false;
        }
        if (record is not null && record.IsAdvent && record.IsDeparture)
        {
            Setup_BattleShip(true);
            return true;
        }
        field.Campaign.Open_ChainTalk(BattleShipChain, Send_BSAdvent);
        return true;
    }

    private void Send_BSAdvent()
    {
        if (BattleSpaceManager.SpaceObjects is not { } objects || objects.Get_BattleShip() is not { } row) return;
        objects.Req_ObjAdvent_Boss(row.IDX, onAckBSAdvent ??= OnAck_BSAdvent);
    }

    private void OnAck_BSAdvent(NetResultCode result, int value)
    {
        if (result == NetResultCode.S_OK && value == 1 && roster.IsCSReady) Setup_BattleShip(true);
    }

    /// <summary>The player's call of the command ship (callers test <see cref="IsCSReady"/> first); <paramref name="now"/> pays for the immediate advent.</summary>
    public void Req_CSAdvent(bool now)
    {
        if (BattleSpaceManager.CS_Info is { } record && record.IsDestroy)
        {
            pages.Show_Message(BossDestroyedMessage);
            return;
        }
        // The flag travels with the continuation the talk runs when it closes.
        field.Campaign.Open_ChainTalk(CommandShipChain, () => Send_CSAdvent(now));
    }

    /// <summary>Asks the game state for the command ship: paid for now, or at its own time.</summary>
    private void Send_CSAdvent(bool now)
    {
        if (BattleSpaceManager.SpaceObjects is not { } objects) return;
        if (now)
        {
            objects.Req_ObjAdvent_CS_Now(onAckCSAdventNow ??= OnAck_CSAdventNow);
            return;
        }
        if (objects.Get_CommandShip() is not { } row) return;
        objects.Req_ObjAdvent_Boss(row.IDX, onAckCSAdvent ??= OnAck_CSAdvent);
    }

    private void OnAck_CSAdventNow(NetResultCode result, int value) => OnAck_CSAdvent(result, value);

    private void OnAck_CSAdvent(NetResultCode result, int value)
    {
        if (result == NetResultCode.S_OK && value == 1 && roster.IsCSReady) Setup_CommandShip(true);
    }

    /// <summary>
    /// The battle ship onto the field; false when a step fails (a row, the record or a unit is missing), the steps
    /// before it staying done. A called one (<paramref name="isAdvent"/>) comes at a random point of a random open
    /// galaxy with its whole stay ahead; a reloaded one where it was.
    /// </summary>
    private bool Setup_BattleShip(bool isAdvent)
    {
        if (BattleSpaceManager.SpaceObjects is not { } objects) return false;
        if (isAdvent) objects.Get_BossLevel_Reset();
        if (objects.Get_BattleShip() is not { } row || objects.BS_Info is not { } record) return false;
        if (units.Spawn_SpaceObject(-1, row) is not { } unit) return false;
        record.IDX = BattleShipRecord;
        if (isAdvent || Is_InvalidPosition(record.PosX, record.PosY))
        {
            int galaxy = dice.Int(0, BattleSpaceManager.OpenGalaxyCount) + 1;
            float yRate = dice.Float(0.05f, 0.95f);
            float xRate = dice.Float(0.05f, 0.95f);
            var at = map.Get_UniversePosition(galaxy, map.Get_StarWayPoint(galaxy, yRate, xRate));
            record.PosX = at.X;
            record.PosY = at.Y;
        }
        roster.Enter_BattleShip(unit);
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
        roster.Set_BattleShipDebuff(true);
        BattleSounds.PlayLoop(SoundNames.BattleShipMove);
        events.Bind_BattleShip(unit);
        flight.Start_BattleShip(unit);
        Save_BossSetUp(objects);
        return true;
    }

    /// <summary>
    /// The command ship onto the field; false when a step fails. A called one comes near the top of the newest
    /// galaxy's star way; a reloaded one where it was, but never below the first screen's top (1280).
    /// </summary>
    private bool Setup_CommandShip(bool isAdvent)
    {
        if (BattleSpaceManager.SpaceObjects is not { } objects) return false;
        if (isAdvent) objects.Get_BossLevel_Reset();
        if (objects.CS_Info is not { } record) return false;
        // A command ship back from a save stays the ship it was; only a called one is picked anew.
        var row = isAdvent ? objects.Get_CommandShip() : objects.Get_SpaceObject(record.IDX) ?? objects.Get_CommandShip();
        if (row is null) return false;
        if (units.Spawn_SpaceObject(-1, row) is not { } unit) return false;
        record.IDX = row.IDX;
        if (isAdvent || Is_InvalidPosition(record.PosX, record.PosY))
        {
            int galaxy = BattleSpaceManager.OpenGalaxyCount;
            var at = map.Get_UniversePosition(galaxy, map.Get_StarWayPoint(galaxy, 0.95f, 0.5f));
            record.PosX = at.X;
            record.PosY = at.Y;
        }
        else if (record.PosY < CommandShipLowestStart) record.PosY = CommandShipLowestStart;
        roster.Enter_CommandShip(unit);
        if (isAdvent)
        {
            if (record.HP == 0) record.HP = unit.MaxHP;
            unit.Set_PartsInfo(record.PartsList, true);
            unit.Set_RepairParts(true, record.PartsList);
        }
        else unit.Set_PartsInfo(record.PartsList, false);
        Bring_Boss(unit, record, row, isAdvent ? CommandShipAlert : 0);
        BattleSounds.PlayLoop(SoundNames.MotherShipMove);
        events.Bind_CommandShip(unit);
        flight.Start_CommandShip(unit);
        Save_BossSetUp(objects);
        return true;
    }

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
            pages.Move_GalaxyView(record.PosY);
            field.Raise_Alert(alert, record.Lv);
        }
        roster.Set_Music(row.Tag_BGM);
    }

    private static void Save_BossSetUp(ISpaceObjectData objects)
    {
        objects.AddBossObject();
        if (GameDataManager.BeInstanced) GameDataManager.UserData.Req_SaveGameData(null);
    }

    private static bool Is_InvalidPosition(float x, float y) => !float.IsFinite(x) || !float.IsFinite(y);
}
