using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.Screens.Talk;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Popups.Title;
using CrystalNebula.Screens.Main;
using CrystalNebula.Screens.Touch;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.App;

/// <summary>
/// The main game object that drives the run, and the host of the worker singletons. Its steps, in order: created
/// (the workers, the state and text managers set up, the sound, the intro panel, the end-of-frame ticks) →
/// started (the consent panel on a first run, then the one-time set-up: packages, page navigator, options, the page
/// registry callback) → title pages ready and the intro ready: the title page opens and loads the tables and the
/// player → entered (<see cref="EnterGame"/>) → paused and resumed, reset, reloaded → quit (the last save) and
/// destroyed (the workers released). Scene fields are set by the composition root before the object is activated;
/// one that stays none is skipped where the steps say "when present".
/// </summary>
public sealed partial class GameMain : GameDriver
{
    /// <summary>The big windows that a menu hides before it opens one, in the order they are hidden.</summary>
    private static readonly WindowKind[] CleanedPages =
    [
        WindowKind.PopPlanetInfo, WindowKind.PopManager, WindowKind.PopSatellite, WindowKind.PopSatelliteRank,
        WindowKind.PopCampaignList, WindowKind.PopSkillMenu, WindowKind.PopSkillInfo, WindowKind.PopSkillUntrained,
        WindowKind.PopStore, WindowKind.PopOption, WindowKind.PopGift, WindowKind.PopBuy, WindowKind.PopReset,
        WindowKind.PopClose, WindowKind.PopCloudLoad, WindowKind.BG01, WindowKind.BlackPanel, WindowKind.PopNotifyDouble,
    ];



    /// <summary>Quitting skips the last save; nothing sets it.</summary>
    public bool DeleteMode;

    /// <summary>The back key acts only while set; a reset and a reload clear it while they work.</summary>
    public bool IsBackKeyEnabled = true;

    /// <summary>The one debug line; present in debug builds only.</summary>
    public Label? Label_Debug;

    /// <summary>The intro and loading screen; present when the composition runs the start-up.</summary>
    public IntroLoadingScreen? Panel_Intro;

    /// <summary>The consent panel, shown when the driver starts until the player has accepted once.</summary>
    public SceneObject? Panel_GDPR;

    /// <summary>Shows the save folder; present in debug builds only.</summary>
    public Label? Label_Test;

    public AudioMixer? MasterMixer;

    /// <summary>What the loading rate rises by when the title pages are ready.</summary>
    public float PageReadyRate = 0.4f;

    private float _LoadingRate = 1f;

    /// <summary>The objects the screen shake moves.</summary>
    public Node?[]? Obj_ShakeArray;

    private Vector3 _ShakeAmount = new(1f, 1f, 0f);
    private Vector3[]? ShakeOrigins;
    private bool IsShaking;
    private float ShakeRemaining, ShakeLastTime;

    /// <summary>The display layers <see cref="IsCameraActive"/> switches; <see cref="Off_UI"/> is shown on entering the game.</summary>
    public RectNode? Off_Galaxy, Off_UI, Off_Character, Off_Window;

    private bool _IsCameraActive = true;

    /// <summary>The touch effects and the screen saver, shown when the driver is created.</summary>
    public TouchEffectManager? TouchWorker;

    /// <summary>Where battle units park their hit effects between uses.</summary>
    public Node? Trans_DummyGalaxy;

    private TitlePage? TitlePageCache;
    private MainMenuBar? PageFrontCache;
    private OneButtonDialog? NotifySingleCache;
    private TwoButtonDialog? NotifyDoubleCache;


    /// <summary>The application is paused while a game is in play (one save per pause).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The intro screen exists; set by the intro screen when it is created.</summary>
    public bool LogoReady;

    /// <summary>The four title pages have been prepared.</summary>
    public bool IsTitlePagesReady { get; private set; }

    /// <summary>The title page has not been opened yet; network failures then offer the first-login dialog.</summary>
    public bool IsBeforeTitle { get; private set; } = true;

    private TaskSlot CrystalTask;

    // The managers and loaders of the scene, set up in the driver's order.
    public LocalTextManager? Texts;
    public ResourceItemTable? SoundTable;
    public PageResourceLoader? PageLoader;
    public ResourceItemCatalog? ItemCatalog;
    public LobbyCharacterPresenter? Presenter;


    /// <summary>The game server's base address; none composes the game without one (previews, page tests), which sends no request.</summary>
    public string? ServerAddress;

    /// <summary>
    /// Asks whether the game server can be reached and answers once; none takes the network as reachable (a
    /// composition without a server: previews and page tests).
    /// </summary>
    public Action<Action<bool>>? ServerCheck;

    /// <summary>What the game server's start did with its records; asked once the server has answered. None for a server the program did not start.</summary>
    public Func<Protocol.Storage.ServerStorageReport?>? ServerStorage;

    private StorageNotice? storageNotice;

    /// <summary>Tells the player, once each, what keeps the game from keeping their progress.</summary>
    public StorageNotice Storage => storageNotice ??= new StorageNotice(Step, World.Log);







    /// <summary>Where battle units park their hit effects between uses; none when the scene has none.</summary>
    public override Node? Get_DummyGalaxy => Engine.EngineObject.IsAlive(Trans_DummyGalaxy?.SceneObject) ? Trans_DummyGalaxy : null;

    /// <summary>The menu bar page (window <see cref="WindowKind.Interface_Front"/>), fetched once and again only when destroyed; none while it cannot be made.</summary>
    public override MainMenuBar? PageFront => Cached(ref PageFrontCache, WindowKind.Interface_Front);

    /// <summary>The title page (window <see cref="WindowKind.Title03"/>), cached as <see cref="PageFront"/> is.</summary>
    public TitlePage? TitlePage => Cached(ref TitlePageCache, WindowKind.Title03);

    private OneButtonDialog? NotifySingle => Cached(ref NotifySingleCache, WindowKind.PopNotifySingle);

    private TwoButtonDialog? NotifyDouble => Cached(ref NotifyDoubleCache, WindowKind.PopNotifyDouble);

    /// <summary>The registered driver, as the app layer sees it.</summary>
    public static new GameMain? Instance => GameDriver.Instance as GameMain;

    public override void InstallPlatform(GameDataManager? manager) => PlatformStartup.Install(SceneObject, manager);

    /// <summary>Hides the big windows (planet info, characters, satellites, skills, store, options, ...); pages never made stay unmade.</summary>
    public override void PageClean()
    {
        if (!MenuNavigator.IsCreated) return;
        for (int i = 0; i < CleanedPages.Length; i++)
        {
            if (MenuNavigator.IsLoaded(CleanedPages[i])) MenuNavigator.Show(false, CleanedPages[i]);
        }
    }

    private static T? Cached<T>(ref T? cache, WindowKind kind) where T : Core.UI.UIPage
    {
        if (Engine.EngineObject.IsAlive(cache)) return cache;
        cache = MenuNavigator.IsCreated ? MenuNavigator.Get<T>(kind) : null;
        return cache;
    }
}
