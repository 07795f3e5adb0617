using CrystalNebula.Net;
using CrystalNebula.State.SpaceObjects;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The two bosses are the boss parts' (records and levels, their end and catch); these members forward to them.
public partial class GameDataManager
{
    public const int MaxBSPoint = StateLimits.MaxBSPoint;

    internal BattleShipRotation Rotation => parts.Rotation;
    internal BossState Bosses => parts.Bosses;
    internal BossFightState BossFights => parts.BossFights;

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

    /// <summary>Collects a destroyed boss's reward; (F_ERROR, −1) and no change for anything but a destroyed boss.</summary>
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
}
