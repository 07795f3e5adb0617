using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.Coupon;

/// <summary>
/// The coupon window (window <c>PopCoupon</c>): the player types a code and redeems it. The code goes to the state
/// manager exactly as typed, at most <see cref="MaxCodeLength"/> characters, and serves only as the coupon's key; a
/// redemption is answered once its save has ended and then shows the goods received and closes the window, a refusal
/// (or a reward the save could not keep) says why and leaves the code in place. The log gets the result number, never
/// the code.
/// </summary>
public sealed partial class CouponPopup : UIPage
{
    /// <summary>The longest code taken; longer text is no coupon.</summary>
    public const int MaxCodeLength = 64;

    /// <summary>Refusal messages: not valid (also not yet valid), already used, expired; and the reward taken back because the game could not be saved.</summary>
    public const int NotValidText = 253004, UsedText = 253005, ExpiredText = 253006, NotSavedText = 253007;

    public required InputField Input_Code { get; init; }
    public required UIEventTriggerHelper Btn_Request { get; init; }
    public required UIEventTriggerHelper Btn_Close { get; init; }

    private IMessageBoxPopup? messagePage;
    private IGoodsResultPopup? resultPage;
    private bool waiting;

    /// <summary>
    /// The message shown for a redemption's number; 0 for a redemption and for numbers that show nothing. The window
    /// sends no empty code, so a 0 it gets is a payment whose save failed.
    /// </summary>
    public static int RefusalText(int number) => number switch
    {
        0 => NotSavedText,
        3 => NotValidText,
        2 => UsedText,
        4 => ExpiredText,
        _ => 0,
    };

    protected override void OnInitForm()
    {
        Input_Code.MaxLength = MaxCodeLength;
        Btn_Request.AddTriggerEvent(PointerEventKind.PointerClick, OnRequestClick);
        Btn_Close.AddTriggerEvent(PointerEventKind.PointerClick, OnCloseClick);
        OnEnableEvent = _ =>
        {
            Input_Code.Text = string.Empty;
            messagePage = MenuNavigator.Get<IMessageBoxPopup>(WindowKind.PopMessage);
            resultPage = MenuNavigator.Get<IGoodsResultPopup>(WindowKind.PopGiftResult);
            SetSibling(true);
        };
    }

    private void OnRequestClick(PointerEventData data)
    {
        PopupSound.Play(SoundNames.ButtonBasic);
        string code = Input_Code.Text ?? string.Empty;
        // One redemption at a time: a tap while one waits for its save asks nothing more.
        if (code.Length == 0 || waiting) return;
        if (code.Length > MaxCodeLength)
        {
            OnCouponResult(NetResultCode.S_OK, 3);
            return;
        }
        waiting = true;
        GameDataManager.UserData.Req_CouponUse(code, OnCouponResult);
    }

    private void OnCouponResult(NetResultCode code, int number)
    {
        waiting = false;
        World.Log.Info("coupon use answered " + number.ToString(CultureInfo.InvariantCulture));
        if (code == NetResultCode.S_OK && number == 1)
        {
            SetActive(false);
            if (GameDataManager.UserData.CouponUseResult is { } got)
                resultPage?.Set_CostView(got.CostType, ((int)got.CostValue_Get).ToString(CultureInfo.InvariantCulture), 0);
            return;
        }
        int text = RefusalText(number);
        if (text != 0) messagePage?.Set_Message(text, false);
    }

    private void OnCloseClick(PointerEventData data)
    {
        PopupSound.Play(SoundNames.ButtonBasic);
        SetActive(false);
    }
}
