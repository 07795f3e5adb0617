using CrystalNebula.Core.UI;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Screens.Main;

namespace CrystalNebula.Popups.SaveSlot;

// The slot load: sign-in, then the load, then the result line; after a load the game restarts and the after-load
// question decides between saving and quitting.
public sealed partial class SaveSlotPopup
{
    private TwoButtonDialog? AfterLoadDialog;

    /// <summary>Signs in, then loads the picked slot; a second press before the load's end starts nothing.</summary>
    private void OnLoadClick()
    {
        if (isBusy) return;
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
            // Every path gives the game back, the one without an after-load question too.
            if (WasInGame && Main is { } main) main.InGame = true;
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
        dialog.BindReport(TwoButtonDialog.Report.Click_Cancel, World.Quit);
    }

    private void SaveAndQuit()
    {
        if (GameDataManager.Instance is null)
        {
            QuitAfterSave(NetResultCode.F_ERROR, -1);
            return;
        }
        GameDataManager.UserData.Req_SaveGameData(QuitAfterSave);
    }

    private void QuitAfterSave(NetResultCode result, int value)
    {
        if (Main is { } main) main.InGame = false;
        World.Quit();
    }
}
