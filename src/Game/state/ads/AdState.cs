using System.Collections;
using System.Globalization;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State.Boosts;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Planets;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Ads;

/// <summary>
/// Rewards of watched advertisements: the advertisement rows by galaxy, the player's view record, the draw of a
/// reward, the reward itself and the countdown to the next view. A view is stamped with the game clock; the checks
/// and the countdown read the server-synchronised clock.
/// </summary>
public sealed class AdState
{
    private readonly StateContext context;
    private readonly Part host;
    private readonly BoostState boosts;
    private readonly GoodsState goods;
    private readonly ProductionState production;
    private readonly AdLinks links;
    private Dictionary<int, Data_AD> rows = new();
    private readonly CubeMenuList<int, int, Data_AD> rowsByGalaxy = new();
    private readonly User_AD _AdInfo = new();
    private TaskSlot adViewTask;

    /// <param name="host">Runs the countdown.</param>
    /// <param name="links">The rest of the state the rewards are paid into.</param>
    public AdState(StateContext context, Part host, BoostState boosts, GoodsState goods, ProductionState production, AdLinks links)
    {
        this.context = context;
        this.host = host;
        this.boosts = boosts;
        this.goods = goods;
        this.production = production;
        this.links = links;
    }

    internal Dictionary<int, Data_AD> DicAdData => rows;

    internal CubeMenuList<int, int, Data_AD> CubeAdData_Galaxy => rowsByGalaxy;

    public int Key_AdNow { get; private set; }
    public E_GoodsType NowAdGoodsType { get; private set; }
    public int NowAdGoodsValue { get; private set; }
    public string CommitGoodsValue { get; private set; } = string.Empty;
    public bool IsAdNowReceipt { get; private set; }

    public User_AD AdInfo => _AdInfo;

    /// <summary>The countdown to the next view.</summary>
    internal TaskSlot AdViewTask => adViewTask;

    /// <summary>
    /// Seconds left and the share of the interval passed, once a second while the countdown runs. One slot: the main
    /// page binds it and clears it only while it still holds its own handler.
    /// </summary>
    public Action<float, float>? Gift_TimerUpdateEvent { get; set; }

    /// <summary>
    /// True when the interval since the last view has passed. A new player's record holds the smallest date-time, so
    /// the first view is allowed at once; a record without a view time, or a clock not yet synchronised, allows none.
    /// </summary>
    public bool IsViewAble
    {
        get
        {
            if (LastView() is not { } last) return false;
            return last + AdInterval <= context.Clock.SyncTime;
        }
    }

    /// <summary>Seconds to the next possible view, negative once it has passed; 0 when <see cref="IsViewAble"/> cannot tell.</summary>
    public float AdRemainTime
    {
        get
        {
            if (LastView() is not { } last) return 0f;
            return (float)(last + AdInterval - context.Clock.SyncTime).TotalSeconds;
        }
    }

    // The last view's time; none without one or without a synchronised clock to hold it against.
    private DateTime? LastView() => context.Clock.SyncTime == DateTime.MinValue ? null : _AdInfo.LastViewTime;

    private TimeSpan AdInterval => links.Store.ConfigData?.ADInterval ?? TimeSpan.Zero;

    public Data_AD? Get_AD(int idx) => rows.TryGetValue(idx, out Data_AD? row) ? row : null;

    internal IDictionary<int, Data_AD>? Get_AD_Galaxy(int galaxy) => rowsByGalaxy.GetGroup(galaxy);

    /// <summary>Grants the reward of a watched advertisement (the gift window asks <see cref="IsViewAble"/> first).</summary>
    public void Req_AdView(Action<Net.NetResultCode, int>? callback)
    {
        int result = Local_ADView(links.Galaxies.OpenGalaxy);
        if (result == 1) Run_AdGiftTask();
        callback?.Invoke(Net.NetResultCode.S_OK, result);
        context.RequestSave();
    }

    internal int Local_ADView(int galaxy)
    {
        if (Get_AD_Galaxy(galaxy) is not { Count: > 0 } candidates) return 0;
        float r = links.DrawRate();
        Data_AD? row = null;
        foreach (Data_AD? candidate in candidates.Values)
            if (candidate is not null && candidate.StartPercent <= r && r <= candidate.EndPercent)
            {
                row = candidate;
                break;
            }
        if (row is null) return 0;
        _AdInfo.AdViewCount = (short)Math.Min(short.MaxValue, _AdInfo.AdViewCount + 1);
        IsAdNowReceipt = row.GoodsType == E_GoodsType.Cube;
        _AdInfo.IsAdReceipt = IsAdNowReceipt;
        _AdInfo.LastViewTime = context.Clock.NowTime;
        Key_AdNow = row.IDX;
        NowAdGoodsType = row.GoodsType;
        NowAdGoodsValue = links.DrawValue(row.GoodsValueMin, row.GoodsValueMax);
        CommitGoodsValue = Set_ObtainGoods(row.GoodsType, NowAdGoodsValue);
        List<Data_DailyQuest> today = links.Quests.Get_DailyQuestList_Today();
        for (int i = 0; i < today.Count; i++)
            if (today[i].QuestType == E_QuestType.Exploration) links.Quests.Req_DailyQuestProgress(today[i].IDX, 1, null);
        context.RequestSave();
        return 1;
    }

    /// <summary>Applies one reward and answers the text shown for it.</summary>
    internal string Set_ObtainGoods(E_GoodsType type, float value)
    {
        int whole = value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
        Data_BattleCalc? battle = links.SpaceObjects.SWorkInfo;
        switch (type)
        {
            case E_GoodsType.CollectBoost:
                boosts.Set_GiftHighmineral(value);
                return value.ToString(CultureInfo.InvariantCulture);
            case E_GoodsType.NowCollect:
                XInt collected = production.Get_SecondsCrystal(links.Planets.Get_PlanetList(), whole);
                context.RequestSave();
                return AmountTexts.UnitNumber(collected);
            case E_GoodsType.Cube:
                goods.AddCube(whole);
                return whole.ToString(CultureInfo.InvariantCulture);
            case E_GoodsType.Gas:
                if (value < 1f || context.UserInfo.UserGoods is null) return string.Empty;
                goods.AddGas(whole);
                return AmountTexts.UnitNumber(whole);
            case E_GoodsType.Ammo when battle is not null:
                int added = battle.Ammo + value <= battle.MaxAmmo ? whole : battle.MaxAmmo - battle.Ammo;
                added = Math.Max(0, added);
                battle.AddAmmo(CalcMath.SaturateShort(added));
                context.PostToMainThread(() => links.SpaceObjects.Charging_Event?.Invoke());
                return added.ToString(CultureInfo.InvariantCulture);
            case E_GoodsType.ADAmmo when battle is not null:
                if (NowAdGoodsValue < 0) NowAdGoodsValue = 0;
                battle.AddAmmo(CalcMath.SaturateShort((long)NowAdGoodsValue * battle.MaxAmmo / 100));
                context.PostToMainThread(() => links.SpaceObjects.Charging_Event?.Invoke());
                return (NowAdGoodsValue / 100).ToString(CultureInfo.InvariantCulture);
            case E_GoodsType.ReloadBoost when battle is not null:
                battle.ADReload_LowerRate = value / 100f;
                boosts.Set_GiftReloadBoost(180f);
                return value.ToString(CultureInfo.InvariantCulture);
            case E_GoodsType.FillBSGauge when links.SpaceWork() is { } work:
                work.NowBSPoint = (short)Math.Min(StateLimits.MaxBSPoint, (long)work.NowBSPoint + whole);
                links.ShipGaugeChanged();
                return value.ToString(CultureInfo.InvariantCulture);
            default:
                return string.Empty;
        }
    }

    /// <summary>Restarts the advertisement gift countdown in its slot.</summary>
    internal void Run_AdGiftTask() => CollectionUtil.RestartRoutine(host, ref adViewTask, Run_AdGiftTimer());

    /// <summary>Stops the advertisement gift countdown.</summary>
    internal void Stop_GiftTask() => CollectionUtil.StopRoutine(host, ref adViewTask);

    internal IEnumerator Run_AdGiftTimer()
    {
        if (LastView() is not { } start)
        {
            Gift_TimerUpdateEvent?.Invoke(0f, 0f);
            yield break;
        }
        DateTime end = start + AdInterval;
        double interval = AdInterval.TotalSeconds;
        while (context.Clock.SyncTime < end)
        {
            yield return Wait.Seconds(1f);
            DateTime now = context.Clock.SyncTime;
            float share = interval > 0 ? (float)((now - start).TotalSeconds / interval) : 1f;
            Gift_TimerUpdateEvent?.Invoke((float)(end - now).TotalSeconds, share);
        }
        Gift_TimerUpdateEvent?.Invoke(0f, 1f);
    }

    /// <summary>A fresh advertisement table sized for the rows to come; the galaxy groups stay.</summary>
    internal void Reserve_Rows(int count) => rows = new(count);

    internal void Set_GT_AD(Packet_AD row)
    {
        var data = new Data_AD();
        data.Set_Packet(row);
        rows[row.IDX] = data;
        rowsByGalaxy.AddItem(row.Key_Galaxy, row.IDX, data);
    }

    internal Packet_User_AD Gather_Packet() => _AdInfo.Get_Packet();

    internal void Apply_Packet(Packet_User_AD? packet) => _AdInfo.Set_Packet(packet);

    internal void Apply_Account(Packet_User_AccountData? block) => _AdInfo.Set_Packet(block);

    /// <summary>A fresh player's record: no view yet.</summary>
    internal void Apply_Fresh() =>
        _AdInfo.Set_Packet(new Packet_User_AD { AdViewCount = 0, IsAdReceipt = false, LastViewTime = DateTime.MinValue });
}
