using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Screens.Main;
using CrystalNebula.Battle.Campaign;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.Store;

// Choosing a menu: its tab, its panel and its rows. Menus 1 and 2 list their rows by item kind and then by
// amount; the others in table order.
public sealed partial class StorePage
{
    public const int GasMenu = 5;
    public const int SummonMenu = 7;

    /// <summary>The tutorial quest that opening the summon menu completes.</summary>
    public const int SummonMenuQuest = 71;

    /// <summary>The story chain that opening the gas menu plays first.</summary>
    public const int GasMenuChain = 120;

    private static readonly Comparison<Data_Store> ByKindThenAmount = static (a, b) =>
    {
        int kind = ((int)a.ItemType).CompareTo((int)b.ItemType);
        if (kind != 0) return kind;
        int amount = ((int)a.ItemCount).CompareTo((int)b.ItemCount);
        return amount != 0 ? amount : ((int)a.IDX).CompareTo((int)b.IDX);
    };

    /// <summary>
    /// Shows store menu <paramref name="number"/> (0 or less: the menu shown last): the menu bar's store highlight,
    /// the click sound, the tab, the purchase windows closed, then the menu's panel and rows. A number with no menu
    /// is kept as the last menu and changes neither panels nor rows.
    /// </summary>
    public void Set_OpenMenu(int number)
    {
        MenuNavigator.UpdateValue(WindowKind.Interface_Front, MainMenuBar.ValueKey.Clicked_Store, true);
        PopupSound.Play(SoundNames.ButtonContinue);
        if (number >= 1) LastNumber = number;
        TabControl.TabActive(number, true);
        MarkTab(LastNumber);
        MenuNavigator.Show(false, WindowKind.PopReset);
        MenuNavigator.Show(false, WindowKind.PopBuy);
        bool gas = LastNumber == GasMenu;
        switch (LastNumber)
        {
            case 1:
            case 2:
                ShowPanels(reset: false);
                ShowRows(LastNumber, sorted: true);
                break;
            case 3:
            case 4:
            case 6:
                ShowPanels(reset: false);
                ShowRows(LastNumber, sorted: false);
                break;
            case SummonMenu:
                if (CampaignProgressManager.IsCreated && CampaignProgressManager.Is_ProgressQuest(SummonMenuQuest))
                    CampaignProgressManager.Set_ClearQuest(SummonMenuQuest, 0, null, true);
                ShowPanels(reset: false);
                ShowRows(LastNumber, sorted: false);
                break;
            case GasMenu:
                ShowPanels(reset: true);
                ShowRestCost();
                ShowRows(LastNumber, sorted: false);
                if (CampaignProgressManager.IsCreated) CampaignProgressManager.Open_ChainTalk(GasMenuChain, null);
                break;
        }
        // The collected gas keeps coming in while the gas menu is open; no other menu shows it.
        if (gas && SceneObject.ActiveInHierarchy) RestartTask(ref restCostSlot, RefreshRestCost());
        else StopTask(ref restCostSlot);
    }

    /// <summary>Marks the tab of the menu chosen, also when the menu came from another window, without choosing it again.</summary>
    private void MarkTab(int number)
    {
        if (TabControl.Btn_TabList is not { } buttons) return;
        for (int i = 0; i < buttons.Count; i++) buttons[i]?.ButtonUpdate(buttons[i]!.TabNumber == number);
    }

    private void ShowPanels(bool reset)
    {
        Panel_Default.SetActive(!reset);
        Panel_Reset.SetActive(reset);
    }

    private void ShowRows(int menu, bool sorted)
    {
        var list = ListBox;
        var rows = menu is >= 0 and <= byte.MaxValue ? GameDataManager.StoreData.Get_StoreList((byte)menu) : null;
        if (sorted && rows is not null) rows.Sort(ByKindThenAmount);
        list.Work<Data_Store, StoreProductForm>(rows, false);
    }
}
