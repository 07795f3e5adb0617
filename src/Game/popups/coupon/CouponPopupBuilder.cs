/*
 * Builds the coupon window's widgets under the given shelf and attaches a CouponPopup to their
 * root, handing it the code entry and two click triggers; the page binds the clicks and redeems
 * the code itself.
 */
using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Coupon;

/// <summary>The coupon window: a fitted frame with the title and close mark, a line of explanation, the code entry and the redeem button.</summary>
public sealed class CouponPopupBuilder : IPageBuilder
{
    public const int Title = 311201, Explain = 311202, Placeholder = 311203, Redeem = 311204;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopCoupon];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        // The close mark is used below without a null check, so close: true has to stay.
        var shell = kit.Popup(shelf, "PopCoupon", "", close: true);
        kit.LabelFor(shell.Title!, Title);
        kit.LabelFor(kit.BodyText(shell, "Label_Explain"), Explain);
        // Shares the page's limit of 64, which CouponPopup sets again on this field and checks
        // before sending a code.
        var code = kit.TextInput(shell.Body, "Input_Code", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, 84f), CouponPopup.MaxCodeLength, Placeholder);
        var request = kit.RowButton(shell, "Btn_Request", ButtonStyle.Confirm, "", number: Redeem);
        return shell.Root.SceneObject.AddPart(new CouponPopup
        {
            IsPageName = kind,
            Input_Code = code,
            Btn_Request = request.Trigger(),
            Btn_Close = shell.Close!.Trigger(),
        });
    }
}
