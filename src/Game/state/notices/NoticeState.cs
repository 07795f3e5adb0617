using CrystalNebula.Net;
using DataKit;

namespace CrystalNebula.State.Notices;

/// <summary>Notices keep only the "new notice" flag, set from the account data and saved with it.</summary>
public sealed class NoticeState
{
    public MaskBool IsNewNotice { get; set; }

    public void Req_Notify(Action<NetResultCode, int>? callback) => callback?.Invoke(NetResultCode.S_OK, 1);

    public void Req_NotifyView(Action<NetResultCode, int>? callback)
    {
        IsNewNotice = false;
        callback?.Invoke(NetResultCode.S_OK, 1);
    }
}
