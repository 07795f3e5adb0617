using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Dialogs;

/// <summary>The question box, one page each for a confirmation, the first-login failure and the choice after a slot load.</summary>
public sealed class TwoButtonDialogBuilder : IPageBuilder, IPagePreview
{
    private const float ButtonWidth = 152f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopNotifyDouble, WindowKind.PopRegSelect, WindowKind.FailFirstLogin];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var (shell, subject, desc) = OneButtonDialogBuilder.MessageShell(kit, shelf, kind.ToString());
        var cancel = kit.RowButton(shell, "Btn_Cancel", ButtonStyle.Secondary, "", ButtonWidth, TwoButtonDialog.DefaultCancelText);
        var ok = kit.RowButton(shell, "Btn_OK", ButtonStyle.Confirm, "", ButtonWidth, TwoButtonDialog.DefaultOkText);
        kit.ConfirmOrder(ok, cancel);
        return shell.Root.SceneObject.AddPart(new TwoButtonDialog
        {
            IsPageName = kind,
            Panel = shell.Frame,
            Btn_OK = ok.Trigger(),
            Btn_Cancel = cancel.Trigger(),
            Btn_BackPanel = shell.Dim.Trigger(),
            Label_OK = ok.CaptionLabel(),
            Label_Cancel = cancel.CaptionLabel(),
            Label_Subject = subject,
            Label_Desc = desc,
        });
    }

    /// <summary>Each kind with the question its caller asks: loading a slot, applying a loaded game, the failed first login.</summary>
    public void Preview(UIPage page)
    {
        page.SetReset();
        page.SetActive(true);
        switch (page.IsPageName)
        {
            case WindowKind.FailFirstLogin:
                // Shown before any table exists: every text is a built-in one.
                page.UpdateValue(TwoButtonDialog.Option.Label_Desc_LocalText, true);
                page.UpdateValue(TwoButtonDialog.Option.Label_Desc, 90);
                page.UpdateValue(TwoButtonDialog.Option.Label_OK_LocalText, true);
                page.UpdateValue(TwoButtonDialog.Option.Label_OK, 40);
                page.UpdateValue(TwoButtonDialog.Option.Label_Cancel_LocalText, true);
                page.UpdateValue(TwoButtonDialog.Option.Label_Cancel, 35);
                break;
            case WindowKind.PopRegSelect:
                page.UpdateValue(TwoButtonDialog.Option.Label_Desc, 210236);
                break;
            default:
                page.UpdateValue(TwoButtonDialog.Option.Label_Desc, 251099);
                break;
        }
    }
}
