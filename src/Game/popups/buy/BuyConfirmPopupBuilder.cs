using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Buy;

/// <summary>
/// The buy question: a narrow frame that grows with its question, the costume picture on its border above it
/// (hidden unless a costume is offered), and OK and Cancel.
/// </summary>
public sealed class BuyConfirmPopupBuilder : IPageBuilder, IPagePreview
{
    /// <summary>The time warp offered in the preview: a discounted row with a long name.</summary>
    public const int PreviewItem = 30002;

    private const float PictureSize = 150f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopBuy];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.Popup(shelf, "PopBuy", title: null, width: DialogPanelSizer.WidthBound + DialogPanelSizer.WidthMargin);
        var border = kit.Rect(shell.Body, "Panel_Border", AnchorPreset.StretchTop, size: new Vector2(0f, PictureSize));
        kit.Panel(kit.Rect(border, "Border", AnchorPreset.Center, Vector2.Zero, new Vector2(PictureSize, PictureSize)), GameSprites.KitPanelInner);
        var icon = kit.Picture(kit.Rect(border, "Img_Icon", AnchorPreset.Center, Vector2.Zero, new Vector2(PictureSize - 16f, PictureSize - 16f)),
            GameSprites.Portrait, "Mgr_001_C02");
        border.SceneObject.SetActive(false);
        var question = kit.Rect(shell.Body, "Label_Desc", AnchorPreset.StretchTop, size: new Vector2(0f, t.Style(TextRole.Body).Size * 1.4f));
        var desc = kit.Label(question, TextRole.Body, wrap: true);
        float width = (DialogPanelSizer.WidthBound - t.Spacing * 1.5f) / 2f;
        var yes = kit.RowButton(shell, "Btn_Yes", ButtonStyle.Confirm, "", width, number: 251091);
        var no = kit.RowButton(shell, "Btn_No", ButtonStyle.Secondary, "", width, number: 251092);
        kit.ConfirmOrder(yes, no);
        return shell.Root.SceneObject.AddPart(new BuyConfirmPopup
        {
            IsPageName = kind,
            Label_Desc = desc,
            Panel = shell.Frame,
            Btn_Yes = yes.Trigger(),
            Btn_No = no.Trigger(),
            Btn_Close_Back = shell.Dim.Trigger(),
            Panel_Border = border.SceneObject,
            Img_Icon = icon,
        });
    }

    /// <summary>The question for a store row, as the store's product cell asks it.</summary>
    public void Preview(UIPage page)
    {
        if (page is BuyConfirmPopup popup) popup.Open(GameDataManager.StoreData.Get_Store(PreviewItem));
    }
}
