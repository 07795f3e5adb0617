/*
 * Exposes the current ad's goods and remaining time as read-only values, while viewing one goes
 * through a request that reports to its callback.
 */
using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>Advertisement views and their rewards.</summary>
public interface IAdData
{
    bool IsViewAble { get; }

    float AdRemainTime { get; }

    User_AD AdInfo { get; }

    /// <summary>
    /// A delegate property, not an event: plain assignment drops handlers already attached, so use
    /// += and -=.
    /// </summary>
    Action<float, float>? Gift_TimerUpdateEvent { get; set; }

    Action? UpdateShipGauge { get; set; }

    int Key_AdNow { get; }

    E_GoodsType NowAdGoodsType { get; }

    int NowAdGoodsValue { get; }

    string CommitGoodsValue { get; }

    bool IsAdNowReceipt { get; }

    void Req_AdView(Action<NetResultCode, int>? callback);

    Data_AD? Get_AD(int idx);
}
