using System.Collections;
using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Battle.Campaign;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Title;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.App;

// Entering the game, and reloading it from a saved game into a cleared state.
public sealed partial class GameMain
{
    private static readonly WindowKind[] GamePages = [WindowKind.Interface_Back, WindowKind.Interface_Front, WindowKind.Galaxy];
    private static readonly WaitForSeconds CrystalWait = new(0.25f);

    private bool rememberedScreenSaving;

    private bool isLoadingGame;

    /// <summary>True from the start of <see cref="LoadGame"/> until the loaded game is entered: no save, no back key.</summary>
    public override bool IsLoadingGame => isLoadingGame;

    /// <summary>
    /// Clears the player's game state, closes the popups and enters the game again; with
    /// <paramref name="fromLocalData"/> from the older local files a slot load has just written (then saved in the
    /// current form), otherwise from the current local files. The automatic save is stopped first and no file is
    /// written until the loaded data is applied; a load that fails never enters the game and offers a retry or the exit.
    /// </summary>
    public override void LoadGame(bool fromLocalData)
    {
        if (Manager is not { } manager) return;
        IsBackKeyEnabled = false;
        isLoadingGame = true;
        var options = manager.UserInfo.LocalOptions;
        rememberedScreenSaving = options?.IsScreenSaving ?? false;
        if (options is not null) options.IsScreenSaving = false;
        manager.StopAutoSave();
        SaveFileIO.WriteLocked = true;

        ClearGameState(manager);
        PageFront?.SetReset();
        PageClean();
        Presenter?.SelectManager_Async(null, false, false, null);
        manager.Init_GalaxyState();

        if (fromLocalData)
        {
            if (!manager.Load_OldData())
            {
                // What the slot held did not read whole: the state is not saved over the player's files.
                OnInitUserDataLoaded(NetResultCode.F_ERROR, -1);
                return;
            }
            SaveFileIO.WriteLocked = false;
            manager.Save_UserData();
            OnGameDataLoaded();
            return;
        }
        manager.Load_InitUserData(OnInitUserDataLoaded);
    }

    /// <summary>
    /// At the title, before the game is entered: clears the player's state and runs the start-up load again on the
    /// current local files, which a copy of the saved game has just replaced.
    /// </summary>
    public override void ReloadUserData(Action<NetResultCode, int> completion)
    {
        if (Manager is not { } manager) return;
        ClearGameState(manager);
        manager.Init_GalaxyState();
        manager.Load_InitUserData(completion);
    }

    private static void ClearGameState(GameDataManager manager)
    {
        manager.GlobalCalc?.Set_Clear();
        BattleSpaceManager.Instance?.Set_Clear();
        manager.Set_PlayerStateClear();
    }

    private void OnInitUserDataLoaded(NetResultCode code, int value)
    {
        if (code != NetResultCode.S_OK || value < 0)
        {
            // The cleared state must never be entered or saved: writes stay off, and the player chooses.
            World.Log.Warning("the saved game could not be loaded: " + code + " " + value);
            int desc = value == -2 ? DriverTexts.RefusedDesc : DriverTexts.StepDataFailed;
            PopNotifyDoubleMessage(true, desc, true, DriverTexts.RetryButton, true, DriverTexts.ExitButton, RetryLoadGame, FailOff, true);
            return;
        }
        SaveFileIO.WriteLocked = false;
        List<UnreadableSave> lost = [.. Manager!.UnreadableSaves.Where(save => save.IsLost)];
        if (lost.Count > 0)
        {
            // The files just loaded could not be read whole: the player is told and chooses before the game goes on.
            World.Log.Info("game: the reloaded saved game could not be read whole; the player is told");
            new UnreadableSaveNotice(this, lost, EnterLoadedGame, () => LoadGame(false)).Start();
            return;
        }
        EnterLoadedGame();
    }

    private void EnterLoadedGame()
    {
        Manager!.Set_StartItems();
        OnGameDataLoaded();
    }

    // After the dialog has closed: a load that fails at once shows the dialog again, which the closing would hide.
    // What the failed load applied is cleared first, so the retry does not read the files over it.
    private void RetryLoadGame() => TickScheduler.QueueAction(() => ReloadUserData(OnInitUserDataLoaded));

    private void OnGameDataLoaded()
    {
        var manager = Manager!;
        manager.OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.All);
        if (MenuNavigator.Get(WindowKind.Galaxy) is { } galaxy) galaxy.SetReset();
        manager.Set_CollectCrystal_All();
        EnterGame(true);
        manager.StartAutoSave();
        Presenter?.LoadManagerInfo();
        BattleSpaceManager.Instance?.Set_Update();
        manager.GlobalCalc?.Calc_UpdateAll();
        manager.Switch_Weapon(F_WeaponType.Normal, null);
        if (manager.UserInfo.LocalOptions is { } options) options.IsScreenSaving = rememberedScreenSaving;
        // Writes are off until the loaded data is applied, so the options are saved here, with the screen saver back.
        manager.Save_LocalOptions();
        isLoadingGame = false;
        IsBackKeyEnabled = true;
    }

    private static void OpenFirstChainTalk()
    {
        if (CampaignProgressManager.IsCreated) CampaignProgressManager.Open_ChainTalk(1, null);
    }

    /// <summary>
    /// Shows the game: the interface layer and pages, the first chain's talk, the music, the crystal counter, the
    /// battle field's take-off, charging, the Normal weapon, crystal collection and the daily login; then the focus-in
    /// request (the offline earnings) or, after a load, the focus-out request. Neither sets <see cref="InGame"/> nor
    /// starts the automatic save.
    /// </summary>
    public override void EnterGame(bool afterLoad)
    {
        Off_UI?.SceneObject.SetActive(true);
        if (MenuNavigator.IsCreated) MenuNavigator.Show(true, GamePages);
        var manager = Manager;
        // A game begun at the title rebuilds its campaign through the main-thread queue: the first talk follows it there.
        if (manager is not null) manager.PostToMainThread(OpenFirstChainTalk);
        else OpenFirstChainTalk();
        bool muted = manager?.Mute_BGM ?? false;
        if (!muted && SoundManager.IsCreated && SoundManager.GetChannel(SoundNames.ChannelBGM) is not null)
            SoundStartup.StartMainMusic(this, CurrentBossMusic(), muted);
        TickScheduler.RestartTask(ref CrystalTask, Crystal_Task());
        if (TouchWorker is { } touch) touch.UseScreenSave = ScreenSaving;
        Texts?.Set_UpdateLabel();
        BattleSpaceManager.Instance?.StartTakeOff(true);
        if (manager is not null)
        {
            manager.Set_StartCharging();
            manager.Switch_Weapon(F_WeaponType.Normal, null);
            manager.Set_CollectCrystal_Work();
            manager.DailyLogin_Certification();
        }
        if (afterLoad) FocusOut();
        else FocusIn();
        World.Log.Info("game: entered");
    }

    private bool ScreenSaving() => Manager?.UserInfo.LocalOptions?.IsScreenSaving ?? false;

    /// <summary>Rewrites the menu bar's crystal counter four times a second while the bar exists.</summary>
    private IEnumerator Crystal_Task()
    {
        if (PageFront is null) yield break;
        while (true)
        {
            if (PageFront is { } bar) bar.UpdateCrystal();
            yield return CrystalWait;
        }
    }
}
