using CrystalNebula.Core.Util;
using CrystalNebula.Net;
using CrystalNebula.State.Ads;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Advertisement rewards live in their own part; these forward to it.
public partial class GameDataManager
{
    internal AdState Ads => parts.Ads;

    internal TaskSlot AdViewTask => Ads.AdViewTask;
    internal IReadOnlyDictionary<int, Data_AD> DicAdData => Ads.DicAdData;
    internal CubeMenuList<int, int, Data_AD> CubeAdData_Galaxy => Ads.CubeAdData_Galaxy;
    public int Key_AdNow => Ads.Key_AdNow;
    public E_GoodsType NowAdGoodsType => Ads.NowAdGoodsType;
    public int NowAdGoodsValue => Ads.NowAdGoodsValue;
    public string CommitGoodsValue => Ads.CommitGoodsValue;
    public bool IsAdNowReceipt => Ads.IsAdNowReceipt;
    public User_AD AdInfo => Ads.AdInfo;

    /// <summary>Seconds left and the share of the interval passed of the advertisement gift countdown.</summary>
    public Action<float, float>? Gift_TimerUpdateEvent
    {
        get => Ads.Gift_TimerUpdateEvent;
        set => Ads.Gift_TimerUpdateEvent = value;
    }

    /// <summary>True when the interval since the last view has passed.</summary>
    public bool IsViewAble => Ads.IsViewAble;

    public float AdRemainTime => Ads.AdRemainTime;
    public Data_AD? Get_AD(int idx) => Ads.Get_AD(idx);

    /// <summary>Grants the reward of a watched advertisement (the gift window asks <see cref="IsViewAble"/> first).</summary>
    public void Req_AdView(Action<NetResultCode, int>? callback) => Ads.Req_AdView(callback);

    /// <summary>Applies one reward and answers the text shown for it.</summary>
    internal string Set_ObtainGoods(E_GoodsType type, float value) => Ads.Set_ObtainGoods(type, value);

    private void Run_AdGiftTask() => Ads.Run_AdGiftTask();
}
