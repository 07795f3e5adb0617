using CrystalNebula.Net;
using CrystalNebula.State.Facets;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Satellites;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Summons;

/// <summary>
/// Satellite summons: the rate tables, the five store items, the free-summon counters, the random draw, the
/// giving of the drawn satellites and the list of the last draw.
/// </summary>
public sealed class SummonState
{
    public const int FreeSatelliteGachaItem = 800005;

    /// <summary>Result of a summon whose store row is missing.</summary>
    public const int GachaNoStoreRow = -3;

    /// <summary>Result of a summon paid in crystals or gas that the player does not hold.</summary>
    public const int GachaNotAffordable = -2;

    // New random numbers tried for one draw, and rate tables followed through second rounds, before a draw gives up.
    private const int MaxDrawRetries = 16;
    private const int MaxSecondRounds = 8;

    private readonly StateContext context;
    private readonly SatelliteTableState tables;
    private readonly SatelliteState satellites;
    private readonly IStoreData store;
    private readonly ICalcData calc;
    private readonly GoodsState wallet;
    private readonly Func<float> random;
    private readonly CubeSortedList<int, int, Data_Satellite_Gacha> rateRows = new();
    private readonly SortedDictionary<int, int> newSatellites = new();

    /// <param name="wallet">Checks and takes the price of a summon.</param>
    /// <param name="random">A number from 0 to 1 for each draw.</param>
    public SummonState(StateContext context, SatelliteTableState tables, SatelliteState satellites, IStoreData store, ICalcData calc,
        GoodsState wallet, Func<float> random)
    {
        this.context = context;
        this.tables = tables;
        this.satellites = satellites;
        this.store = store;
        this.calc = calc;
        this.wallet = wallet;
        this.random = random;
    }

    internal CubeSortedList<int, int, Data_Satellite_Gacha> CubeSatelliteGachaData => rateRows;

    /// <summary>Draws of the last summon by satellite key.</summary>
    internal SortedDictionary<int, int> SortNewSatellite => newSatellites;

    /// <summary>Paid summons of an item after which the next one is free.</summary>
    public MaskShort Gacha_FreeCount { get; set; }

    /// <summary>The satellites of the last summon, each once with its number of draws; none before the set-up.</summary>
    public List<Packet_SatelliteGacha>? _DrawSatellites { get; private set; }

    public MaskShort Gacha_Normal_Single_Count { get; set; }
    public MaskShort Gacha_Normal_Multy_Count { get; set; }
    public MaskShort Gacha_Special_Single_Count { get; set; }
    public MaskShort Gacha_Special_Multy_Count { get; set; }

    /// <summary>The one-time set-up: five paid summons before a free one, and an empty last draw.</summary>
    public void Start()
    {
        Gacha_FreeCount = 5;
        _DrawSatellites = [];
    }

    public IDictionary<int, Data_Satellite_Gacha>? Get_SatelliteGacha_List(int table) => rateRows.GetGroup(table);

    public Data_Satellite_Gacha? Get_SatelliteGacha_Info(int table, int target) => rateRows.GetItem(table, target);

    public bool Get_IsNewSatellite(int idx) => newSatellites.Count > 0 && newSatellites.ContainsKey(idx);

    public void Req_SatelliteGacha(int item, Action<NetResultCode, int>? completion)
    {
        int result = Set_SatelliteGacha(item);
        completion?.Invoke(NetResultCode.S_OK, result);
    }

    /// <summary>Rate table and number of draws of a summon item.</summary>
    public static (int Table, int Draws) Get_GachaPlan(int item) => item switch
    {
        800001 => (2, 1),
        800002 => (2, 6),
        800003 => (3, 1),
        800004 => (3, 6),
        FreeSatelliteGachaItem => (1, 1),
        _ => (0, 1),
    };

    internal int Set_SatelliteGacha(int item)
    {
        Data_Store? row = null;
        bool free = item == FreeSatelliteGachaItem;
        if (!free)
        {
            row = store.Get_Store(item);
            if (row is null) return GachaNoStoreRow;
            if (!IsGachaFreeNext(item) && !CanPay(row)) return GachaNotAffordable;
            free = Set_GachaCount(item);
        }
        (int table, int draws) = Get_GachaPlan(item);
        List<Packet_SatelliteGacha> drawn = _DrawSatellites ??= [];
        drawn.Clear();
        newSatellites.Clear();
        for (int d = 0; d < draws; d++)
        {
            if (Get_RandSatellite(table) is not { } one) continue;
            if (!newSatellites.TryGetValue(one.Key_Satellite, out int count))
            {
                newSatellites[one.Key_Satellite] = one.DrawCount;
                drawn.Add(one);
            }
            else
            {
                newSatellites[one.Key_Satellite] = count + 1;
                for (int i = 0; i < drawn.Count; i++)
                    if (drawn[i].Key_Satellite == one.Key_Satellite) drawn[i].DrawCount++;
            }
            Set_GachaSatellite(one);
        }
        if (!free && row is not null) wallet.Set_TakeGoods(row.CostType, row.CostBase_Int, row.CostBase_XInt);
        context.SaveGameData();
        return 1;
    }

    // The price is taken without a check (the summon window checks first); only crystals and gas, which never go
    // below zero, refuse a price they do not cover, before anything changes.
    private bool CanPay(Data_Store row) =>
        row.CostType is not (E_CostType.Crystal or E_CostType.Gas) || wallet.CanPay(row.CostType, 0, row.CostBase_XInt);

    /// <summary>The summon item may be drawn for free now (its counter has reached the free count).</summary>
    public bool IsGachaFreeNext(int item) => GachaCounter(item) is { } count && count >= Gacha_FreeCount;

    private short? GachaCounter(int item) => item switch
    {
        800001 => Gacha_Normal_Single_Count,
        800002 => Gacha_Normal_Multy_Count,
        800003 => Gacha_Special_Single_Count,
        800004 => Gacha_Special_Multy_Count,
        _ => null,
    };

    private void SetGachaCounter(int item, short value)
    {
        switch (item)
        {
            case 800001: Gacha_Normal_Single_Count = value; break;
            case 800002: Gacha_Normal_Multy_Count = value; break;
            case 800003: Gacha_Special_Single_Count = value; break;
            case 800004: Gacha_Special_Multy_Count = value; break;
        }
    }

    /// <summary>Counts a paid summon; true (and the counter back to 0) when this one is the free one.</summary>
    internal bool Set_GachaCount(int item)
    {
        if (GachaCounter(item) is not { } counter) return false;
        if (counter >= Gacha_FreeCount)
        {
            SetGachaCounter(item, 0);
            return true;
        }
        SetGachaCounter(item, (short)Math.Min(short.MaxValue, counter + 1));
        return false;
    }

    /// <summary>
    /// One draw from a rate table. A miss past an absent last row retries with a new number, and second rounds
    /// follow other tables, both a bounded number of times so that a damaged table cannot hang the summon.
    /// </summary>
    internal Packet_SatelliteGacha? Get_RandSatellite(int table)
    {
        IDictionary<int, Data_Satellite_Gacha>? rows = Get_SatelliteGacha_List(table);
        int retries = 0, rounds = 0;
        while (rows is { Count: > 0 })
        {
            float r = random();
            Data_Satellite_Gacha? hit = null;
            bool ended = false;
            int position = 0;
            foreach (Data_Satellite_Gacha? row in rows.Values)
            {
                position++;
                if (row is null) continue;
                if (row.StartPercent <= r && r <= row.EndPercent)
                {
                    hit = row;
                    break;
                }
                if (position == rows.Count)
                {
                    ended = true;
                    break;
                }
            }
            if (ended) return null;
            if (hit is null)
            {
                if (++retries > MaxDrawRetries) return null;
                continue;
            }
            if (hit.Is2ndRound)
            {
                if (++rounds > MaxSecondRounds) return null;
                rows = Get_SatelliteGacha_List(hit.Key_Target);
                continue;
            }
            if (tables.Get_SatelliteLowValue(hit.Key_Target) is not { } low) return null;
            byte grade = unchecked((byte)(short)low.GradeLv);
            return new Packet_SatelliteGacha { Key_Satellite = low.IDX, GradeLv = grade, LvExp = 100 * grade, DrawCount = 1 };
        }
        return null;
    }

    /// <summary>Gives a drawn satellite: a new one joins the player, a repeat adds its experience. True when new.</summary>
    internal bool Set_GachaSatellite(Packet_SatelliteGacha drawn)
    {
        if (tables.Get_Satellite(drawn.Key_Satellite, drawn.GradeLv) is not { } row) return false;
        bool added;
        if (satellites.Get_UserSatellite(drawn.Key_Satellite) is { } owned)
        {
            owned.LvExp = owned.LvExp + drawn.LvExp;
            added = false;
        }
        else
        {
            satellites.Set_UserSatellite(new Packet_User_Satellite { Key_Satellite = drawn.Key_Satellite, GradeLv = drawn.GradeLv, LvExp = 0 });
            added = true;
        }
        E_AbilityType type = row.AbilityType;
        context.PostToMainThread(() => calc.GlobalCalc?.Satellite.Set_UpdateAbility(type, true));
        return added;
    }

    public void Set_GT_SatelliteGacha(Packet_Satellite_GachaRate row)
    {
        var data = new Data_Satellite_Gacha();
        data.Set_Packet(row);
        rateRows.AddItem(row.IDX, row.Key_Target, data);
    }

    /// <summary>The four counters from the account block; all 0 without one.</summary>
    public void Set_GachaCounts(Packet_User_AccountData? block)
    {
        Gacha_Normal_Single_Count = (short)(block?.Gacha_Normal_Single ?? 0);
        Gacha_Normal_Multy_Count = (short)(block?.Gacha_Normal_Multy ?? 0);
        Gacha_Special_Single_Count = (short)(block?.Gacha_Special_Single ?? 0);
        Gacha_Special_Multy_Count = (short)(block?.Gacha_Special_Multy ?? 0);
    }

    /// <summary>Writes the four counters into the account block and answers it.</summary>
    public Packet_User_AccountData Get_GachaCounts(Packet_User_AccountData block)
    {
        block.Gacha_Normal_Single = (byte)(short)Gacha_Normal_Single_Count;
        block.Gacha_Normal_Multy = (byte)(short)Gacha_Normal_Multy_Count;
        block.Gacha_Special_Single = (byte)(short)Gacha_Special_Single_Count;
        block.Gacha_Special_Multy = (byte)(short)Gacha_Special_Multy_Count;
        return block;
    }
}
