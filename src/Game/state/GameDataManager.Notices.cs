/*
 * Passes notice requests and the new-notice flag to one NoticeState, which stores the flag, so
 * setting it here changes what each reader of that part sees.
 */
using CrystalNebula.Net;
using CrystalNebula.State.Notices;
using DataKit;

namespace CrystalNebula.State;

// Notices live in their own part; these forward to it.
public partial class GameDataManager
{
    internal NoticeState Notices => parts.Notices;

    public void Req_Notify(Action<NetResultCode, int>? callback) => Notices.Req_Notify(callback);

    public void Req_NotifyView(Action<NetResultCode, int>? callback) => Notices.Req_NotifyView(callback);

    public MaskBool IsNewNotice
    {
        get => Notices.IsNewNotice;
        set => Notices.IsNewNotice = value;
    }
}
