using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Events;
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
/// fills the list from the posts the player holds, as the player data brought them; the window asks the server for
/// nothing. Posts are listed until they expire; nothing in the window receives them. Two close buttons.
/// </summary>
public sealed partial class PostBoxPopup : UIPage
{
    public const string ListPath = "Frame/Body/ListBox";

    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required UIEventTriggerHelper Btn_CloseBack { get; init; }
    public required ScrollListView ListBox { get; init; }

    /// <summary>The post cell template of the layout; the window never reads it.</summary>
    public required PostBoxItemForm PostInfo_Form { get; init; }

    /// <summary>Fills the list with the player's posts, the highest key at the top; nothing without a post list.</summary>
    public void Set_Post_ListBox()
    {
        if (GameDataManager.PostData.Get_UserPostBoxList() is not { } posts) return;
        ListBox.Work(posts, true);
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
        };
    }

    private void OnCloseClick(PointerEventData data)
    {
        SetActive(false);
        PopupSound.Play(SoundNames.ButtonBasic);
    }
}
