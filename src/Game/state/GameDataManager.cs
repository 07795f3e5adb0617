using CrystalNebula.Core.Base;
using CrystalNebula.Net;
using CrystalNebula.Platform;
using CrystalNebula.State.Blueprints;
using CrystalNebula.State.Satellites;
using CrystalNebula.State.ShipGirls;
using CrystalNebula.State.Summons;
using CrystalNebula.State.Units;
using CrystalNebula.State.Costs;
using CrystalNebula.State.Galaxies;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Managers;
using CrystalNebula.State.Planets;
using CrystalNebula.State.Saves;
using CrystalNebula.State.Purchases;
using CrystalNebula.State.Focus;
using CrystalNebula.State.Server;
using CrystalNebula.State.Slots;
using CrystalNebula.State.Versions;
using CrystalNebula.State.SpaceObjects;
using CrystalNebula.State.Store;
using CrystalNebula.State.Tables;
using CrystalNebula.State.Kernel;
using DataKit;
using HttpClient = CrystalNebula.Net.HttpClient;
using Space_Data;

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
/// Facets split out into owned parts, made once by the constructor, each the only code that changes its fields; the
/// manager's members for them are one-line forwards: the satellite tables and the player's satellites
/// (<see cref="SatelliteTables"/>, <see cref="Satellites"/>), the summons (<see cref="Summons"/>), the blueprints
/// (<see cref="Blueprints"/>), the ship-girl tables, ship girls and ship parts (<see cref="ShipGirlTables"/>,
/// <see cref="ShipGirls"/>, <see cref="ShipParts"/>) and the unit table (<see cref="UnitTable"/>); the post box, coupons, notices, talk, texts, local options,
/// advertisements and boosts; the skill and achievement tables and records (<see cref="SkillTables"/>, <see cref="Skills"/>,
/// <see cref="AchievementTables"/>, <see cref="Achievements"/>), the daily quests (<see cref="DailyQuests"/>) and the
/// campaign (<see cref="Campaign"/>); the goods (<see cref="Wallet"/>), the store (<see cref="StoreCatalog"/>,
/// <see cref="Store"/>, <see cref="StoreWork"/>, <see cref="StorePurchases"/>), the prices (<see cref="Costs"/>), the
/// galaxies, the planets and their production and forms, and the managers; the player files
/// (<see cref="SaveFiles"/>, who saved them <see cref="SaveIdentity"/>, their gather and apply <see cref="UserGather"/>,
/// <see cref="UserApply"/>, the local save and loads, the cloud save and load, the account request, the automatic save
/// and the clear), the table load (<see cref="ConfigTables"/>, <see cref="TableLoad"/>, <see cref="TableCache"/>); the calculator and its bindings
/// (<see cref="Calculators"/>, <see cref="AbilityBindings"/>, <see cref="BattleBindings"/>, <see cref="CalcWiring"/>),
/// the space-object tables, the player's space records, the battle waits, the boss records and fights and the
/// advent plans (<see cref="SpaceObjectTables"/>, <see cref="SpaceRecords"/>, <see cref="BattleWaits"/>,
/// <see cref="Rotation"/>, <see cref="Bosses"/>, <see cref="BossFights"/>, <see cref="SpaceObjects"/>); the focus
/// steps (<see cref="Focus"/>), the server time and login (<see cref="ServerLink"/>), the version check
/// (<see cref="Versions"/>) and the save slots (<see cref="SaveSlots"/>, <see cref="SlotLoads"/>, <see cref="SlotSaves"/>).
/// </para>
/// <para>
/// A part never takes the manager: it takes the parts it needs (made before it), the facet interfaces the manager
/// implements, or steps of the manager as delegates, so the parts and the manager form no cycle. What they all
/// share (the <see cref="StateContext"/>, the clock, texts, limits, list walks, result types) is the kernel.
/// </para>
/// </remarks>
public sealed partial class GameDataManager : SingletonElement<GameDataManager>
{
    private GameClock? clock;
    private IPlatformService? platformServices, ownPlatformServices;
    private Action<Action>? invokeOnMainThread;
    private StateContext? context;

    public GameDataManager()
    {
        Calculators = new State.Calc.CalcState();

        Wallet = new GoodsState(Context, this, this, this, () => IsDebuff, (type, value) => Set_ObtainGoods(type, value));
        Boosts = new State.Boosts.BoostState(Context, this, this, () => GameSeconds, () => Instance?.GlobalCalc, this, this, this);

        Campaign = new(Context, Wallet, Save_Local02, this, this, this, this, this);




        PostBox = new State.Posts.PostBoxState(Context, Wallet, () => SyncTime);
        DailyQuests = new(Context, Wallet, Save_Local02);

        SatelliteTables = new SatelliteTableState();
        Satellites = new SatelliteState(Context, SatelliteTables, this, TryTakeGoods);
        Summons = new SummonState(Context, SatelliteTables, Satellites, this, this, TryTakeGoods, Get_FloatRandMiddleValue);

        Blueprints = new BlueprintState();
        ShipGirlTables = new ShipGirlTableState();
        ShipParts = new ShipPartState(Blueprints, Get_BoolRandValue, Save_Local02);
        ShipGirls = new ShipGirlState(ShipGirlTables, ShipParts, Blueprints, this, Get_FloatRandMiddleValue);

        SkillTables = new();
        Skills = new(Context, SkillTables, Wallet, this, this, this, this, this);

        AchievementTables = new();
        Achievements = new(Context, AchievementTables, Wallet, this, this, () => PlatformServices, () => PlatformLogin,
            () => IsInGame?.Invoke() == true);

        SpaceObjectTables = new SpaceObjectTableState();
        SpaceRecords = new SpaceRecordState(() => ServicesOrDefault.DeviceClock);
        UnitTable = new UnitTableState(SpaceObjectTables.AdventPlans, this, this);

        StoreCatalog = new StoreCatalog(Context);
        Costs = new CostState(Context, Wallet, StoreCatalog, this, this, this);
        Store = new StoreState(Context, this, StoreCatalog, this, this, Report_ResetCount);
        Galaxies = new GalaxyState(Context, Costs, Store);
        Production = new ProductionState(this, () => GameSeconds, Wallet, () => Instance?.GlobalCalc);
        Planets = new PlanetState(Context, this, Check_PlanetMasterAchieve, Check_PlanetLvAchieve, Galaxies, Costs, Production);
        PlanetForms = new PlanetFormMap();
        Ads = new State.Ads.AdState(Context, this, Boosts, Wallet, Production, new State.Ads.AdLinks
        {
            Store = this,
            Galaxies = this,
            Planets = this,
            Quests = this,
            SpaceObjects = this,
            DrawRate = Get_FloatRandMiddleValue,
            DrawValue = Get_IntRandMiddleValue,
            SpaceWork = () => SpaceWork,
            ShipGaugeChanged = () => UpdateShipGauge?.Invoke(),
        });
        Managers = new ManagerState(Context, new ManagerRowHooks
        {
            Calc = this,
            RegisteredCalc = () => Instance?.GlobalCalc,
            SatelliteUnlock = Set_UpdateUnlockManagerToSatellite,
            MasterAchieve = Check_ManagerMasterAchieve,
            LevelRecord = Check_ManagerLvRecord,
            GlobalLevelAchieve = Check_GlobalManagerLv,
            HeartFull = Check_ManagerHeartFull,
        }, Wallet, Galaxies, Planets, Production);
        AbilityBindings = new State.Calc.AbilityCalcBindings(Calculators, this, this, this, this, this, () => Managers.Rows.Values);
        BattleBindings = new State.Calc.BattleCalcBindings(Context, Calculators, () => ConfigData, this, Skills.Get_CategorySkillLvTotal);
        CalcWiring = new State.Calc.CalcWiring(Context, Calculators, AbilityBindings, BattleBindings, () => SpaceWork);
        BattleWaits = new BattleWaitState(Context, SpaceRecords, this, () => ConfigData, () => SWorkInfo, () => GameSeconds,
            () => ServicesOrDefault.DebugText is not null);
        Rotation = new BattleShipRotation(Context);
        Bosses = new BossState(Context, SpaceObjectTables, SpaceRecords, Rotation, Calculators, () => NowTime);
        BossFights = new BossFightState(Context, Bosses, SpaceRecords, BattleWaits, this, this, new BossRewards(
            ShipParts.Apply_ShipPartsDrop, () => Summons.Set_SatelliteGacha(FreeSatelliteGachaItem), AddPoint, AddCube));
        SpaceObjects = new SpaceObjectState(Context, SpaceObjectTables, SpaceRecords, BattleWaits, Bosses, Calculators, this, this,
            () => ConfigData, price => TryTakeGoods(E_CostType.Cube, price, 0), Save_Local02);
        Focus = new FocusState(Context, SpaceRecords, this, () => ConfigData, CollectCrystal);
        ServerLink = new ServerLinkState(Context, () => Clock.State == ServerTimeState.READY, () => ServicesOrDefault.AppVersion, () => Platform);
        Versions = new VersionState(Context, () => ServicesOrDefault, () => FileCodecs);
        SaveSlots = new SaveSlotState();
        SlotLoads = new SlotLoadState(Context, SaveSlots, () => FileCodecs, LocalFile, TrackLoad, Post_AfterPlatformLogin);
        SlotSaves = new SlotSaveState(Context, SaveSlots, () => FileCodecs, Get_GameData, () => ConfigData, () => NowTime);

        Talk = new State.Talk.TalkState(Context, Achievements);
        Options = new State.Options.OptionsState(Context, LocalFile, () => ServicesOrDefault.Settings, () => ServicesOrDefault.SystemLanguage);
        Texts = new State.Texts.TextState(Options);
        var purchases = new PurchaseLinks
        {
            Catalog = StoreCatalog,
            Store = Store,
            Costs = Costs,
            Wallet = Wallet,
            Boosts = Boosts,
            Galaxies = Galaxies,
            Planets = Planets,
            Summons = Summons,
            Options = Options,
            SpaceWork = () => SpaceWork,
            SetTimeWarpCrystal = crystal => NWorkValue_XInt = crystal,
            RegisteredCalc = () => Instance?.GlobalCalc,
        };
        StoreWork = new StoreWorkPurchases(Context, purchases);
        StorePurchases = new StorePurchases(Context, purchases, StoreWork);

        _UserInfo = new User_Info
        {
            Account = new Packet_UserData(),
            LocalOptions = new User_Options(),
            UserGoods = new User_Goods(),
            UserStore = new User_Store(),
            User_Character = new User_Character(),
            UserWork = new Req_UserWork(),
        };

        Coupons = new State.Coupons.CouponState(Context, Wallet);

        ConfigTables = new ConfigTableState();
        var records = new PlayerRecordParts(Wallet, Galaxies, Planets, Managers, Achievements, Ads, Store, DailyQuests, Satellites,
            Skills, ShipGirls, ShipParts, PostBox, Campaign, Coupons, Summons, Notices);
        var steps = new PlayerRecordSteps(SpaceRecords.Gather, Set_UserSpaceObject, Bosses.Apply_ShipLevels, Set_ShipLevels,
            () => FocusOutTime, t => FocusOutTime = t, () => NowTime, () => SaveSlotInfo);
        Func<IPlatformService> platform = () => PlatformServices;
        SaveFiles = new SaveFileState(Context, LocalFile, () => ServicesOrDefault.Settings,
            () => IsAttached ? World.Background : null, () => ServicesOrDefault.DeviceClock);
        SaveIdentity = new SaveIdentityState(Context, platform);
        UserGather = new UserGatherState(Context, SaveIdentity, records, steps, this, this);
        UserApply = new UserApplyState(Context, SaveIdentity, records, steps, this, this);
        AutoSave = new AutoSaveState(this, Save_UserData);
        LocalSave = new LocalSaveState(SaveFiles, UserGather, AutoSave);
        PlayerImages = new PlayerImageState(SaveFiles, SaveIdentity);
        UserData02Load = new UserData02LoadState(Context, SaveFiles, SaveIdentity, UserApply, LocalSave, platform, Load_BSDestroyCount);
        UserData01Load = new UserData01LoadState(Context, SaveFiles, SaveIdentity, UserApply, LocalSave, PlayerImages, UserData02Load,
            AutoSave, Achievements, platform);
        OldFilesLoad = new OldFilesLoadState(Context, SaveFiles, UserApply, records, Options, this);
        CloudSave = new CloudSaveState(Context, SaveFiles, LocalSave, SaveIdentity, AutoSave, steps, platform);
        CloudLoad = new CloudLoadState(Context, SaveFiles, PlayerImages, AutoSave, platform);
        AccountRequest = new AccountRequestState(Context, UserApply, Ads, platform);
        PlayerClear = new PlayerClearState(records, Set_PlanetClear, Set_StoreClear);

        var tables = new TableParts(ConfigTables, Galaxies, Planets, Managers, SatelliteTables, Summons, SkillTables, Blueprints,
            ShipGirlTables, AchievementTables, StoreCatalog, Ads, Coupons, DailyQuests, Campaign, Talk, Texts);
        var spaceObjectRows = new SpaceObjectTableSteps(Set_GT_AdventPlan, Set_GT_SpaceObject, Set_GT_PartsObject, Update_BattleShipRotation);
        TableLoad = new TableLoadState(Context, SaveFiles, tables, spaceObjectRows, () => ServicesOrDefault.Packaged);
        TableCache = new TableCacheState(Context, SaveFiles, tables, spaceObjectRows, TableLoad, this, () => Platform, StoreTableVersion);
    }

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

    /// <summary>What the owned parts share; made on first use.</summary>
    internal StateContext Context => context ??= new StateContext(new StateLinks
    {
        Clock = () => Clock,
        UserInfo = () => UserInfo,
        Random = () => ServicesOrDefault.Random,
        Http = () => ServicesOrDefault.Http ?? HttpClient.Instance,
        ServerAddress = () => ServicesOrDefault.ServerAddress,
        PostToMainThread = PostToMainThread,
        SaveGameData = done => Save_GameData(done),
        SaveLocalBoth = Save_LocalBoth,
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

    private void DebugLine(string text) => ServicesOrDefault.DebugText?.Invoke(text);
}
