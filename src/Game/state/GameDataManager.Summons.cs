using CrystalNebula.Net;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Satellite summons: the five store items, the free-summon counters, the random draw and the giving of
// the drawn satellites.
public partial class GameDataManager
{
    public const int FreeSatelliteGachaItem = 800005;

    /// <summary>Result of a summon whose store row is missing.</summary>
    public const int GachaNoStoreRow = -3;

    /// <summary>Result of a paid summon the player cannot pay for.</summary>
    public const int GachaNotAffordable = -2;

    // New random numbers tried for one draw, and rate tables followed through second rounds, before a draw gives up.
    private const int MaxDrawRetries = 16;
    private const int MaxSecondRounds = 8;

    public IDictionary<int, Data_Satellite_Gacha>? Get_SatelliteGacha_List(int table) => CubeSatelliteGachaData.GetGroup(table);

    public Data_Satellite_Gacha? Get_SatelliteGacha_Info(int table, int target) => CubeSatelliteGachaData.GetItem(table, target);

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
        Data_Store? store = null;
        bool free = item == FreeSatelliteGachaItem;
        if (!free)
        {
            if (!StoreCatalog.Items.TryGetValue(item, out store) || store is null) return GachaNoStoreRow;
            if (!IsGachaFreeNext(item) && !CanPay(store)) return GachaNotAffordable;
            free = Set_GachaCount(item);
        }
        (int table, int draws) = Get_GachaPlan(item);
        List<Packet_SatelliteGacha> drawn = _DrawSatellites ??= [];
        drawn.Clear();
        SortNewSatellite.Clear();
        for (int d = 0; d < draws; d++)
        {
            if (Get_RandSatellite(table) is not { } one) continue;
            if (!SortNewSatellite.TryGetValue(one.Key_Satellite, out int count))
            {
                SortNewSatellite[one.Key_Satellite] = one.DrawCount;
                drawn.Add(one);
            }
            else
            {
                SortNewSatellite[one.Key_Satellite] = count + 1;
                for (int i = 0; i < drawn.Count; i++)
                    if (drawn[i].Key_Satellite == one.Key_Satellite) drawn[i].DrawCount++;
            }
            Set_GachaSatellite(one);
        }
        if (!free && store is not null) TryTakeGoods(store.CostType, store.CostBase_Int, store.CostBase_XInt);
        Save_GameData();
        return 1;
    }

    private bool CanPay(Data_Store store)
    {
        if (_UserInfo.UserGoods is not { } goods) return false;
        return store.CostType switch
        {
            E_CostType.Cube => goods.Cube >= store.CostBase_Int,
            E_CostType.Point => goods.Point >= store.CostBase_Int,
            E_CostType.Crystal => goods.Crystal >= store.CostBase_XInt,
            E_CostType.Gas => goods.Gas >= store.CostBase_XInt,
            _ => true,
        };
    }

    private bool IsGachaFreeNext(int item) => GachaCounter(item) is { } count && count >= Gacha_FreeCount;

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
            float r = Get_FloatRandMiddleValue();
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
            if (Get_SatelliteLowValue(hit.Key_Target) is not { } low) return null;
            byte grade = unchecked((byte)(short)low.GradeLv);
            return new Packet_SatelliteGacha { Key_Satellite = low.IDX, GradeLv = grade, LvExp = 100 * grade, DrawCount = 1 };
        }
        return null;
    }

    /// <summary>Gives a drawn satellite: a new one joins the player, a repeat adds its experience. True when new.</summary>
    internal bool Set_GachaSatellite(Packet_SatelliteGacha drawn)
    {
        if (Get_Satellite(drawn.Key_Satellite, drawn.GradeLv) is not { } row) return false;
        bool added;
        if (Get_UserSatellite(drawn.Key_Satellite) is { } owned)
        {
            owned.LvExp = owned.LvExp + drawn.LvExp;
            added = false;
        }
        else
        {
            Set_UserSatellite(new Packet_User_Satellite { Key_Satellite = drawn.Key_Satellite, GradeLv = drawn.GradeLv, LvExp = 0 });
            added = true;
        }
        E_AbilityType type = row.AbilityType;
        PostToMainThread(() => GlobalCalc?.Satellite.Set_UpdateAbility(type, true));
        return added;
    }

    public MaskShort Gacha_Normal_Single_Count { get; set; }
    public MaskShort Gacha_Normal_Multy_Count { get; set; }
    public MaskShort Gacha_Special_Single_Count { get; set; }
    public MaskShort Gacha_Special_Multy_Count { get; set; }
}
