using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Popups.Goods;
using CrystalNebula.Popups.Store;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.PostBox;

/// <summary>
/// The post box (window <c>PopPostBox</c>): the player's posts, the highest key first, in post cells. Each showing
/// fills the list from the posts the player holds and asks the game server for new ones, filling it again when they
/// arrive. A goods post is received through the server once: its goods are shown on the goods result page, a refused
/// one says why, and the list follows the server's answer. Two close buttons.
/// </summary>
public sealed partial class PostBoxPopup : UIPage
{
    public const string ListPath = "Frame/Body/ListBox";

    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required UIEventTriggerHelper Btn_CloseBack { get; init; }
    public required ScrollListView ListBox { get; init; }
    public required SceneObject Label_Empty { get; init; }

    private readonly PageLink<GoodsResultPopup> goodsPage = new(WindowKind.PopGiftResult);
    private readonly PageLink<OneButtonDialog> dialog = new(WindowKind.PopNotifySingle);

    /// <summary>A receive is on its way to the server; other receives wait for it.</summary>
    public bool IsReceiving { get; private set; }

    /// <summary>Fills the list with the player's posts, the highest key at the top; nothing without a post list.</summary>
    public void Set_Post_ListBox()
    {
        if (GameDataManager.PostData.Get_UserPostBoxList() is not { } posts) return;
        ListBox.Work(posts, true);
        Label_Empty.SetActive(posts.Count == 0);
    }

    /// <summary>Receives a goods post through the server; nothing while another receive runs or for a message post.</summary>
    public void Req_ReceivePost(User_PostBox? post)
    {
        if (post is null || post.CostType == E_CostType.None || IsReceiving) return;
        if (!IsOnline)
        {
            ShowRefusal();
            return;
        }
        IsReceiving = true;
        long key = post.IDX;
        GameDataManager.PostData.Req_PostBoxReceive(key, (code, number) => OnReceived(key, code, number));
    }

    protected override void OnInitForm()
    {
        ListBox.IsSyncFomCreate = true;
        ListBox.SyncCount = 0;
        Btn_Close.AddTriggerEvent(PointerEventKind.PointerClick, OnCloseClick);
        Btn_CloseBack.AddTriggerEvent(PointerEventKind.PointerClick, OnCloseClick);
        OnEnableEvent = _ =>
        {
            ListBox.SetActive(true);
            Set_Post_ListBox();
            RequestList();
        };
    }

    /// <summary>Signed in to the game server, so post requests can go out.</summary>
    private static bool IsOnline => GameDataManager.UserData.UserInfo.IsLogined;

    private void RequestList()
    {
        if (!IsOnline) return;
        GameDataManager.PostData.Req_PostBox((code, number) =>
        {
            if (IsActive) Set_Post_ListBox();
        });
    }

    private void OnReceived(long key, NetResultCode code, int number)
    {
        IsReceiving = false;
        if (code == NetResultCode.S_OK && number == 1 && GameDataManager.PostData.PostBoxRecvInt is { } received && received.Key_PostBox == key)
            goodsPage.Page?.Set_CostView(received.CostType, received.CostValueGet.ToString(CultureInfo.InvariantCulture), 0);
        else ShowRefusal();
        if (!IsActive) return;
        Set_Post_ListBox();
        RequestList();
    }

    private void ShowRefusal()
    {
        PopupSound.Play(SoundNames.ButtonFail);
        if (dialog.Page is not { } box) return;
        box.SetReset();
        box.SetActive(true);
        box.UpdateValue(OneButtonDialog.Option.Label_Desc, PostBoxTexts.NotReceived);
    }

    private void OnCloseClick(PointerEventData data)
    {
        SetActive(false);
        PopupSound.Play(SoundNames.ButtonBasic);
    }
}
