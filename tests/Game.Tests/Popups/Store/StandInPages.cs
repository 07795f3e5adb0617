using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Popups;
using CrystalNebula.UI;

namespace CrystalNebula.Game.Tests.Popups.Store;

/// <summary>
/// The refusal toasts the store shows, until the shared dialogs build them: a framed message with the page's own text
/// number, as the no-goods, purchased-item and no-reset toasts have it.
/// </summary>
public sealed class ToastStandInBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopNoGoodsResult, WindowKind.PopPurchasedItemResult, WindowKind.PopNoReset];

    public PageLayer Layer => PageLayer.Toast;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        var frame = kit.Rect(root, "Frame", AnchorPreset.Center, Vector2.Zero, new Vector2(560f, 120f));
        kit.Panel(frame);
        int number = kind switch
        {
            WindowKind.PopNoGoodsResult => 210206,
            WindowKind.PopPurchasedItemResult => 309821,
            _ => 309822,
        };
        kit.Label(kit.Rect(frame, "Label_Message"), TextRole.Body, number, wrap: true);
        return root.SceneObject.AddPart(new ToastMessagePopup { IsPageName = kind });
    }
}

/// <summary>Bare pages of the windows the store hands purchases to, whose own behaviour other screens build.</summary>
public sealed class HandOffStandInBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopReset];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        return root.SceneObject.AddPart(new ResetPurchasePopup { IsPageName = kind });
    }
}
