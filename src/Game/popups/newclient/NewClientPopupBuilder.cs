using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.NewClient;

/// <summary>The new-version window: the message and the update button, in built-in texts (no table is loaded when it shows).</summary>
public sealed class NewClientPopupBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.NewClient];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var shell = kit.Popup(shelf, kind.ToString(), null);
        kit.BodyText(shell, "Label_Desc").SceneObject.AddPart(new UILabelText { Label_Number = DriverTexts.NewClientDesc, UseLocalText = true });
        var ok = kit.RowButton(shell, "Btn_OK", ButtonStyle.Confirm, "", number: DriverTexts.NewClientButton, local: true);
        return shell.Root.SceneObject.AddPart(new NewClientPopup { IsPageName = kind, Btn_OK = ok.Trigger() });
    }
}
