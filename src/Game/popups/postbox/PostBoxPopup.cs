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
/// arrive. Posts are listed until they expire; nothing in the window receives them. Two close buttons.
/// </summary>
public sealed partial class PostBoxPopup : UIPage
{
    public const string ListPath = "Frame/Body/ListBox";

    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required UIEventTriggerHelper Btn_CloseBack { get; init; }
    public required ScrollListView ListBox { get; init; }
    public required SceneObject Label_Empty { get; init; }

    /// <summary>Fills the list with the player's posts, the highest key at the top; nothing without a post list.</summary>
    public void Set_Post_ListBox()
    {
        if (GameDataManager.PostData.Get_UserPostBoxList() is not { } posts) return;
        ListBox.Work(posts, true);
        Label_Empty.SetActive(posts.Count == 0);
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

    private void OnCloseClick(PointerEventData data)
    {
        SetActive(false);
        PopupSound.Play(SoundNames.ButtonBasic);
    }
}
