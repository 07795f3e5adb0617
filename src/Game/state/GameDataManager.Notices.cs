using CrystalNebula.Net;
using DataKit;

namespace CrystalNebula.State;

// Notices keep only the "new notice" flag, set from the account data.
public partial class GameDataManager
{
    public void Req_Notify(Action<NetResultCode, int>? callback) => callback?.Invoke(NetResultCode.S_OK, 1);

    public void Req_NotifyView(Action<NetResultCode, int>? callback)
    {
        IsNewNotice = false;
        callback?.Invoke(NetResultCode.S_OK, 1);
    }

    public MaskBool IsNewNotice { get; set; }
}
