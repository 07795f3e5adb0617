/*
 * Builds the cloud save question from the kit's popup shell and wires its label and two button
 * triggers into a CloudSaveRegisterPopup. The buttons get fixed captions here, while the
 * description stays without a number until Set_PopOpen supplies one.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.CloudSave;

/// <summary>The cloud save registration question: a description and the OK and Cancel buttons.</summary>
public sealed class CloudSaveRegisterPopupBuilder : IPageBuilder, IPagePreview
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopCloudSave_Reg];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var shell = kit.Popup(shelf, kind.ToString(), title: null);
        var desc = kit.LabelFor(kit.BodyText(shell, "Labe_Desc"));
        var cancel = kit.RowButton(shell, "Btn_Cancel", ButtonStyle.Secondary, "", 180f, TwoButtonDialog.DefaultCancelText);
        var ok = kit.RowButton(shell, "Btn_OK", ButtonStyle.Confirm, "", 180f, TwoButtonDialog.DefaultOkText);
        kit.ConfirmOrder(ok, cancel);
        // The three parts are required members of the popup, which attaches its click handlers to
        // both triggers in OnInitForm.
        return shell.Root.SceneObject.AddPart(new CloudSaveRegisterPopup { IsPageName = kind, Btn_OK = ok.Trigger(), Btn_Cancel = cancel.Trigger(), Labe_Desc = desc });
    }

    /// <summary>The question a caller would ask.</summary>
    public void Preview(UIPage page) => (page as CloudSaveRegisterPopup)?.Set_PopOpen(MainScreenTexts.CloudRegister, null);
}
