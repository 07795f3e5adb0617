/*
 * Takes a tap on save or load through a chain of callbacks: the click's checks, the OK of the
 * dialog, the answer of the platform sign-in, then the result of the request. A tap is turned away
 * while IsCloudBusy holds, and with a boss on the field it gets a message instead of the question.
 * Both paths share the dialog and message box fields, but only the load keeps state between its
 * steps: isCloudLoading from the OK to the end, and WasInGame from the sign-in to the result.
 */
using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Main;

// The cloud save and load of the front: question, sign-in, request, message. A load blocks touches and leaves
// the game out of play until its completion, which gives both back on every path.
public sealed partial class MainInterfaceFront
{
    public const int SaveQuestion = 251100;
    public const int LoadQuestion = 251099;
    public const int NotNowMessage = 210242;
    public const int LoadSuccess = 251094;
    public const int LoadFail = 251096;

    public required UIEventTriggerHelper Btn_Save { get; init; }
    public required UIEventTriggerHelper Btn_Load { get; init; }
    public SceneObject? Obj_FXSave { get; init; }
    public SceneObject? Obj_FXLoad { get; init; }

    private TwoButtonDialog? ConfirmDialog;
    private IMessageBoxPopup? MessagePage;
    /// <summary>
    /// Taken from the driver just before a load clears InGame, so a load begun outside play does
    /// not end by switching play on.
    /// </summary>
    private bool WasInGame;
    private bool isCloudLoading;

    /// <summary>A cloud load has been confirmed and not yet completed.</summary>
    internal bool IsCloudLoading => isCloudLoading;

    private void OnSaveEvent(bool running) => Obj_FXSave?.SetActive(running);

    private void OnLoadEvent(bool running) => Obj_FXLoad?.SetActive(running);

    /// <summary>
    /// A save sets no flag of its own, so its effect object, switched by OnSaveEvent, is what marks
    /// it as running here.
    /// </summary>
    private bool IsCloudBusy() => isCloudLoading || Obj_FXSave is { ActiveInHierarchy: true } || Obj_FXLoad is { ActiveInHierarchy: true };

    private static bool IsBossInPlay() => BattleSpaceManager.Instance is { } field && (field.Is_BSAppeared || field.Is_CSAppeared);

    private void OnClickSave()
    {
        if (IsCloudBusy())
        {
            PlaySound(SoundNames.ButtonFail);
            return;
        }
        PlaySound(SoundNames.ButtonBasic);
        if (!IsBossInPlay()) Ask(SaveQuestion, OnSaveConfirmed);
        else ShowMessage(NotNowMessage);
    }

    private void OnSaveConfirmed() => Session.PlatformLogin(OnSaveLogin);

    private void OnSaveLogin(bool signedIn)
    {
        if (!signedIn || GameDataManager.Instance is null) return;
        GameDataManager.UserData.Req_SaveGameData(OnSaveResult);
    }

    /// <summary>
    /// Both parts must agree: S_OK with a value of 0 still shows SaveFail.
    /// </summary>
    private void OnSaveResult(NetResultCode result, int value) =>
        ShowMessage(result == NetResultCode.S_OK && value == 1 ? SaveSuccess : SaveFail);

    private void OnClickLoad()
    {
        if (IsCloudBusy())
        {
            PlaySound(SoundNames.ButtonFail);
            return;
        }
        PlaySound(SoundNames.ButtonBasic);
        bool registered = GameDataManager.Instance is not null && GameDataManager.UserData.IsRegistered;
        if (!IsBossInPlay() && registered) Ask(LoadQuestion, OnLoadConfirmed);
        else ShowMessage(NotNowMessage);
    }

    private void OnLoadConfirmed()
    {
        // A second confirmation while the first one signs in or loads would start a second load.
        if (isCloudLoading) return;
        // Set before the sign-in because the answer can come inside the call: without a driver,
        // GameMainSession answers false at once, and setting the flag afterwards would undo
        // OnLoadLogin's clearing and leave later taps refused.
        isCloudLoading = true;
        Session.PlatformLogin(OnLoadLogin);
    }

    private void OnLoadLogin(bool signedIn)
    {
        if (!signedIn || GameDataManager.Instance is null)
        {
            isCloudLoading = false;
            ShowMessage(LoadFail);
            return;
        }
        WasInGame = GameDriver.Instance?.InGame ?? false;
        // The lock and the InGame change wait for a good sign-in, so the refused path above has
        // only the flag to undo.
        MenuNavigator.Show(true, WindowKind.TouchLock);
        if (GameDriver.Instance is { } main) main.InGame = false;
        // Without a request runner (a preview) the load cannot be asked; it fails like any unanswered one.
        if (Net.HttpClient.IsCreated) GameDataManager.UserData.Req_LoadGameData(OnLoadResult);
        else OnLoadResult(NetResultCode.F_ERROR, -1);
    }

    private void OnLoadResult(NetResultCode result, int value)
    {
        try
        {
            // The F_ERROR and -1 passed when no request can be made fail this test, so that case
            // shows LoadFail and still runs the finally block.
            bool loaded = result == NetResultCode.S_OK && value == 1;
            if (loaded)
            {
                Session.LoadGame(false);
                script_SpaceKit.Reset_WeaponsActiveControl();
            }
            ShowMessage(loaded ? LoadSuccess : LoadFail);
        }
        finally
        {
            // Whatever the restart does, the game is given back and the lock lifts.
            if (WasInGame && GameDriver.Instance is { } main) main.InGame = true;
            if (MenuNavigator.IsCreated) MenuNavigator.Show(false, WindowKind.TouchLock);
            isCloudLoading = false;
        }
    }

    /// <summary>
    /// One dialog serves both questions, so the text and the OK action are set on each call; if no
    /// dialog can be had, nothing is asked and onOk is not run.
    /// </summary>
    private void Ask(int question, Action onOk)
    {
        if (Page(ref ConfirmDialog, WindowKind.PopNotifyDouble) is not { } dialog) return;
        dialog.SetReset();
        dialog.SetActive(true);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc, question);
        dialog.BindReport(TwoButtonDialog.Report.Click_OK, onOk);
    }

    private void ShowMessage(int textNumber) => Page(ref MessagePage, WindowKind.PopMessage)?.Set_Message(textNumber, false);
}
