using CrystalNebula.Core.Util;
using CrystalNebula.Net;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.SpaceObjects;
using CrystalNebula.State.Units;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Ordinary space objects, the boss advent requests, reset points, the two battle waits, the two bosses (records and
// levels, their end and catch) and the unit table are the space-object parts'; these members forward to them.
public partial class GameDataManager
{
    // Space objects and the battle waits.
    internal SpaceObjectTableState SpaceObjectTables => parts.SpaceObjectTables;
    internal SpaceRecordState SpaceRecords => parts.SpaceRecords;
    internal BattleWaitState BattleWaits => parts.BattleWaits;
    internal SpaceObjectState SpaceObjects => parts.SpaceObjects;

    internal const float WaitHalfSecond = BattleWaitState.WaitHalfSecond;
    internal TaskSlot CommandShipTask => BattleWaits.CommandShipTask;
    internal TaskSlot ResetPointTask => BattleWaits.ResetPointTask;
    internal CubeDictionary<short, short, SortedList<int, Data_AdventPlan>> CubeAdventPlanData => SpaceObjectTables.CubeAdventPlanData;
    internal CubeMenuList<int, int, Data_SpaceObject> CubeSpaceObjectData => SpaceObjectTables.CubeSpaceObjectData;
    internal IReadOnlyDictionary<int, Data_SpaceObject> SortBattleShipData => SpaceObjectTables.SortBattleShipData;
    internal CubeSortedList<int, int, Data_SpaceObject> CubeCommandShipData => SpaceObjectTables.CubeCommandShipData;
    internal CubeMenuList<int, int, Data_PartsObject> CubePartsObjectData => SpaceObjectTables.CubePartsObjectData;
    internal IReadOnlyDictionary<int, User_SpaceObject> SortUserSpaceObject => SpaceRecords.SortUserSpaceObject;
    internal bool IsBossAdventSent => SpaceObjects.IsBossAdventSent;
    public User_SpaceWork? SpaceWork => SpaceRecords.SpaceWork;

    public WaitTimeEvent? CSWait_Event
    {
        get => BattleWaits.CSWait_Event;
        set => BattleWaits.CSWait_Event = value;
    }

    public WaitTimeEvent? RPWait_Event
    {
        get => BattleWaits.RPWait_Event;
        set => BattleWaits.RPWait_Event = value;
    }

    public bool IsCSAdventReady => BattleWaits.IsCSAdventReady;
    public bool Is_Max_BSPoint => SpaceObjects.Is_Max_BSPoint;
    public bool Is_Opened_Battleship => SpaceObjects.Is_Opened_Battleship;

    /// <summary>A boss enters the field; a request made while the previous one is saving is dropped, without a completion.</summary>
    public void Req_ObjAdvent_Boss(int number, Action<NetResultCode, int>? completion) => SpaceObjects.Req_ObjAdvent_Boss(number, completion);

    /// <summary>Calls the command ship at once for cubes; refused with (F_ERROR, −1) when the cubes are short.</summary>
    public void Req_ObjAdvent_CS_Now(Action<NetResultCode, int>? completion) => SpaceObjects.Req_ObjAdvent_CS_Now(completion);

    public Data_SpaceObject? Get_RandSpaceObject(short planSet, out float seconds) => SpaceObjects.Get_RandSpaceObject(planSet, out seconds);
    public void Set_SpaceObjectReset() => SpaceObjects.Set_SpaceObjectReset();
    public void Set_UseResetPoint() => SpaceObjects.Set_UseResetPoint();

    /// <summary>Daily-quest progress for a caught object, one completion per quest of today that follows it (none without one).</summary>
    public void Req_CatchSpaceObject(int number, Action<NetResultCode, int>? completion) => SpaceObjects.Req_CatchSpaceObject(number, completion);

    public void Req_CatchSpaceObject(E_SpaceObjectType type, Action<NetResultCode, int>? completion) => SpaceObjects.Req_CatchSpaceObject(type, completion);
    internal void Run_CSAdventTimer() => BattleWaits.Run_CSAdventTimer();
    internal void Run_ResetPointTimer() => BattleWaits.Run_ResetPointTimer();

    // The two bosses.
    internal BattleShipRotation Rotation => parts.Rotation;
    internal IReadOnlyList<int> ListBattleShipRotation => Rotation.ListBattleShipRotation;
    internal int BattleShipRotationIndex => Rotation.BattleShipRotationIndex;
    internal BossState Bosses => parts.Bosses;
    internal BossFightState BossFights => parts.BossFights;

    public const int MaxBSPoint = StateLimits.MaxBSPoint;

    public Ack_CatchObject? _CatchObject => BossFights._CatchObject;

    /// <summary>The battle field redraws the boss and ship state; posted to the main-thread queue, never run inside a change.</summary>
    public Action? OnCatchedBoss
    {
        get => BossFights.OnCatchedBoss;
        set => BossFights.OnCatchedBoss = value;
    }

    public User_SpaceObject? BS_Info => Bosses.BS_Info;
    public User_SpaceObject? CS_Info => Bosses.CS_Info;

    /// <summary>End of the current battle-ship cycle.</summary>
    public DateTime BS_NextResetTime
    {
        get => Bosses.BS_NextResetTime;
        internal set => Bosses.BS_NextResetTime = value;
    }

    public Data_BattleCalc? SWorkInfo => Bosses.SWorkInfo;
    public static bool IsBSKey(int number) => SpaceObjectTableState.IsBSKey(number);

    /// <summary>The row of the highest level key at or below the level; the row of key 1 when none is passed.</summary>
    public static T? Get_RowAtOrBelow<T>(SortedList<int, T>? group, int level) where T : class =>
        SpaceObjectTableState.Get_RowAtOrBelow(group, level);

    public Data_SpaceObject? Get_SpaceObject(int number) => Bosses.Get_SpaceObject(number);
    public Data_PartsObject? Get_PartsObject(int number, short level) => SpaceObjectTables.Get_PartsObject(number, level);
    public Data_SpaceObject? Get_CommandShip() => Bosses.Get_CommandShip();
    public Data_SpaceObject? Get_BattleShip() => Bosses.Get_BattleShip();
    public short Get_Level(Data_SpaceObject? row) => Bosses.Get_Level(row);
    public short Get_InfoLevel(Data_SpaceObject? row) => Bosses.Get_Level(row);
    public static int Get_LevelValue(int basis, int level, float rate) => (int)(basis + basis * (level * rate));

    /// <summary>Both boss levels fall back to 1 once the reset time has passed.</summary>
    public void Get_BossLevel_Reset() => Bosses.Get_BossLevel_Reset();

    public void Set_DestroyBattleShip(E_ShipClass shipClass) => BossFights.Set_DestroyBattleShip(shipClass);
    public void Set_DestroyCommandShip() => BossFights.Set_DestroyCommandShip();
    public void Req_ObjUpdate_Boss(User_SpaceObject? record, Action<NetResultCode, int>? completion) =>
        BossFights.Req_ObjUpdate_Boss(record, completion);
    internal int Apply_ObjUpdateBoss(int number) => BossFights.Apply_ObjUpdateBoss(number);

    /// <summary>Collects a boss's reward (the mission list asks only for a destroyed one); a number without a row is refused.</summary>
    public void Req_ObjCatch_Boss(int number, Action<NetResultCode, int>? completion) => BossFights.Req_ObjCatch_Boss(number, completion);

    internal int Apply_ObjCatchBoss(int number) => BossFights.Apply_ObjCatchBoss(number);

    /// <summary>Keeps the living boss among the saved boss objects.</summary>
    public void AddBossObject() => Bosses.AddBossObject();

    /// <summary>Recomputes the battle-ship cycle end on the 14-day grid.</summary>
    public void Get_BSTime_Reset() => Bosses.Get_BSTime_Reset();

    /// <summary>NULL without a stored end; NEED_RESET when it has passed, else NORESET. An end more than 14 days away restarts the cycle first.</summary>
    public ResetTimeState Checking_BSReset(DateTime? stored) => Bosses.Is_CycleOver(stored) switch
    {
        null => ResetTimeState.NULL,
        true => ResetTimeState.NEED_RESET,
        false => ResetTimeState.NORESET,
    };

    // The row steps of the space-object table load (the tables part files the rows) and the battle-ship
    // rotation it starts from.
    internal void Set_GT_AdventPlan(Packet_AdventPlan row) => SpaceObjectTables.Set_GT_AdventPlan(row);
    internal void Set_GT_SpaceObject(Packet_SpaceObject row) => SpaceObjectTables.Set_GT_SpaceObject(row);
    internal void Set_GT_PartsObject(Packet_PartsObject row) => SpaceObjectTables.Set_GT_PartsObject(row);

    /// <summary>The four battle ships of the current 14-day period, rotated each period.</summary>
    public bool Update_BattleShipRotation() => Rotation.Update_BattleShipRotation();

    // The unit table.
    internal UnitTableState UnitTable => parts.UnitTable;

    /// <summary>The space objects the advent plans of the open galaxy can call, once each, by key.</summary>
    public void Get_GalaxySpaceObjects(List<Data_SpaceObject> into) => UnitTable.Get_GalaxySpaceObjects(into);
}
