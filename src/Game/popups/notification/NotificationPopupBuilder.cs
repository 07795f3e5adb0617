/*
 * Builds the notice window and passes its label and buttons to NotificationPopup, which binds the
 * clicks. The notice text is a numbered label that the popup redraws and refits in height at every
 * showing, so no fixed height is set here. The dimmed background and the Close button both hide
 * the window, while the notice button opens a link and leaves it up.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Notification;

/// <summary>The notice window: a title, the notice text that the frame grows with, the notice-page button and Close.</summary>
public sealed class NotificationPopupBuilder : IPageBuilder
{
    /// <summary>
    /// Text number of the Close button's caption.
    /// </summary>
    public const int CloseText = 263005;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopNotification];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var shell = kit.Popup(shelf, kind.ToString());
        kit.LabelFor(shell.Title!, MainScreenTexts.Notices);
        var desc = kit.LabelFor(kit.BodyText(shell, "Label_Desc"), MainScreenTexts.NoticeBody);
        var close = kit.RowButton(shell, "Btn_Close", ButtonStyle.Secondary, "", 200f, CloseText);
        var notice = kit.RowButton(shell, "Btn_Notification", ButtonStyle.Primary, "", 300f, MainScreenTexts.OpenNoticePage);
        kit.ConfirmOrder(notice, close);
        return shell.Root.SceneObject.AddPart(new NotificationPopup
        {
            IsPageName = kind,
            Btn_CloseBack = shell.Dim.Trigger(),
            Btn_Close = close.Trigger(),
            Btn_Notification = notice.Trigger(),
            Label_Desc = desc,
        });
    }
}
