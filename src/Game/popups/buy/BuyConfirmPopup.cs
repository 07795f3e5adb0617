using System.Globalization;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Screens.Talk;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Buy;

/// <summary>
/// The yes-or-no question before a purchase with in-game goods (window <c>PopBuy</c>): a store row, a planet boost or
/// a costume. An opener fetches the page, sets <see cref="BuySuccessEvent"/> and calls an open operation; the popup
/// shows itself, names the thing, and on Yes hands the purchase to the state manager. The result shows what was
/// pending when Yes was pressed: the purchase sound and the success action, or the not-enough-goods toast naming
/// the goods of that purchase (the row's, cubes for a boost, points for a costume). Prices and stock are the state
/// manager's business.
/// </summary>
public sealed partial class BuyConfirmPopup : UIPage, IBuyConfirmPopup
{
    public const int StoreQuestion = 160102;
    public const int BoostQuestion = 210205;
    public const int CostumeQuestion = 160114;

    public required UILabelText Label_Desc { get; init; }
    public required RectNode Panel { get; init; }
    public required UIEventTriggerHelper Btn_Yes { get; init; }
    public required UIEventTriggerHelper Btn_No { get; init; }
    public required UIEventTriggerHelper Btn_Close_Back { get; init; }
    public SceneObject? Panel_Border { get; init; }
    public Image? Img_Icon { get; init; }

    private Func<int, string, string>? formatSaleName, formatPlanetName, formatManagerName;

    /// <summary>The least width of <see cref="Panel"/> before <see cref="PanelWidthPadding"/> is added; a setting of the layout.</summary>
    public int MinPanelWidth = 328;

    /// <summary>Width added to <see cref="Panel"/> after it is fitted to the question; a setting of the layout.</summary>
    public int PanelWidthPadding = 50;

    /// <summary>Run once after a successful purchase; set by the opener before it opens the popup, cleared when Yes hands the purchase over.</summary>
    public Action? BuySuccessEvent { get; set; }

    /// <summary>The store row offered by <see cref="Open"/>.</summary>
    public Data_Store? PendingStoreItem { get; private set; }

    /// <summary>The planet whose boost <see cref="Open_Boost"/> offers.</summary>
    public Data_Planet? PendingBoostPlanet { get; private set; }

    /// <summary>The manager whose costume <see cref="Open_Costume"/> offers.</summary>
    public Data_ManagerInfo? PendingCostumeManager { get; private set; }

    /// <summary>The costume number offered; 0 unless a costume is pending.</summary>
    public byte PendingCostumeNumber { get; private set; }

    /// <summary>Offers a store row; nothing for none.</summary>
    public void Open(Data_Store? item)
    {
        if (item is null) return;
        HideBorder();
        Ask(StoreQuestion, formatSaleName ??= FormatSaleName);
        SetPending(item, null, null, 0);
        Show();
    }

    /// <summary>Offers the production boost of the planet; nothing for none.</summary>
    public void Open_Boost(Data_Planet? planet)
    {
        if (planet is null) return;
        HideBorder();
        Ask(BoostQuestion, formatPlanetName ??= FormatPlanetName);
        SetPending(null, planet, null, 0);
        Show();
    }

    /// <summary>
    /// Offers costume <paramref name="costumeNumber"/> of the manager with its picture. A costume the store does not
    /// sell is refused with the refusal sound alone, so the player is never asked to pay for nothing.
    /// </summary>
    public void Open_Costume(Data_ManagerInfo? manager, byte costumeNumber)
    {
        if (manager is null) return;
        if (GameDataManager.StoreData.Get_Store_Costume(manager.IDX, costumeNumber) is null)
        {
            PopupSound.Play(SoundNames.ButtonFail);
            return;
        }
        Ask(CostumeQuestion, formatManagerName ??= FormatManagerName);
        SetPending(null, null, manager, costumeNumber);
        ShowCostumeIcon(CostumeSpriteName(manager, costumeNumber));
        Show();
    }

    /// <summary>The picture name of a costume: the manager's portrait tag, the costume infix and the number in two digits.</summary>
    public static string CostumeSpriteName(Data_ManagerInfo manager, byte costumeNumber) =>
        manager.Tag_ResManager + LobbyCharacterTemplates.CostumeInfix + costumeNumber.ToString("00", CultureInfo.InvariantCulture);

    protected override void OnInitForm()
    {
        Btn_Yes.AddClickEvent(OnYesClick);
        Btn_No.AddTriggerEvent(PointerEventKind.PointerClick, OnNoClick);
        Btn_Close_Back.AddTriggerEvent(PointerEventKind.PointerClick, OnCloseBackClick);
        OnEnableEvent = _ => SetSibling(true);
    }

    private void Ask(int question, Func<int, string, string> format)
    {
        Label_Desc.Set_CustomText = format;
        Label_Desc.Label_Number = question;
    }

    private void SetPending(Data_Store? item, Data_Planet? planet, Data_ManagerInfo? manager, byte costume)
    {
        PendingStoreItem = item;
        PendingBoostPlanet = planet;
        PendingCostumeManager = manager;
        PendingCostumeNumber = costume;
    }

    /// <summary>
    /// Shows the page, then fits the frame's width to the question: at least <see cref="MinPanelWidth"/>, plus
    /// <see cref="PanelWidthPadding"/>, and no wider than the screen allows (a longer question wraps).
    /// </summary>
    private void Show()
    {
        SetActive(true);
        Label_Desc.Set_Update();
        if (Label_Desc.Label is not { } text) return;
        SetAutoSize(Panel, text, MinPanelWidth, 0, true, SizeMode.Width);
        SetAddSize(Panel, PanelWidthPadding, 0);
        if (Panel.SizeDelta.X > DialogPanelSizer.MaxWidth) SetSize(Panel, (int)DialogPanelSizer.MaxWidth, 0, SizeMode.Width);
    }

    /// <summary>The picture of the costume on its border; without one the border hides and the image stays as it was.</summary>
    private void ShowCostumeIcon(string spriteName)
    {
        if (Img_Icon is { } icon) icon.Material = null;
        // Every portrait, global manager's or not, is in the one portrait package.
        var sprite = ResourceItemCatalog.Instance?.Get_Item(GameSprites.Portrait, spriteName);
        if (sprite is not null && Img_Icon is { } image) image.Sprite = sprite;
        Panel_Border?.SetActive(sprite is not null);
    }

    private void HideBorder() => Panel_Border?.SetActive(false);

    // The question's name is read when the label draws, so a change of language names it in the new language.
    private string FormatSaleName(int number, string text) => GameUtil.FormatText(text, NameOf(PendingStoreItem?.Key_SaleSubject ?? 0));

    private string FormatPlanetName(int number, string text) => GameUtil.FormatText(text, NameOf(PendingBoostPlanet?.Key_TextName ?? 0));

    private string FormatManagerName(int number, string text) => GameUtil.FormatText(text, NameOf(PendingCostumeManager?.Key_TextName ?? 0));

    private static string NameOf(int textNumber) => textNumber > 0 ? GameDataManager.TextData.Get_Text(textNumber) : string.Empty;
}
