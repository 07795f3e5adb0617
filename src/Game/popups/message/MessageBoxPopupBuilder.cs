using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.Message;

/// <summary>The message window: a dimmed screen that takes the pointer, the panel with the message and the close mark.</summary>
public sealed class MessageBoxPopupBuilder : IPageBuilder, IPagePreview
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopMessage];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        kit.Fill(kit.Rect(root, "Dim"), kit.Theme.Dim, raycast: true);
        var panel = kit.Rect(root, "Panel_BG", AnchorPreset.Center, Vector2.Zero, new Vector2(420f, 180f));
        kit.Panel(panel, GameSprites.KitPanel, raycast: true);
        var message = kit.Rect(panel, "Label_Message", AnchorPreset.Center, Vector2.Zero, new Vector2(280f, 40f));
        var label = kit.Label(message, TextRole.Body, wrap: true);
        var close = kit.CloseButton(panel);
        return root.SceneObject.AddPart(new MessageBoxPopup { IsPageName = kind, Panel_BG = panel, Label_Message = label, Btn_Close = close.Trigger() });
    }

    /// <summary>The message the game shows when a request in play finds no server.</summary>
    public void Preview(UIPage page) => (page as MessageBoxPopup)?.Set_Message(DriverTexts.NetworkFailed, false);
}
