using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Net;
using CrystalNebula.UI;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Popups.Message;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.App;

// The shared dialogs filled in their fixed order, the network failure message and the debug line.
public sealed partial class GameMain
{
    /// <summary>What a network result shows.</summary>
    public enum NetworkNotice
    {
        None,
        Message,
        FirstLoginDialog,
    }

    /// <summary>The one-button dialog with the description and caption, the action bound to its click; not reset first.</summary>
    public override void PopNotifySingleMessage(bool descLocal, int desc, bool okLocal, int ok, Action? click)
    {
        if (NotifySingle is not { } dialog) return;
        dialog.SetActive(true);
        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc_LocalText, descLocal);
        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc, desc);
        dialog.UpdateValue(OneButtonDialog.Option.Label_OK_LocalText, okLocal);
        dialog.UpdateValue(OneButtonDialog.Option.Label_OK, ok);
        dialog.BindReport(OneButtonDialog.Report.Click, click);
    }

    /// <summary>The one-button dialog with the default caption.</summary>
    public void PopNotifySingleMessage(bool descLocal, int desc, Action? click) =>
        PopNotifySingleMessage(descLocal, desc, false, OneButtonDialog.DefaultOkText, click);

    /// <summary>The two-button dialog with its texts, both actions and the backdrop switch; not reset first.</summary>
    public override void PopNotifyDoubleMessage(bool descLocal, int desc, bool okLocal, int ok, bool cancelLocal, int cancel,
        Action? onOk, Action? onCancel, bool noBackPanelClick)
    {
        if (NotifyDouble is not { } dialog) return;
        FillDouble(dialog, descLocal, desc, okLocal, ok, cancelLocal, cancel, onOk, onCancel);
        dialog.UpdateValue(TwoButtonDialog.Option.No_BlackPanelClick, noBackPanelClick);
    }

    /// <summary>The two-button dialog with the default captions.</summary>
    public void PopNotifyDoubleMessage(bool descLocal, int desc, Action? onOk, Action? onCancel, bool noBackPanelClick) =>
        PopNotifyDoubleMessage(descLocal, desc, false, TwoButtonDialog.DefaultOkText, false, TwoButtonDialog.DefaultCancelText,
            onOk, onCancel, noBackPanelClick);

    private static void FillDouble(TwoButtonDialog dialog, bool descLocal, int desc, bool okLocal, int ok, bool cancelLocal, int cancel,
        Action? onOk, Action? onCancel)
    {
        dialog.SetActive(true);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc_LocalText, descLocal);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc, desc);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_OK_LocalText, okLocal);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_OK, ok);
        dialog.BindReport(TwoButtonDialog.Report.Click_OK, onOk);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Cancel_LocalText, cancelLocal);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Cancel, cancel);
        dialog.BindReport(TwoButtonDialog.Report.Click_Cancel, onCancel);
    }

    /// <summary>
    /// Tells the player of a failed server request: in the game a message window, before the title page the
    /// first-login dialog (quit, or go on to the title), and nothing for a success or after the title before the game.
    /// </summary>
    public void View_NetworkMessage(NetResultCode code, int value)
    {
        var (notice, number) = Get_NetworkNotice(IsNetworkReachable(), code, value, InGame, IsBeforeTitle);
        switch (notice)
        {
            case NetworkNotice.Message:
                Intro_ProgressingState(Step(DriverTexts.StepNoAnswer), false);
                if (MenuNavigator.IsCreated && MenuNavigator.Get<MessageBoxPopup>(WindowKind.PopMessage) is { } message)
                    message.Set_Message(number, false);
                break;
            case NetworkNotice.FirstLoginDialog:
                Intro_ProgressingState(Step(DriverTexts.StepNoAnswer), false);
                if (!MenuNavigator.IsCreated || MenuNavigator.Get<TwoButtonDialog>(WindowKind.FailFirstLogin) is not { } dialog) return;
                FillDouble(dialog, true, DriverTexts.ServerUnreachable, true, DriverTexts.FirstLoginOk, true, DriverTexts.FirstLoginCancel,
                    FailOff, CheckReady);
                break;
        }
    }

    /// <summary>
    /// The table of <see cref="View_NetworkMessage"/>. A failure in the game is always told (also without a network,
    /// which before showed nothing); before the title the first-login dialog; a plain success shows nothing.
    /// </summary>
    internal static (NetworkNotice Notice, int TextNumber) Get_NetworkNotice(bool reachable, NetResultCode code, int value, bool inGame,
        bool beforeTitle)
    {
        bool maintenance = code == NetResultCode.S_OK && value / 2 == 499999;
        if (reachable && code == NetResultCode.S_OK && !maintenance) return (NetworkNotice.None, 0);
        int number = !reachable || code != NetResultCode.S_OK ? DriverTexts.NetworkFailed : inGame ? DriverTexts.NetworkMaintenance : DriverTexts.ServerMaintenance;
        if (inGame) return (NetworkNotice.Message, number);
        return beforeTitle ? (NetworkNotice.FirstLoginDialog, DriverTexts.ServerUnreachable) : (NetworkNotice.None, 0);
    }

    /// <summary>Writes the debug line, after the old text when <paramref name="append"/>; nothing without a debug label.</summary>
    public override void TCmd_DebugWriteText(string? text, bool append)
    {
        if (Label_Debug is not { } label || !EngineObject.IsAlive(label)) return;
        if (!label.SceneObject.ActiveInHierarchy) label.SceneObject.SetActive(true);
        label.Text = append ? label.Text + DriverTexts.DebugSeparator + text : text ?? string.Empty;
    }
}
