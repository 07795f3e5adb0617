using CrystalNebula.Protocol.Codec;
using CrystalNebula.State.Calc;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.SpaceObjects;

/// <summary>
/// The two bosses' records: which row each one uses, their levels and the 14-day level reset, and the levels a
/// saved game brings back.
/// </summary>
public sealed class BossState
{
    private readonly StateContext context;
    private readonly SpaceObjectTableState tables;
    private readonly SpaceRecordState records;
    private readonly BattleShipRotation rotation;
    private readonly CalcState calc;
    private readonly Func<DateTime> now;
    private User_SpaceObject? _BS_Info;
    private User_SpaceObject? _CS_Info;
    private DateTime nextResetTime;

    /// <param name="now">The game time the reset check compares with.</param>
    public BossState(StateContext context, SpaceObjectTableState tables, SpaceRecordState records,
        BattleShipRotation rotation, CalcState calc, Func<DateTime> now)
    {
        this.context = context;
        this.tables = tables;
        this.records = records;
        this.rotation = rotation;
        this.calc = calc;
        this.now = now;
    }

    /// <summary>None until the set-up step made them.</summary>
    public User_SpaceObject? BS_Info => _BS_Info;

    public User_SpaceObject? CS_Info => _CS_Info;

    /// <summary>End of the current battle-ship cycle.</summary>
    public DateTime BS_NextResetTime
    {
        get => nextResetTime;
        internal set => nextResetTime = value;
    }

    public Data_BattleCalc? SWorkInfo => calc.GlobalCalc?.Battle;

    /// <summary>Run once by the set-up step.</summary>
    internal void Start()
    {
        _BS_Info = new User_SpaceObject();
        _CS_Info = new User_SpaceObject();
    }

    public Data_SpaceObject? Get_SpaceObject(int number)
    {
        if (tables.Get_SpaceObjectLevels(number) is not { Count: > 0 } group) return null;
        return SpaceObjectTableState.Get_RowAtOrBelow(group,
            SpaceObjectTableState.IsBSKey(number) ? _BS_Info?.Lv ?? 1 : _CS_Info?.Lv ?? 1);
    }

    public Data_SpaceObject? Get_CommandShip()
    {
        IList<SortedList<int, Data_SpaceObject>> groups = tables.CubeCommandShipData.GroupValues;
        if (groups.Count == 0) return null;
        int pick = context.Random.Next(groups.Count);
        return SpaceObjectTableState.Get_RowAtOrBelow(groups[pick], _CS_Info?.Lv ?? 1);
    }

    public Data_SpaceObject? Get_BattleShip()
    {
        rotation.Update_BattleShipRotation();
        List<int> ships = rotation.ListBattleShipRotation;
        if (ships.Count == 0) return null;
        int c = (_BS_Info?.Lv ?? 1) / 10;
        int number = c is 8 or 11 or 14 ? 1005 : ships[c % 4];
        return tables.Get_BattleShipRow(number);
    }

    public short Get_Level(Data_SpaceObject? row)
    {
        User_SpaceObject? record = row is not null && SpaceObjectTableState.IsBSKey(row.IDX) ? _BS_Info : _CS_Info;
        return Math.Max(record?.Lv ?? (short)1, (short)1);
    }

    /// <summary>Both boss levels fall back to 1 once the reset time has passed.</summary>
    public void Get_BossLevel_Reset()
    {
        if (Is_CycleOver(nextResetTime) == false) return;
        if (SWorkInfo is { } battle)
        {
            battle.BS_Lv = 1;
            battle.CS_Lv = 1;
        }
        if (_BS_Info is { } bs) bs.Lv = (short)1;
        if (_CS_Info is { } cs) cs.Lv = (short)1;
        nextResetTime = context.Clock.Get_NextBSResetTime(nextResetTime);
    }

    /// <summary>Keeps the living boss among the saved boss objects.</summary>
    public void AddBossObject()
    {
        User_SpaceObject? record = _BS_Info is { } bs && bs.HP > 0 ? bs : _CS_Info is { } cs && cs.HP > 0 ? cs : null;
        if (record is not null) records.Replace(record);
    }

    /// <summary>Recomputes the battle-ship cycle end on the 14-day grid.</summary>
    public void Get_BSTime_Reset()
    {
        nextResetTime = DateTime.MinValue;
        nextResetTime = context.Clock.Get_NextBSResetTime(DateTime.MinValue);
    }

    /// <summary>
    /// None without a stored end; true when it has passed, false while the cycle runs. An end more than 14 days
    /// away restarts the cycle first.
    /// </summary>
    public bool? Is_CycleOver(DateTime? stored)
    {
        if (stored is not { } t || t == DateTime.MinValue) return null;
        DateTime at = now();
        if (Math.Abs((int)(t - at).TotalDays) > 14) Get_BSTime_Reset();
        return t < at;
    }

    /// <summary>The ship levels of a saved game: a ship on the field keeps the levels it was met with, whatever the cycle says.</summary>
    internal void Apply_ShipLevels(User_GameData data)
    {
        Packet_User_AccountData? account = data.AccountInfo;
        bool onField = data.SpaceObjectList is { Count: > 0 } && IsShipOnField();
        if (!onField)
        {
            if (account is not null) Set_ShipLevels(account, data.Next_BSResetTime);
            return;
        }
        if (account is null) throw new InvalidDataException("A ship is on the field but the account block is missing.");
        Set_BothShipLevels(account.BS_Lv, account.CS_Lv);
        nextResetTime = data.Next_BSResetTime ?? DateTime.MinValue;
    }

    private bool IsShipOnField()
    {
        User_SpaceObject? cs = _CS_Info, bs = _BS_Info;
        if (cs is not null && cs.IsAdvent && cs.HP > 0) return true;
        return bs is not null && bs.IsAdvent && !bs.IsDeparture && bs.HP > 0;
    }

    /// <summary>Both ship levels from the block while the saved cycle lies ahead; otherwise level 1 and a new cycle.</summary>
    public void Set_ShipLevels(Packet_User_AccountData? block, DateTime? next)
    {
        if (block is not null && Is_CycleOver(next) == false)
        {
            Set_BothShipLevels(block.BS_Lv, block.CS_Lv);
            nextResetTime = next!.Value;
            return;
        }
        Set_BothShipLevels(1, 1);
        nextResetTime = context.Clock.Get_NextBSResetTime(next);
    }

    private void Set_BothShipLevels(short bs, short cs)
    {
        if (calc.GlobalCalc is { } global)
        {
            global.Battle.BS_Lv = bs;
            global.Battle.CS_Lv = cs;
        }
        if (_BS_Info is { } b) b.Lv = bs;
        if (_CS_Info is { } c) c.Lv = cs;
    }

    /// <summary>A boss object is kept by its number; the two ships are kept in their own records with the account's levels.</summary>
    public void Set_UserSpaceObject(Packet_User_SpaceObject record)
    {
        Data_SpaceObject row = Get_SpaceObject(record.IDX)
            ?? throw new KeyNotFoundException("Unknown space object " + record.IDX);
        bool ship = row.ObjectType is E_SpaceObjectType.BattleShip or E_SpaceObjectType.CommandShip;
        if (!ship && !records.Contains(row.IDX))
        {
            var boss = new User_SpaceObject();
            boss.Set_Packet(record);
            records.Add(row.IDX, boss);
        }
        User_SpaceObject? target;
        short level;
        if (row.ObjectType == E_SpaceObjectType.CommandShip)
        {
            target = _CS_Info;
            level = calc.GlobalCalc?.Battle.CS_Lv ?? 1;
        }
        else if (row.ObjectType == E_SpaceObjectType.BattleShip)
        {
            target = _BS_Info;
            level = calc.GlobalCalc?.Battle.BS_Lv ?? 1;
        }
        else return;
        if (target is null) return;
        target.Set_Packet(record);
        target.Set_PartsList(Unpack_PartsList(record.PartsData));
        target.Lv = level;
        records.Keep(target);
    }

    private static Packet_User_PartsObjectList? Unpack_PartsList(byte[]? block)
    {
        if (block is null || block.Length == 0) return null;
        return PacketCodec.Unpack(out Packet_User_PartsObjectList? list, block) ? list : null;
    }
}
