using System.Collections;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Close;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Store;

/// <summary>
/// The item store (window <c>PopStore</c>): a row of tabs chooses a store menu, and the page lists that menu's store
/// rows in product cells. Menu 5, the gas menu, swaps the ordinary panel for the reset panel with the player's
/// collected gas, kept current while the menu is open. The menu bar, the summon window and the reset ready window
/// choose a menu through the <see cref="StoreValueKey.Menu"/> value; the help button opens the help window's third page.
/// </summary>
public sealed partial class StorePage : UIPage, IStorePage
{
    /// <summary>The help page the help button opens (pages count from 0).</summary>
    public const int HelpPage = 2;

    private const float RestCostSeconds = 0.25f;

    public required ScrollListView ListBox { get; init; }
    public required TabControl TabControl { get; init; }
    public required SceneObject Panel_Default { get; init; }
    public required SceneObject Panel_Reset { get; init; }
    public required Label Label_RestCost { get; init; }
    public required UIEventTriggerHelper Btn_Help { get; init; }
    public required UIEventTriggerHelper Btn_Close { get; init; }

    private TaskSlot restCostSlot;
    private readonly WaitForSeconds restCostWait = new(RestCostSeconds);

    /// <summary>The menu shown last; 1 before any.</summary>
    public int LastNumber { get; private set; } = 1;

    protected override void OnInitForm()
    {
        ListBox.IsSyncFomCreate = true;
        ListBox.SyncCount = 0;
        TabControl.TabAction = Set_OpenMenu;
        TabControl.SetActive(true);
        Btn_Help.AddTriggerEvent(PointerEventKind.PointerClick, OnHelpClick);
        Btn_Close.AddClickEvent(OnCloseClick);
        BindUpdateValue(StoreValueKey.Menu, (int menu) => Set_OpenMenu(menu));
        OnEnableEvent = _ =>
        {
            ListBox.SetActive(true);
            SetSibling(true);
        };
        OnDisableEvent = _ => StopTask(ref restCostSlot);
    }

    private static void OnHelpClick(PointerEventData data)
    {
        if (MenuNavigator.Get<IHelpPopup>(WindowKind.PopHelp) is not { } help)
        {
            PopupSound.Play(SoundNames.ButtonFail);
            return;
        }
        help.SetActive(true);
        help.Set_HelpActive(HelpPage, true);
    }

    /// <summary>Closes the store; the menu bar lets go of its store button as when the player closes it there.</summary>
    private void OnCloseClick(PointerEventData data)
    {
        SetActive(false);
        PopupSound.Play(SoundNames.ButtonBasic);
        if (MenuNavigator.IsLoaded(WindowKind.Interface_Front)) MenuNavigator.Get<IMainMenuBar>(WindowKind.Interface_Front)?.ButtonClean();
        FrontCloseOverlay.Set_WindowClosed();
    }

    /// <summary>Writes the collected gas, waits a quarter second, and again, until it is stopped.</summary>
    private IEnumerator RefreshRestCost()
    {
        while (true)
        {
            ShowRestCost();
            yield return restCostWait;
        }
    }

    private void ShowRestCost()
    {
        var gas = GameDataManager.UserData.UserInfo.UserGoods?.GasCollect ?? DataKit.XInt.Zero;
        Label_RestCost.Text = BuiltInStringTable.Get_ShortNumber(gas, 1, 1);
    }
}
