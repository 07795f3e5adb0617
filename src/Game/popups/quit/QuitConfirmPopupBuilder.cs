/*
 * Builds the quit question on the kit's popup shell and attaches a QuitConfirmPopup to the shell's
 * root. The popup gets its click triggers from here and wires them itself in OnInitForm.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.Quit;

/// <summary>The quit question: a picture, the question, and the two buttons.</summary>
public sealed class QuitConfirmPopupBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopQuit];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        // The kind serves twice: its text, "PopQuit", goes to the shell, and its value becomes
        // IsPageName below.
        var shell = kit.Popup(shelf, kind.ToString(), null, t.PopupWidth - 80f);
        var icon = kit.Rect(shell.Body, "Img_Icon", AnchorPreset.StretchTop, size: new Vector2(0f, t.IconSize * 1.6f));
        var picture = kit.Picture(icon, GameSprites.Ui, GameSprites.TitleEmblem);
        // The question is set by text number alone and not handed to the popup, which never
        // changes it.
        kit.BodyText(shell, "Label_Desc").SceneObject.AddPart(new UILabelText { Label_Number = DriverTexts.QuitDesc });
        var no = kit.RowButton(shell, "Btn_No", ButtonStyle.Secondary, "", 200f, DriverTexts.QuitNo);
        var yes = kit.RowButton(shell, "Btn_Yes", ButtonStyle.Danger, "", 200f, DriverTexts.QuitYes);
        kit.ConfirmOrder(yes, no);
        // The dimmed background gets its own trigger, and a click there hides the window just as
        // No does.
        return shell.Root.SceneObject.AddPart(new QuitConfirmPopup
        {
            IsPageName = kind,
            Btn_Yes = yes.Trigger(),
            Btn_No = no.Trigger(),
            Btn_Close_Back = shell.Dim.Trigger(),
            Img_Icon = picture,
        });
    }
}
