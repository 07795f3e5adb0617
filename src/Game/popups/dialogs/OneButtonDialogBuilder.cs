using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Dialogs;

/// <summary>The one-button message box: a title, the description filling the frame, and the button.</summary>
public sealed class OneButtonDialogBuilder : IPageBuilder, IPagePreview
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopNotifySingle];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var (shell, subject, desc) = MessageShell(kit, shelf, "PopNotifySingle");
        var click = kit.RowButton(shell, "Btn_Click", ButtonStyle.Primary, "", number: OneButtonDialog.DefaultOkText);
        return shell.Root.SceneObject.AddPart(new OneButtonDialog
        {
            IsPageName = kind,
            Panel = shell.Frame,
            Btn_Click = click.Trigger(),
            Btn_BackPanel = shell.Dim.Trigger(),
            Label_OK = click.CaptionLabel(),
            Label_Desc = desc,
            Label_Subject = subject,
        });
    }

    /// <summary>The message shown when the server cannot be reached.</summary>
    public void Preview(UIPage page)
    {
        page.SetReset();
        page.SetActive(true);
        page.UpdateValue(OneButtonDialog.Option.Label_Desc, 170119);
    }

    /// <summary>The frame both message dialogs share: a narrow frame that grows with its text, a subject and a description.</summary>
    internal static (PopupShell Shell, UILabelText Subject, UILabelText Desc) MessageShell(PageKit kit, SceneObject shelf, string name)
    {
        var t = kit.Theme;
        float height = t.Margin * 2 + t.TitleHeight + t.Spacing * 2 + DialogPanelSizer.HeightThreshold + t.ButtonHeight;
        var shell = kit.Popup(shelf, name, "", DialogPanelSizer.WidthBound + DialogPanelSizer.WidthMargin, height, fit: false);
        var subject = kit.LabelFor(shell.Title!);
        var desc = kit.Label(kit.Rect(shell.Body, "Label_Desc"), TextRole.Body, wrap: true);
        return (shell, subject, desc);
    }
}
