using CrystalNebula.Core.UI;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Screens.Main;

namespace CrystalNebula.Popups.SaveSlot;

// The slot load: sign-in, then the load under the touch lock, then the result line; after a load the game
// restarts and the after-load question decides between saving and quitting.
public sealed partial class SaveSlotPopup
{
    private TwoButtonDialog? AfterLoadDialog;

    /// <summary>Signs in, then loads the picked slot; the window is busy until the load's end. A slot drawn empty is not loaded.</summary>
    private void OnLoadClick()
    {
        if (isBusy || IsSlotEmpty(SlotTime(SelectedSlot))) return;
        isBusy = true;
        Session.PlatformLogin(OnLoadSignedIn);
    }

    private void OnLoadSignedIn(bool signedIn)
    {
        if (!signedIn)
        {
            isBusy = false;
            return;
        }
        WasInGame = Main?.InGame ?? false;
        if (Main is { } main) main.InGame = false;
        MenuNavigator.Show(true, WindowKind.TouchLock);
        if (HasServer()) GameDataManager.UserData.Req_LoadGameData_Old(SelectedSlot, OnSlotLoadResult);
        else OnSlotLoadResult(NetResultCode.F_ERROR, -1);
    }

    private void OnSlotLoadResult(NetResultCode result, int value)
    {
        try
        {
            Panel_Load.SetActive(false);
            if (result != NetResultCode.S_OK || value != 1)
            {
                ShowResult(LoadFailed);
                return;
            }
            if (!Session.LoadGame(true))
            {
                // The slot's files did not read whole: the driver's retry window is up, nothing was saved.
                ShowResult(LoadFailed);
                return;
            }
            ShowResult(LoadSucceeded);
            AskAfterLoad();
        }
        finally
        {
            // Every path gives the game back and lifts the lock, so a second press starts nothing twice and
            // nothing is left out of play.
            if (WasInGame && Main is { } main) main.InGame = true;
            if (MenuNavigator.IsCreated) MenuNavigator.Show(false, WindowKind.TouchLock);
            isBusy = false;
        }
    }

    private void AskAfterLoad()
    {
        if (AfterLoadDialog is null || AfterLoadDialog.IsDestroyed)
            AfterLoadDialog = MenuNavigator.IsCreated ? MenuNavigator.Get<TwoButtonDialog>(WindowKind.PopRegSelect) : null;
        if (AfterLoadDialog is not { } dialog) return;
        dialog.SetReset();
        dialog.SetActive(true);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc, AfterLoadQuestion);
        dialog.BindReport(TwoButtonDialog.Report.Click_OK, SaveAndQuit);
        dialog.BindReport(TwoButtonDialog.Report.Click_Cancel, Quit);
    }

    private void SaveAndQuit()
    {
        if (GameDataManager.Instance is null)
        {
            Quit();
            return;
        }
        GameDataManager.UserData.Req_SaveGameData(QuitAfterSave);
    }

    private void QuitAfterSave(NetResultCode result, int value) => Quit();

    private void Quit()
    {
        if (Main is { } main) main.InGame = false;
        World.Quit();
    }
}
