using CrystalNebula.Net;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The two bosses: which row each one uses, their levels and the 14-day level reset, their destruction (the ship
// parts a battle ship drops are the ship-part state's) and the reward catch.
public partial class GameDataManager
{
    public const int MaxBSPoint = StateLimits.MaxBSPoint;

    public Ack_CatchObject? _CatchObject { get; internal set; }

    /// <summary>The battle field redraws the boss and ship state; posted to the main-thread queue, never run inside a change.</summary>
    public Action? OnCatchedBoss { get; set; }

    public User_SpaceObject? BS_Info => _BS_Info;
    public User_SpaceObject? CS_Info => _CS_Info;

    /// <summary>End of the current battle-ship cycle.</summary>
    public DateTime BS_NextResetTime { get; internal set; }

    public Data_BattleCalc? SWorkInfo => GlobalCalc?.Battle;

    public static bool IsBSKey(int number) => number >= 1000 && number < 2000;

    /// <summary>The row of the highest level key at or below the level; the row of key 1 when none is passed.</summary>
    /// <remarks>An index loop: every spawn looks its row up here, and an enumerator through the interface would allocate.</remarks>
    public static T? Get_RowAtOrBelow<T>(SortedList<int, T>? group, int level) where T : class
    {
        if (group is null || group.Count == 0) return null;
        IList<int> keys = group.Keys;
        IList<T> values = group.Values;
        T? passed = null;
        for (int i = 0; i < keys.Count; i++)
        {
            if (level != -1 && keys[i] > level) break;
            passed = values[i];
        }
        if (passed is not null) return passed;
        return group.TryGetValue(1, out T? first) ? first : null;
    }

    public Data_SpaceObject? Get_SpaceObject(int number)
    {
        if (CubeSpaceObjectData.GetGroup(number) is not { Count: > 0 } group) return null;
        return Get_RowAtOrBelow(group, IsBSKey(number) ? _BS_Info?.Lv ?? 1 : _CS_Info?.Lv ?? 1);
    }

    public Data_PartsObject? Get_PartsObject(int number, short level) =>
        Get_RowAtOrBelow(CubePartsObjectData.GetGroup(number), level);

    public Data_SpaceObject? Get_CommandShip()
    {
        IList<SortedList<int, Data_SpaceObject>> groups = CubeCommandShipData.GroupValues;
        if (groups.Count == 0) return null;
        int pick = ServicesOrDefault.Random.Next(groups.Count);
        return Get_RowAtOrBelow(groups[pick], _CS_Info?.Lv ?? 1);
    }

    public Data_SpaceObject? Get_BattleShip()
    {
        Update_BattleShipRotation();
        if (ListBattleShipRotation.Count == 0) return null;
        int c = (_BS_Info?.Lv ?? 1) / 10;
        int number = c is 8 or 11 or 14 ? 1005 : ListBattleShipRotation[c % 4];
        return SortBattleShipData.TryGetValue(number, out Data_SpaceObject? row) ? row : null;
    }

    public short Get_Level(Data_SpaceObject? row)
    {
        User_SpaceObject? record = row is not null && IsBSKey(row.IDX) ? _BS_Info : _CS_Info;
        return Math.Max(record?.Lv ?? (short)1, (short)1);
    }

    public short Get_InfoLevel(Data_SpaceObject? row) => Get_Level(row);

    public static int Get_LevelValue(int basis, int level, float rate) => (int)(basis + basis * (level * rate));

    public bool Is_Max_BSPoint => (SpaceWork?.NowBSPoint ?? 0) >= MaxBSPoint;

    public bool Is_Opened_Battleship => OpenGalaxy > 2;

    /// <summary>Both boss levels fall back to 1 once the reset time has passed.</summary>
    public void Get_BossLevel_Reset()
    {
        if (Checking_BSReset(BS_NextResetTime) == ResetTimeState.NORESET) return;
        if (SWorkInfo is { } battle)
        {
            battle.BS_Lv = 1;
            battle.CS_Lv = 1;
        }
        if (_BS_Info is { } bs) bs.Lv = (short)1;
        if (_CS_Info is { } cs) cs.Lv = (short)1;
        BS_NextResetTime = Get_NextBSResetTime(BS_NextResetTime);
    }

    public void Set_DestroyBattleShip(E_ShipClass shipClass)
    {
        ShipParts.Apply_ShipPartsDrop(shipClass);
        if (SpaceWork is not { } work) return;
        work.BSDestroyCount = work.BSDestroyCount + 1;
        Set_LeaderboardRecord(E_BoardType.ObjDestroy, 1001, work.BSDestroyCount);
    }

    public void Set_DestroyCommandShip()
    {
        if (SpaceWork is not { } work) return;
        work.CSDestroyCount = work.CSDestroyCount + 1;
        Set_LeaderboardRecord(E_BoardType.ObjDestroy, 2001, work.CSDestroyCount);
        work.CS_ETSec = 0f;
        Run_CSAdventTimer();
    }

    public void Req_ObjUpdate_Boss(User_SpaceObject? record, Action<NetResultCode, int>? completion)
    {
        if (record is null)
        {
            completion?.Invoke(NetResultCode.F_ERROR, -1);
            return;
        }
        int result = Apply_ObjUpdateBoss(record.IDX);
        completion?.Invoke(NetResultCode.S_OK, result);
    }

    internal int Apply_ObjUpdateBoss(int number)
    {
        User_SpaceObject? record = Get_SpaceObject(number)?.ObjectType switch
        {
            E_SpaceObjectType.CommandShip => _CS_Info,
            E_SpaceObjectType.BattleShip => _BS_Info,
            _ => null,
        };
        if (record is not null && record.IsDestroy) PostToMainThread(() => QuestClearReady?.Invoke());
        Save_GameData();
        return 1;
    }

    /// <summary>Collects a destroyed boss's reward; (F_ERROR, −1) and no change for anything but a destroyed boss.</summary>
    public void Req_ObjCatch_Boss(int number, Action<NetResultCode, int>? completion)
    {
        int result = Apply_ObjCatchBoss(number);
        if (result == 1) completion?.Invoke(NetResultCode.S_OK, 1);
        else completion?.Invoke(NetResultCode.F_ERROR, -1);
    }

    internal int Apply_ObjCatchBoss(int number)
    {
        if (Get_SpaceObject(number) is not { } row || SWorkInfo is not { } battle) return 0;
        bool battleShip;
        User_SpaceObject? record;
        if (_BS_Info is { } bs && row.IDX == bs.IDX) (battleShip, record) = (true, bs);
        else if (_CS_Info is { } cs && row.IDX == cs.IDX) (battleShip, record) = (false, cs);
        else return 0;
        if (!record.IsDestroy) return 0;

        var caught = new Ack_CatchObject();
        _CatchObject = caught;
        if (!battleShip && battle.CS_Lv % 3 == 0)
        {
            Summons.Set_SatelliteGacha(FreeSatelliteGachaItem);
            caught.Satellite = new Packet_SatelliteGacha();
        }
        caught.Key_Object = record.IDX;
        caught.GoodsValueGet = row.GoodsValue + (int)((record.Lv - 1) * row.GoodsValue * (float)row.GoodsInterval);
        short level = (short)Math.Min(short.MaxValue, (battleShip ? battle.BS_Lv : battle.CS_Lv) + 1);
        if (battleShip) battle.BS_Lv = level;
        else battle.CS_Lv = level;
        record.Lv = level;
        record.IsAdvent = true;
        record.IsDeparture = false;
        record.IsDestroy = false;
        PostToMainThread(() => OnCatchedBoss?.Invoke());
        if (row.GoodsType == E_GoodsType.Point) AddPoint(caught.GoodsValueGet);
        else if (row.GoodsType == E_GoodsType.Cube) AddCube(caught.GoodsValueGet);
        Get_BossLevel_Reset();
        Save_GameData();
        return 1;
    }

    /// <summary>Keeps the living boss among the saved boss objects.</summary>
    public void AddBossObject()
    {
        User_SpaceObject? record = _BS_Info is { } bs && bs.HP > 0 ? bs : _CS_Info is { } cs && cs.HP > 0 ? cs : null;
        if (record is not null) SortUserSpaceObject[record.IDX] = record;
    }

    /// <summary>Recomputes the battle-ship cycle end on the 14-day grid.</summary>
    public void Get_BSTime_Reset()
    {
        BS_NextResetTime = DateTime.MinValue;
        BS_NextResetTime = Get_NextBSResetTime(DateTime.MinValue);
    }

    /// <summary>NULL without a stored end; NEED_RESET when it has passed, else NORESET. An end more than 14 days away restarts the cycle first.</summary>
    public ResetTimeState Checking_BSReset(DateTime? stored)
    {
        if (stored is not { } t || t == DateTime.MinValue) return ResetTimeState.NULL;
        DateTime now = NowTime;
        if (Math.Abs((int)(t - now).TotalDays) > 14) Get_BSTime_Reset();
        return t < now ? ResetTimeState.NEED_RESET : ResetTimeState.NORESET;
    }
}
