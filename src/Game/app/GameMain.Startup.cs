using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Platform;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.State.Kernel;
using CrystalNebula.Battle.Campaign;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.App;

// Creation, start and the road to the title: the workers and managers in the driver's order, the consent panel,
// the one-time set-up, the four title pages, the two ready flags and the loading rate.
public sealed partial class GameMain
{
    private const int CreationFrameRate = 60;

    private bool serverInUse;

    /// <summary>The pages the title needs, made when the page registry comes; their templates are built behind the logo.</summary>
    internal static readonly WindowKind[] TitlePages =
        [WindowKind.Interface_Back, WindowKind.Interface_Front, WindowKind.Galaxy, WindowKind.Title03];

    /// <summary>
    /// The start-up progress, 0 to 1, shown by the intro's bar; 1 at creation and moved only by relative raises and
    /// lowerings. Ignored once <see cref="InGame"/>. The bar gets the value as given; the rate itself is capped at 1,
    /// and reaching 1 asks the title page whether it can show its start panel.
    /// </summary>
    public override float LoadingRate
    {
        get => _LoadingRate;
        set
        {
            if (InGame) return;
            _LoadingRate = value;
            Panel_Intro?.Set_LoadingProgressBar(value);
            if (_LoadingRate < 1f) return;
            _LoadingRate = 1f;
            TitlePage?.Set_ReadyTitle();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Instance != this) return;
        Label_Debug?.SceneObject.SetActive(false);
        // The desktop has no screen sleep and no loading priority to set; the frame rate is the host's.
        World.App.TargetFrameRate = CreationFrameRate;
        ObjectPoolManager.CreateWorker(this);
        TickScheduler.CreateWorker(this);
        Manager?.Init();
        Texts?.Init();
        if (SoundTable is not null) SoundStartup.Install(this, MasterMixer ?? GameAudioMixer.Create(), SoundTable);
        if (Texts is not null && Manager is not null)
        {
            Texts.Get_TextEvent = Manager.Get_LabelText;
            Manager.TextManager = new LocalTextLanguage(Texts);
        }
        if (Texts is not null) Texts.CountryCode = CountryCode.KOR;
        if (Manager is not null)
        {
            Manager.IsInGame = () => InGame;
            Manager.PlatformLogin = PlatformLogin;
            Manager.SaveStorageFaulted = (fault, folder) => Storage.Tell(fault, folder);
        }
        Panel_Intro?.SceneObject.SetActive(true);
        TouchWorker?.SceneObject.SetActive(true);
        TickScheduler.AddEndOfFrame(Tick_BackKey);
        TickScheduler.AddEndOfFrame(Tick_TimeScale);
        TickScheduler.AddEndOfFrame(Tick_Shake);
        CampaignProgressManager.CreateWorker(this);
        if (Manager is not null) UseServer(Manager);
    }

    /// <summary>
    /// Sets up the request runner and asks the server's time at once, so that the title's reachability check finds
    /// it answered (or joins the fetch on its way); the composition root calls it behind the logo. Nothing without a
    /// game server or a state manager.
    /// </summary>
    internal void AskServerTimeAhead()
    {
        if (Manager is not { } manager || ServerAddress is null) return;
        UseServer(manager);
        manager.Get_ServerTime(null);
    }

    /// <summary>
    /// The request runner, hosted here, for the state manager's server address; with a configured server its answer
    /// to the time request is the start-up's reachability. Once per driver: a second runner would drop the answers
    /// the first one still owes.
    /// </summary>
    private void UseServer(State.GameDataManager manager)
    {
        if (serverInUse) return;
        serverInUse = true;
        var services = manager.ServicesOrDefault;
        if (services.Http is null)
        {
            Net.HttpClient.RecreateWorker(this, () => new Net.HttpWorker(services.MainThread, services.Program.ToHttpWorkerOptions(),
                new State.ServerReachability(services.ServerAddress), World.Log));
        }
        if (ServerAddress is not null)
            ServerCheck ??= done => manager.Get_ServerTime(_ => done(manager.Clock._ServerTimeState == State.Kernel.ServerTimeState.READY));
    }

    protected override void OnStarted()
    {
        if (Panel_GDPR is { } consent && (Settings?.GetInt(DriverTexts.ConsentKey, 0) ?? 0) == 0) consent.SetActive(true);
        Init();
    }

    /// <summary>The one-time set-up: packages, page loader and navigator, the battle field, the lobby, the platform, the options.</summary>
    protected override void OnInit()
    {
        _CharacterPackage?.Init();
        _CharacterInfoPackage?.Init();
        _SatellitePackage?.Init();
        _BattleShipGirlPackage?.Init();
        _BlueprintPack?.Init();
        _CampaignEffectPack?.Init();
        PageLoader?.Init();
        MenuNavigator.Create(this);
        ItemCatalog?.Init();
        BattleSpaceManager.Instance?.Init();
        Presenter?.Init();
        PlatformServices.Instance?.Init();
        AdProviderInfo.Instance?.Init();
        Manager?.Load_LocalOptions();
        // The intro pushed the options when it came up, before they were loaded: level 0 would leave the game silent.
        if (Panel_Intro is not null) IntroLoadingScreen.Apply_SoundOptions();
        PlatformServices.Platform?.Initialize();
        if (Label_Test is { } test) test.Text = Manager?.Services?.LocalFolder ?? Net.SaveFileIO.RootPath;
        MenuNavigator.RegistryReady = OnPageRegistrySet;
    }

    private void OnPageRegistrySet(int registry) => MenuNavigator.Preload(OnTitlePagesReady, TitlePages);

    private void OnTitlePagesReady(bool lastMade)
    {
        LoadingRate += PageReadyRate;
        Save_ShakeOrigins();
        IsTitlePagesReady = true;
        CheckReady();
    }

    /// <summary>Opens the title page once the intro is up and the title pages are ready; runs again after each of the two.</summary>
    public void CheckReady()
    {
        if (!LogoReady || !IsTitlePagesReady) return;
        Intro_ProgressingState(Step(DriverTexts.StepPreparing), true);
        TitlePage?.SetActive(true);
        IsBeforeTitle = false;
    }

    /// <summary>Shows the title page and hides the intro; for scene bindings, nothing in the game calls it.</summary>
    public void StartGame()
    {
        TitlePage?.SetActive(true);
        LogoOff();
    }

    /// <summary>Hides the intro screen; the title page calls it when its start panel shows.</summary>
    public override void LogoOff() => Panel_Intro?.SceneObject.SetActive(false);

    /// <summary>Shows a start-up step on the intro screen, blinking while <paramref name="working"/>; ignored once the game is entered.</summary>
    public override void Intro_ProgressingState(string? text, bool working)
    {
        if (InGame || Panel_Intro is not { } intro) return;
        intro.Intro_ProgressingState(text, working);
    }

    /// <summary>Leaves for the newer client: not in the game any more, and its address opened when it is one the link opener accepts.</summary>
    public override void NewClient()
    {
        InGame = false;
        string? address = Manager?.Uri_NewClient;
        if (string.IsNullOrEmpty(address))
        {
            World.Log.Info("no address of a newer client is known");
            return;
        }
        World.App.Links.Open(address);
    }

    /// <summary>A step text of the intro: a built-in local text in the current language.</summary>
    private string Step(int number) => Texts?.Get_LocalText(number) ?? string.Empty;
}
