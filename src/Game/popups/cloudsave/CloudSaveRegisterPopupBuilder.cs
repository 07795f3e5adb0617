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
        kit.LabelFor(kit.BodyText(shell, "Labe_Desc"));
        kit.RowButton(shell, "Btn_Cancel", ButtonStyle.Secondary, "", 180f, TwoButtonDialog.DefaultCancelText);
        kit.RowButton(shell, "Btn_OK", ButtonStyle.Confirm, "", 180f, TwoButtonDialog.DefaultOkText);
        return shell.Root.SceneObject.AddPart(new CloudSaveRegisterPopup { IsPageName = kind });
    }

    /// <summary>The question a caller would ask.</summary>
    public void Preview(UIPage page) => (page as CloudSaveRegisterPopup)?.Set_PopOpen(MainScreenTexts.CloudRegister, null);
}
