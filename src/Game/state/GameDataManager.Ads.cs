using System.Collections;
using System.Globalization;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Net;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Rewards of watched advertisements: the draw from the galaxy's rows, the reward itself and the countdown to
// the next view. Every time here is the server-synchronised clock.
public partial class GameDataManager
{
    public int Key_AdNow { get; internal set; }
    public E_GoodsType NowAdGoodsType { get; internal set; }
    public int NowAdGoodsValue { get; internal set; }
    public string CommitGoodsValue { get; internal set; } = string.Empty;
    public bool IsAdNowReceipt { get; internal set; }

    public User_AD AdInfo => _AdInfo;

    /// <summary>True when no advertisement was viewed yet or the interval since the last view has passed.</summary>
    public bool IsViewAble
    {
        get
        {
            if (_AdInfo.LastViewTime is not { } last || last == DateTime.MinValue) return true;
            if (Clock.SyncTime == DateTime.MinValue) return false;
            return last + AdInterval <= Clock.SyncTime;
        }
    }

    public float AdRemainTime
    {
        get
        {
            if (_AdInfo.LastViewTime is not { } last || last == DateTime.MinValue || Clock.SyncTime == DateTime.MinValue) return 0f;
            return (float)(last + AdInterval - Clock.SyncTime).TotalSeconds;
        }
    }

    private TimeSpan AdInterval => ConfigData?.ADInterval ?? TimeSpan.Zero;

    public Data_AD? Get_AD(int idx) => DicAdData.TryGetValue(idx, out Data_AD? row) ? row : null;

    internal IDictionary<int, Data_AD>? Get_AD_Galaxy(int galaxy) => CubeAdData_Galaxy.GetGroup(galaxy);

    /// <summary>Grants the reward of a watched advertisement; a view asked before the interval passed answers (S_OK, 0).</summary>
    public void Req_AdView(Action<NetResultCode, int>? callback)
    {
        int result = IsViewAble ? Local_ADView(OpenGalaxy) : 0;
        if (result == 1) Run_AdGiftTask();
        callback?.Invoke(NetResultCode.S_OK, result);
        Save_LocalBoth();
    }

    internal int Local_ADView(int galaxy)
    {
        if (Get_AD_Galaxy(galaxy) is not { Count: > 0 } rows) return 0;
        float r = Get_FloatRandMiddleValue();
        Data_AD? row = null;
        foreach (Data_AD? candidate in rows.Values)
            if (candidate is not null && candidate.StartPercent <= r && r <= candidate.EndPercent)
            {
                row = candidate;
                break;
            }
        if (row is null) return 0;
        _AdInfo.AdViewCount = (short)Math.Min(short.MaxValue, _AdInfo.AdViewCount + 1);
        IsAdNowReceipt = row.GoodsType == E_GoodsType.Cube;
        _AdInfo.IsAdReceipt = IsAdNowReceipt;
        _AdInfo.LastViewTime = Clock.SyncTime;
        Key_AdNow = row.IDX;
        NowAdGoodsType = row.GoodsType;
        NowAdGoodsValue = Get_IntRandMiddleValue(row.GoodsValueMin, row.GoodsValueMax);
        CommitGoodsValue = Set_ObtainGoods(row.GoodsType, NowAdGoodsValue);
        List<Data_DailyQuest> today = Get_DailyQuestList_Today();
        for (int i = 0; i < today.Count; i++)
            if (today[i].QuestType == E_QuestType.Exploration) Req_DailyQuestProgress(today[i].IDX, 1, null);
        Save_LocalBoth();
        return 1;
    }

    /// <summary>Applies one reward and answers the text shown for it.</summary>
    internal string Set_ObtainGoods(E_GoodsType type, float value)
    {
        int whole = value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
        Data_BattleCalc? battle = SWorkInfo;
        switch (type)
        {
            case E_GoodsType.CollectBoost:
                Set_GiftHighmineral(value);
                return value.ToString(CultureInfo.InvariantCulture);
            case E_GoodsType.NowCollect:
                XInt collected = Get_SecondsCrystal(Get_PlanetList(), whole);
                Save_LocalBoth();
                return UnitNumberText(collected);
            case E_GoodsType.Cube:
                AddCube(whole);
                return whole.ToString(CultureInfo.InvariantCulture);
            case E_GoodsType.Gas:
                if (value < 1f || _UserInfo.UserGoods is not { } goods) return string.Empty;
                goods.Gas += whole;
                return UnitNumberText(whole);
            case E_GoodsType.Ammo when battle is not null:
                int added = battle.Ammo + value <= battle.MaxAmmo ? whole : battle.MaxAmmo - battle.Ammo;
                added = Math.Max(0, added);
                battle.AddAmmo(CalcMath.SaturateShort(added));
                PostToMainThread(() => Charging_Event?.Invoke());
                return added.ToString(CultureInfo.InvariantCulture);
            case E_GoodsType.ADAmmo when battle is not null:
                if (NowAdGoodsValue < 0) NowAdGoodsValue = 0;
                battle.AddAmmo(CalcMath.SaturateShort((long)NowAdGoodsValue * battle.MaxAmmo / 100));
                PostToMainThread(() => Charging_Event?.Invoke());
                return (NowAdGoodsValue / 100).ToString(CultureInfo.InvariantCulture);
            case E_GoodsType.ReloadBoost when battle is not null:
                battle.ADReload_LowerRate = value / 100f;
                Set_GiftReloadBoost(180f);
                return value.ToString(CultureInfo.InvariantCulture);
            case E_GoodsType.FillBSGauge when SpaceWork is { } work:
                work.NowBSPoint = (short)Math.Min(MaxBSPoint, (long)work.NowBSPoint + whole);
                UpdateShipGauge?.Invoke();
                return value.ToString(CultureInfo.InvariantCulture);
            default:
                return string.Empty;
        }
    }

    public void Set_GiftHighmineral(float seconds)
    {
        if (GlobalCalc is { } calc) calc.Goods.IsGiftPR = true;
        if (_UserInfo.UserStore is { } store) store.GiftPR_MaxSec = CappedSum(store.GiftPR_MaxSec, seconds);
        Save_LocalBoth();
        StoreBoostSec = 0f;
        TickScheduler_AddGift(GiftHighmineralTick);
    }

    public void Set_GiftReloadBoost(float seconds)
    {
        if (SWorkInfo is { } battle) battle.ADBuffReloadBoost = true;
        if (_UserInfo.UserStore is { } store) store.ReloadBoost_MaxSec = CappedSum(store.ReloadBoost_MaxSec, seconds);
        Save_LocalBoth();
        GiftBoostSec = 0f;
        TickScheduler_AddGift(GiftReloadBoostTick);
    }

    private static float CappedSum(float a, float b)
    {
        float sum = a + b;
        return float.IsFinite(sum) && sum < float.MaxValue ? sum : float.MaxValue;
    }

    /// <summary>Restarts the advertisement gift countdown in its slot.</summary>
    private void Run_AdGiftTask() => RestartTask(ref AdViewTask, Run_AdGiftTimer());

    internal IEnumerator Run_AdGiftTimer()
    {
        if (Clock.SyncTime == DateTime.MinValue || _AdInfo.LastViewTime is not { } start || start == DateTime.MinValue)
        {
            Gift_TimerUpdateEvent?.Invoke(0f, 0f);
            yield break;
        }
        DateTime end = start + AdInterval;
        double interval = AdInterval.TotalSeconds;
        while (Clock.SyncTime < end)
        {
            yield return Wait.Seconds(1f);
            DateTime now = Clock.SyncTime;
            float share = interval > 0 ? (float)((now - start).TotalSeconds / interval) : 1f;
            Gift_TimerUpdateEvent?.Invoke((float)(end - now).TotalSeconds, share);
        }
        Gift_TimerUpdateEvent?.Invoke(0f, 1f);
    }
}
