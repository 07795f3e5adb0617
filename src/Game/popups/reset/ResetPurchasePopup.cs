using System.Collections;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using DataKit;
using Space_Data;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Reset;

/// <summary>
/// The purchase window of the store's reset items (window <c>PopReset</c>): the positive reset (target 1) starts
/// the run over, the negative one (target 2) moves the gas gathered in this run into the player's gas. It names the
/// item, shows the gathered gas four times a second while it is open, and buys through the state manager; the store
/// cell that opened it hooks its continuation into <see cref="BuySuccessEvent"/>.
/// </summary>
public sealed partial class ResetPurchasePopup : UIPage, IResetPurchasePopup
{
    private const float CostRefreshSeconds = 0.25f;

    public required UILabelText Label_Subject { get; init; }
    public required UILabelText Label_Desc { get; init; }
    public required Label Label_Cost { get; init; }
    public required UIEventTriggerHelper Btn_Yes { get; init; }
    public required UIEventTriggerHelper Btn_No { get; init; }
    public required UIEventTriggerHelper Btn_Close_Back { get; init; }

    /// <summary>The title's colour for the positive reset; a setting of the layout.</summary>
    public Color Col_Reset_Positive;

    /// <summary>The title's colour for the negative reset; a setting of the layout.</summary>
    public Color Col_Reset_Negative;

    private Data_Store? storeRow;
    private TaskSlot refreshSlot;
    private Action<bool>? onPurchased;
    private readonly WaitForSeconds costRefreshWait = new(CostRefreshSeconds);

    /// <summary>Run after a successful purchase; set by the caller before <see cref="Open"/>, never cleared by the window.</summary>
    public Action? BuySuccessEvent { get; set; }

    /// <summary>The item being bought; kept through hiding until the next <see cref="Open"/>.</summary>
    public Data_Store? StoreRow => storeRow;

    /// <summary>
    /// Offers the reset item and shows the window; nothing for no row or a row that is not a reset item. A target
    /// other than 1 or 2 keeps the texts and colour of the last opening.
    /// </summary>
    public void Open(Data_Store? row)
    {
        if (row is null || row.ItemType != E_ItemType.Reset) return;
        storeRow = row;
        SetActive(true);
        switch ((int)row.Key_Target)
        {
            case 2:
                ShowItem(ResetTexts.NegativeDesc, ResetTexts.NegativeTitle, Col_Reset_Negative);
                break;
            case 1:
                ShowItem(ResetTexts.PositiveDesc, ResetTexts.PositiveTitle, Col_Reset_Positive);
                break;
        }
    }

    protected override void OnInitForm()
    {
        onPurchased = OnPurchased;
        Btn_Yes.AddClickEvent(_ => OnYes());
        Btn_No.AddClickEvent(_ => Close());
        Btn_Close_Back.AddClickEvent(_ => Close());
        OnEnableEvent = _ =>
        {
            RestartTask(ref refreshSlot, RefreshCost());
            SetSibling(true);
        };
        OnDisableEvent = _ => StopTask(ref refreshSlot);
    }

    private void ShowItem(int desc, int title, Color colour)
    {
        Label_Desc.Label_Number = desc;
        Label_Subject.Label_Number = title;
        if (Label_Subject.Label is { } text) text.Color = colour;
    }

    /// <summary>The purchase runs first; the window is already hidden when its completion comes.</summary>
    private void OnYes()
    {
        if (storeRow is { } row) GameDataManager.StoreData.Buy_Item(row, onPurchased);
        SetActive(false);
        EffectSound.Play(SoundNames.ButtonContinue);
    }

    private void OnPurchased(bool ok)
    {
        World.Log.Info("reset purchase: " + (ok ? "done" : "refused"));
        if (ok) BuySuccessEvent?.Invoke();
    }

    private void Close()
    {
        SetActive(false);
        EffectSound.Play(SoundNames.ButtonBasic);
    }

    /// <summary>Writes the gathered gas, waits a quarter second, and again, until the window hides.</summary>
    private IEnumerator RefreshCost()
    {
        while (true)
        {
            var gas = GameDataManager.UserData.UserInfo.UserGoods?.GasCollect ?? XInt.Zero;
            Label_Cost.Text = BuiltInStringTable.Get_ShortNumber(gas, 1, 1);
            yield return costRefreshWait;
        }
    }
}
