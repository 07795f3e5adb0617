/*
 * Both kinds share one popup shell with a label and an exit button; the kind then decides whether
 * an ExitPopup is attached at once or a retry button is added first for a RetryExitPopup.
 */
using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.Exit;

/// <summary>
/// The exit windows of the start-up road, in built-in texts: retry or exit when the tables failed, exit only when
/// the player data was refused.
/// </summary>
public sealed class StartUpWindowsBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.FailGameLoad, WindowKind.FailUserLoad];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var shell = kit.Popup(shelf, kind.ToString(), null);
        // Any kind other than FailGameLoad counts as refused, so a third entry in Kinds would get
        // the exit-only window.
        bool retry = kind == WindowKind.FailGameLoad;
        int desc = retry ? DriverTexts.RetryDesc : DriverTexts.RefusedDesc;
        var label = kit.BodyText(shell, "Label_Desc").SceneObject.AddPart(new UILabelText { Label_Number = desc, UseLocalText = true });
        var exitButton = kit.RowButton(shell, "Btn_Exit", ButtonStyle.Secondary, "", 200f, DriverTexts.ExitButton, local: true);
        var exit = exitButton.Trigger();
        // Leaves before the retry button exists, so this page has one button and needs no
        // ordering.
        if (!retry) return shell.Root.SceneObject.AddPart(new ExitPopup { IsPageName = kind, Btn_Exit = exit });
        var again = kit.RowButton(shell, "Btn_ReTry", ButtonStyle.Confirm, "", 200f, DriverTexts.RetryButton, local: true);
        // Takes the row buttons themselves, which is why exitButton is kept beside its trigger.
        kit.ConfirmOrder(again, exitButton);
        return shell.Root.SceneObject.AddPart(new RetryExitPopup
        {
            IsPageName = kind,
            DescNumber = desc,
            Label_Desc = label,
            BtnNumber = DriverTexts.RetryButton,
            Btn_Exit = exit,
            Btn_ReTry = again.Trigger(),
        });
    }
}
