using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Net;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Popups.Goods;
using CrystalNebula.Battle.Campaign;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.App;

// Pause, focus and quit with their save rules, the back-key and time-scale ticks, the prestige reset, the exits, and what
// the object releases when it goes.
public sealed partial class GameMain
{
    /// <summary>Records the moment of leaving (the offline earnings count from it).</summary>
    public void FocusOut() => Manager?.Req_FocusOut(null);

    /// <summary>Works out what was earned while away and shows it.</summary>
    public void FocusIn() => Manager?.Req_FocusIn(OnFocusIn);

    private void OnFocusIn(NetResultCode code, int value)
    {
        if (code != NetResultCode.S_OK || value != 1 || Manager is not { } manager) return;
        var earned = manager.NWorkValue_XInt;
        if (earned < 1) return;
        if (!MenuNavigator.IsCreated || MenuNavigator.Get<GoodsResultPopup>(WindowKind.PopGiftResult) is not { } popup) return;
        popup.Set_CostView(E_CostType.Crystal, BuiltInStringTable.Get_ShortNumber(earned, 1, 1), DriverTexts.OfflineEarnings);
    }

    /// <summary>A pause in the game saves once (and records the moment); the resume after it works out the time away.</summary>
    protected override void OnPause(bool paused)
    {
        if (!InGame || IsLoadingGame) return;
        if (paused)
        {
            if (IsPaused) return;
            FocusOut();
            SaveAndWait();
            IsPaused = true;
            return;
        }
        if (!IsPaused) return;
        IsPaused = false;
        FocusIn();
    }

    /// <summary>The last save: only in the game, not right after a pause's save, not in delete mode, never during a reload.</summary>
    protected override void OnQuit()
    {
        if (InGame && !IsPaused && !DeleteMode && !IsLoadingGame)
        {
            FocusOut();
            SaveAndWait();
        }
        base.OnQuit();
    }

    // A pause may be the last the program sees (the system may end it unasked), so its save lands before it returns.
    private void SaveAndWait()
    {
        if (Manager is not { } manager) return;
        manager.Save_UserData();
        manager.FinishSaves();
    }

    /// <summary>The back key: the quit window in the game, the end of the program before it, nothing while a reset or a load works.</summary>
    private void Tick_BackKey(ITickTime time, DateTime registered)
    {
        // The press is taken here whatever it does, so no page acts on it as well.
        var input = World.Input;
        bool pressed = input.UseBack();
        if (!IsBackKeyEnabled || !(pressed || input.BackHeld)) return;
        // Held in the game, the quit window is shown again each frame, which changes nothing while it is open.
        if (InGame) MenuNavigator.Show(true, WindowKind.PopQuit);
        else if (pressed) TerminateGame();
    }

    private void Tick_TimeScale(ITickTime time, DateTime registered)
    {
        if (World.Time.TimeScale != 1f) World.Time.TimeScale = 1f;
    }

    /// <summary>Asks the server to reset the skill tree; then the reset of the game, or the dialog whose button quits.</summary>
    public void Checking_ResetGame(Action? done) => Manager?.Set_SkillReset(ok => OnSkillReset(ok, done));

    private void OnSkillReset(bool ok, Action? done)
    {
        if (ok)
        {
            ResetGame();
            done?.Invoke();
            return;
        }
        if (NotifySingle is not { } dialog) return;
        dialog.SetReset();
        dialog.SetActive(true);
        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc, DriverTexts.ResetFailed);
        dialog.BindReport(OneButtonDialog.Report.Click, TerminateGame);
    }

    /// <summary>The prestige reset of the running game: state, battle field, pages and music back to a fresh start.</summary>
    public override void ResetGame()
    {
        if (Manager is not { } manager) return;
        IsBackKeyEnabled = false;
        var options = manager.UserInfo.LocalOptions;
        bool screenSaving = options?.IsScreenSaving ?? false;
        if (options is not null) options.IsScreenSaving = false;
        if (MenuNavigator.IsCreated)
        {
            MenuNavigator.Show(true, WindowKind.PopResetEffect);
            MenuNavigator.Show(true, WindowKind.TouchLock);
        }
        manager.GlobalCalc?.Set_Reset();
        manager.Set_ManagerReset();
        manager.Set_PlanetReset();
        manager.Set_GalaxyReset();
        // Every galaxy was locked with the others; the first is the one the run starts over in.
        manager.Init_GalaxyState();
        manager.Set_StoreReset();
        manager.Set_GoodsReset();
        manager.Set_SpaceObjectReset();
        BattleSpaceManager.Instance?.Set_Reset();
        PlayMainBGM();
        PageFront?.SetReset();
        PageClean();
        Presenter?.SelectManager_Async(null, false, false, null);
        manager.OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.All);
        if (MenuNavigator.IsCreated && MenuNavigator.Get(WindowKind.Galaxy) is { } galaxy) galaxy.SetReset();
        manager.GlobalCalc?.Calc_UpdateAll();
        manager.Switch_Weapon(F_WeaponType.Normal, null);
        if (MenuNavigator.IsCreated) MenuNavigator.Show(false, WindowKind.TouchLock);
        if (options is not null) options.IsScreenSaving = screenSaving;
        IsBackKeyEnabled = true;
    }

    /// <summary>Ends the program; the quit step then saves when a game is in play.</summary>
    public override void TerminateGame() => World.Quit();

    /// <summary>
    /// Leaves after a failed start: not in the game (so nothing is saved on the way out), the stored table version
    /// and the cached table answer forgotten (both rebuilt by the next start; no player file is touched), then the end.
    /// </summary>
    public override void FailOff()
    {
        InGame = false;
        Settings?.DeleteKey(DriverTexts.FailOffKey);
        Settings?.Save();
        string folder = Manager?.Services?.LocalFolder ?? SaveFileIO.RootPath;
        SaveFileIO.DeleteFile(Path.Join(folder, DriverTexts.FailOffFile));
        World.Quit();
    }

    protected override void OnDestroyed()
    {
        _CharacterPackage?.Destroy();
        _CharacterInfoPackage?.Destroy();
        _SatellitePackage?.Destroy();
        _BattleShipGirlPackage?.Destroy();
        _BlueprintPack?.Destroy();
        _CampaignEffectPack?.Destroy();
        TickScheduler.RemoveEndOfFrame(Tick_BackKey);
        TickScheduler.RemoveEndOfFrame(Tick_TimeScale);
        TickScheduler.RemoveEndOfFrame(Tick_Shake);
        if (Instance == this)
        {
            MenuNavigator.Release();
            CampaignProgressManager.ReleaseWorker();
            SoundManager.Release();
            TickScheduler.ReleaseWorker();
            ObjectPoolManager.ReleaseWorker();
        }
        base.OnDestroyed();
    }
}
