using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Platform;
using CrystalNebula.State.Kernel;
using Space_Data;
using HttpClient = CrystalNebula.Net.HttpClient;

namespace CrystalNebula.State;

/// <summary>
/// The game state manager: owns every game table and the player state for the whole run, answers every query
/// on them and applies every change. The rest of the game reaches it only through the seventeen facets
/// (<see cref="UserData"/>, <see cref="TextData"/> ...).
/// </summary>
/// <remarks>
/// Lifecycle: constructed (every container empty) → registered as the instance when its scene object is created →
/// set up once by <see cref="InitBehaviour.Init"/> (services, file codecs, calculator bindings, player-record wiring)
/// → tables loaded → player data present. It is never destroyed during a run and has no per-frame work of its own;
/// its timers are tasks on its own object, and events for screens go to the main-thread queue.
/// <para>
/// Facets split out into owned parts, each the only code that changes its fields; the manager's members for them
/// are one-line forwards: the satellite tables and the player's satellites
/// (<see cref="SatelliteTables"/>, <see cref="Satellites"/>), the summons (<see cref="Summons"/>), the blueprints
/// (<see cref="Blueprints"/>), the ship-girl tables, ship girls and ship parts (<see cref="ShipGirlTables"/>,
/// <see cref="ShipGirls"/>, <see cref="ShipParts"/>) and the unit table (<see cref="UnitTable"/>); the post box, coupons,
/// notices, talk, texts, local options, advertisements and boosts; the skill and achievement tables and records
/// (<see cref="SkillTables"/>, <see cref="Skills"/>, <see cref="AchievementTables"/>, <see cref="Achievements"/>), the daily
/// quests (<see cref="DailyQuests"/>) and the campaign (<see cref="Campaign"/>); the goods (<see cref="Wallet"/>), the
/// store (<see cref="StoreCatalog"/>, <see cref="Store"/>, <see cref="StoreWork"/>, <see cref="StorePurchases"/>), the
/// prices (<see cref="Costs"/>), the galaxies, the planets and their production and forms, and the managers; the player
/// files (<see cref="SaveFiles"/>, who saved them <see cref="SaveIdentity"/>, their gather and apply
/// <see cref="UserGather"/>, <see cref="UserApply"/>, the local save and loads, the cloud save and load, the account
/// request, the automatic save and the clear), the table load (<see cref="ConfigTables"/>, <see cref="TableLoad"/>,
/// <see cref="TableCache"/>); the calculator and its bindings (<see cref="Calculators"/>, <see cref="AbilityBindings"/>,
/// <see cref="BattleBindings"/>, <see cref="CalcWiring"/>), the space-object tables, the player's space records, the
/// battle waits, the boss records and fights and the advent plans (<see cref="SpaceObjectTables"/>,
/// <see cref="SpaceRecords"/>, <see cref="BattleWaits"/>, <see cref="Rotation"/>, <see cref="Bosses"/>,
/// <see cref="BossFights"/>, <see cref="SpaceObjects"/>); the focus steps (<see cref="Focus"/>), the server time and login
/// (<see cref="ServerLink"/>), the version check (<see cref="Versions"/>) and the save slots (<see cref="SaveSlots"/>,
/// <see cref="SlotLoads"/>).
/// </para>
/// <para>
/// <see cref="GameStateParts"/> makes them all, in dependency order, when the manager is made; the manager hands itself
/// over once and keeps each part as a get-only property. A part never takes the manager: it takes the parts it needs
/// (made before it), the facet interfaces the manager implements, or steps of the manager as delegates, so the parts
/// and the manager form no cycle. What they all share (the <see cref="StateContext"/>, the clock, texts, limits, list
/// walks, result types) is the kernel.
/// </para>
/// </remarks>
public sealed partial class GameDataManager : SingletonElement<GameDataManager>
{
    public const int MaxGoodsCount = StateLimits.MaxGoodsCount;
    public const int MaxGoodsCount02 = 99999;

    private readonly GameStateParts parts;
    private GameClock? clock;
    private IPlatformService? platformServices, ownPlatformServices;
    private Action<Action>? invokeOnMainThread;
    private StateContext? context;
    private FailureLog? failures;

    public GameDataManager() => parts = new GameStateParts(this);

    /// <summary>The player record; every container in it starts empty and the player-data steps fill them.</summary>
    internal User_Info _UserInfo => parts.UserInfo;
    public User_Info UserInfo => _UserInfo;
    public bool IsDebuff { get; set; }
    public bool IsDebuff02 { get; set; }
    public E_Platform Platform { get; private set; }
    public Action<Action<bool>, Action<Action<bool>>>? AccountCheck { get; set; }
    public string? NWorkValue_Str { get; internal set; }

    /// <summary>Outside services; set before <see cref="InitBehaviour.Init"/>, defaults otherwise.</summary>
    public GameStateServices? Services { get; set; }

    /// <summary>
    /// The platform game service client: the one handed over at start-up, else the scene's registered client, else a
    /// client of this manager's own that behaves the same (the state tests and tools run without a scene client).
    /// </summary>
    public IPlatformService PlatformServices
    {
        get => platformServices ?? CrystalNebula.Platform.PlatformServices.Platform ?? (ownPlatformServices ??= new CrystalNebula.Platform.PlatformServices());
        set => platformServices = value;
    }

    /// <summary>The game clock of this manager.</summary>
    public GameClock Clock => clock ??= new GameClock(ServicesOrDefault.DeviceClock, ServicesOrDefault.RealClock);

    /// <summary>
    /// What the parts caught and went on from, on the world's log; made on first use, from any thread (a part reports only
    /// once the manager runs, so on its object; a manager on no object reports to standard error).
    /// </summary>
    public FailureLog Failures =>
        LazyInitializer.EnsureInitialized(ref failures, () => new FailureLog(IsAttached ? World.Log : new ConsoleLog()));

    /// <summary>What the owned parts share; made on first use.</summary>
    internal StateContext Context => context ??= new StateContext(new StateLinks
    {
        Clock = () => Clock,
        UserInfo = () => UserInfo,
        Random = () => ServicesOrDefault.Random,
        Http = () => ServicesOrDefault.Http ?? HttpClient.Instance,
        Failures = () => Failures,
        ServerAddress = () => ServicesOrDefault.ServerAddress,
        PostToMainThread = PostToMainThread,
        SaveGameData = Req_SaveGameData,
        RequestSave = () => FrameSave.Request(),
        DebugText = () => ServicesOrDefault.DebugText,
    });

    internal GameStateServices ServicesOrDefault => Services ??= new GameStateServices();

    /// <summary>A generator of its own for a part that draws numbers, from the registered manager's source (unseeded without one).</summary>
    public static Random NewRandom() => (Instance?.Services?.Randoms ?? RandomSource.Unseeded).Create();

    /// <summary>Posts an action to the main-thread queue; the goods record announces its changes through it.</summary>
    public Action<Action> InvokeOnMainThread => invokeOnMainThread ??= PostToMainThread;

    /// <summary>The one-time set-up: configuration default, file codecs, platform, calculator bindings, player wiring.</summary>
    protected override void OnInit()
    {
        GameStateServices services = ServicesOrDefault;
        ConfigTables.Start();
        SaveFiles.Start([services.Program.CreateFileCodec(0), services.Program.CreateFileCodec(1)]);
        Platform = DetectPlatform(services.IsTestBuild);
        Focus.Start();
        Summons.Start();
        SpaceRecords.Start();
        Bosses.Start();
        Init_CalcCallbacks();
        _UserInfo.UserGoods!.InvokeAction = InvokeOnMainThread;
        _UserInfo.Account!.Key_Device = services.DeviceId;
        _UserInfo.UserWork!.Platform = Platform;
        _UserInfo.UserWork.ClientVersion = services.AppVersion;
        SaveSlots.Start();
    }

    internal void PostToMainThread(Action action)
    {
        if (action is not null) ServicesOrDefault.MainThread.Post(action);
    }

    private static E_Platform DetectPlatform(bool test)
    {
        bool apple = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() || OperatingSystem.IsMacCatalyst();
        if (apple) return test ? E_Platform.IOS_Test : E_Platform.IOS;
        return test ? E_Platform.Android_Test : E_Platform.Android;
    }
}
