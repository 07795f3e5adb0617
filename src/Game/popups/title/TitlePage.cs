using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Net;
using CrystalNebula.Platform;
using CrystalNebula.Screens.Talk;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.Title;

/// <summary>
/// The page between the loading screen and the running game. Each showing runs the second half of the start-up:
/// the tables, then the player's data (or a new player), then on a first start one save; each step raises the
/// driver's loading rate. Its start panel shows once the last step is over and the rate is full; a tap on it enters
/// the game and the page removes itself for good. A failed step never enters: the tables offer a retry, player data
/// that could not be loaded a message whose button ends the program, refused data only its step text.
/// </summary>
public sealed class TitlePage : UIPage, ITitlePage
{
    public required Image Img_Title { get; init; }
    public required SceneObject Panel_Title { get; init; }
    public required UIEventTriggerHelper Btn_Title { get; init; }

    /// <summary>The title picture for every country.</summary>
    public Engine.UI.Sprite? Img_International;

    /// <summary>Title pictures by country; none are given, every country sees <see cref="Img_International"/>.</summary>
    public List<TitleInfo> Titles { get; } = [];

    /// <summary>Text numbers of the caution and the loading line, set in the template.</summary>
    public int CautionNumber, LoadingNumber;

    /// <summary>The loading rate when this showing began its first table load; a retry lowers the rate one step below it at most.</summary>
    private float showRate = 1f;

    /// <summary>Every loading step is over: the start panel may show once the rate is full.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The retry window's message for the last table load that failed: the server unreachable, or the tables unread.</summary>
    public int RetryDescNumber { get; private set; } = DriverTexts.RetryDesc;

    /// <summary>The game has been entered from this page.</summary>
    public bool IsEntered { get; private set; }

    /// <summary>No player file was ever written on this device when the player's data began loading.</summary>
    private bool firstStart;

    private static GameDriver? Main => GameDriver.Instance;

    /// <summary>Starts the table load and everything after it; the show and the retry window call it.</summary>
    public void Load_GameTable() => Main?.GameTableLoad(OnTableLoaded);

    /// <summary>Lowers the loading rate by <paramref name="step"/> before a retried table load, as <see cref="RetryRate"/> says.</summary>
    public void Lower_LoadingRate(float step)
    {
        if (Main is { } main) main.LoadingRate = RetryRate(main.LoadingRate, showRate, step);
    }

    /// <summary>
    /// The rate for a retry: <paramref name="rate"/> lowered by <paramref name="step"/>, the raise a load that reached
    /// the server made and the retried load makes again; never below 0, and never more than one step below
    /// <paramref name="start"/>, where the showing's first load began. A load that failed before the server raised
    /// nothing, so lowerings after such failures would add up, and a rate that stays short of full keeps the start
    /// panel hidden for good.
    /// </summary>
    internal static float RetryRate(float rate, float start, float step)
    {
        float floor = Math.Max(0f, start - step);
        return Math.Min(rate, Math.Max(floor, rate - step));
    }

    /// <summary>Shows the start panel (and hides the intro) once every step is over and the rate is full; otherwise nothing.</summary>
    public void Set_ReadyTitle()
    {
        if (!IsReady || Main is not { } main || main.LoadingRate < 1f) return;
        main.LogoOff();
        Panel_Title.SetActive(true);
    }

    protected override void OnInitForm()
    {
        Panel_Title.SetActive(false);
        if (Img_International is { } picture) Img_Title.Sprite = picture;
        Btn_Title.AddClickEvent(_ => OnTitleClick());
        OnEnableEvent = _ => OnTitleShown();
    }

    private void OnTitleShown()
    {
        EffectSound.Play(SoundNames.Popup);
        if (Main is { } main)
        {
            main.InGame = false;
            showRate = main.LoadingRate;
        }
        IsReady = false;
        Load_GameTable();
    }

    private void OnTableLoaded(NetResultCode result, int count)
    {
        var main = Main;
        if (main is null) return;
        if (result != NetResultCode.S_OK || count != 1)
        {
            // What failed, in words: no answer from the game server, or tables that could not be read.
            bool unreachable = result != NetResultCode.S_OK;
            RetryDescNumber = unreachable ? DriverTexts.RetryUnreachableDesc : DriverTexts.RetryDesc;
            main.Intro_ProgressingState(Local(unreachable ? DriverTexts.StepUnreachable : DriverTexts.StepTablesFailed), false);
            MenuNavigator.Show(true, WindowKind.FailGameLoad);
            return;
        }
        main.LoadingRate += 0.1f;
        GameDataManager.GalaxyData.Init_GalaxyState();
        firstStart = string.IsNullOrEmpty(Setting(DriverTexts.FirstStartKey));
        if (firstStart) main.Intro_ProgressingState(Local(DriverTexts.StepNewPlayer), true);
        LoadUserData();
    }

    private void LoadUserData() => GameDataManager.UserData.Load_InitUserData(OnUserDataLoaded);

    internal void OnUserDataLoaded(NetResultCode result, int number)
    {
        var main = Main;
        if (main is null) return;
        main.LoadingRate += 0.05f;
        if (result != NetResultCode.S_OK)
        {
            // Nothing enters and nothing is written: the message's one button ends the program.
            main.Intro_ProgressingState(Local(DriverTexts.StepDataFailed), true);
            main.PopNotifySingleMessage(true, DriverTexts.ServerUnreachable, true, DriverTexts.DataFailedButton, main.FailOff);
            return;
        }
        if (number == -2)
        {
            // Refused data: the step text says so and loading stops; the back key still ends the program.
            World.Log.Info("title: the saved game is refused");
            main.Intro_ProgressingState(Local(DriverTexts.StepDataRefused), false);
            return;
        }
        var unreadable = GameDataManager.UserData.UnreadableSaves;
        foreach (var save in unreadable) World.Log.Info("title: " + save.LogLine);
        List<State.Kernel.UnreadableSave> lost = [.. unreadable.Where(save => save.IsLost)];
        if (lost.Count > 0)
        {
            // Nothing is written and nothing entered until the player has read what was lost and chosen.
            World.Log.Info("title: the saved game could not be read whole; the player is told before the game goes on");
            new UnreadableSaveNotice(main, lost, Continue_AfterUserData, () => main.ReloadUserData(OnUserDataLoaded)).Start();
            return;
        }
        World.Log.Info(LoadedLine(number, firstStart));
        Continue_AfterUserData();
    }

    /// <summary>The log line of a load that read what there was: user data 02 applied (1) or begun afresh (0).</summary>
    internal static string LoadedLine(int number, bool firstStart) => number == 1 ? "title: the saved game is loaded"
        : firstStart ? "title: a new game begins" : "title: user data 02 was not found; it begins afresh";

    // The first start's save, then the title.
    private void Continue_AfterUserData()
    {
        if (Main is not { } main) return;
        if (string.IsNullOrEmpty(Setting(DriverTexts.FirstSaveKey)))
        {
            main.Intro_ProgressingState(Local(DriverTexts.StepFirstSave), true);
            if (PlatformServices.Platform is { IsLogined: true })
            {
                GameDataManager.UserData.Req_SaveGameData(OnUserDataSaved);
                return;
            }
        }
        Finish_Loading();
    }

    private void OnUserDataSaved(NetResultCode result, int number) => Finish_Loading();

    private void Finish_Loading()
    {
        if (Main is { } main) main.LoadingRate += 0.05f;
        IsReady = true;
        Set_ReadyTitle();
    }

    private void OnTitleClick()
    {
        if (!IsReady || IsEntered || Main is not { } main) return;
        IsEntered = true;
        SetActive(false);
        EffectSound.Play(SoundNames.ButtonContinue);
        main.EnterGame(false);
        GameDataManager.StoreData.Set_StartItems();
        main.Manager?.StartAutoSave();
        LobbyCharacterPresenter.Instance?.LoadManagerInfo();
        main.InGame = true;
        MenuNavigator.Close(IsPageName);
    }

    private static string Local(int number) => LocalTextManager.Instance?.Get_LocalText(number) ?? string.Empty;

    // The state manager's stored settings (none in previews, where every key reads empty).
    private static string? Setting(string key) => GameDriver.Instance?.Settings?.GetString(key);

}
