using CrystalNebula.Core.Base;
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
using CrystalNebula.State.Focus;
using CrystalNebula.State.Server;
using CrystalNebula.State.Slots;
using CrystalNebula.State.Versions;
using CrystalNebula.State.SpaceObjects;
using CrystalNebula.State.Store;
using DataKit;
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
/// galaxies, the planets and their production and forms, and the managers; the calculator and its bindings
/// (<see cref="Calculators"/>, <see cref="AbilityBindings"/>, <see cref="BattleBindings"/>, <see cref="CalcWiring"/>),
/// the space-object tables, the player's space records, the battle waits, the boss records and fights and the
/// advent plans (<see cref="SpaceObjectTables"/>, <see cref="SpaceRecords"/>, <see cref="BattleWaits"/>,
/// <see cref="Rotation"/>, <see cref="Bosses"/>, <see cref="BossFights"/>, <see cref="SpaceObjects"/>); the focus
/// steps (<see cref="Focus"/>), the server time and login (<see cref="ServerLink"/>), the version check
/// (<see cref="Versions"/>) and the save slots (<see cref="SaveSlots"/>, <see cref="SlotLoads"/>, <see cref="SlotSaves"/>).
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

        Boosts = new State.Boosts.BoostState(Context, this);
        Ads = new State.Ads.AdState(Context, this, Boosts);

        Campaign = new(Context, this);




        PostBox = new State.Posts.PostBoxState(Context, this);
        DailyQuests = new(Context, this);

        SatelliteTables = new SatelliteTableState();
        Satellites = new SatelliteState(Context, SatelliteTables, this, TryTakeGoods);
        Summons = new SummonState(Context, SatelliteTables, Satellites, this, this, TryTakeGoods, Get_FloatRandMiddleValue);

        Blueprints = new BlueprintState();
        ShipGirlTables = new ShipGirlTableState();
        ShipParts = new ShipPartState(Blueprints, Get_BoolRandValue, Save_Local02);
        ShipGirls = new ShipGirlState(ShipGirlTables, ShipParts, Blueprints, this, Get_FloatRandMiddleValue);

        SkillTables = new();
        Skills = new(Context, SkillTables, this);

        AchievementTables = new();
        Achievements = new(Context, AchievementTables, this);

        SpaceObjectTables = new SpaceObjectTableState();
        SpaceRecords = new SpaceRecordState(() => ServicesOrDefault.DeviceClock);
        UnitTable = new UnitTableState(SpaceObjectTables.AdventPlans, this, this);

        Wallet = new GoodsState(Context, this);
        StoreCatalog = new StoreCatalog(Context);
        Costs = new CostState(Context, Wallet, StoreCatalog, this, this, this);
        Store = new StoreState(Context, this, StoreCatalog, this, this, Report_ResetCount);
        StoreWork = new StoreWorkPurchases(Context, this, StoreCatalog, Store);
        StorePurchases = new StorePurchases(Context, this, StoreCatalog, Store, StoreWork);
        Galaxies = new GalaxyState(Context, Costs, Store);
        Production = new ProductionState(this, () => GameSeconds, Wallet);
        Planets = new PlanetState(Context, this, Galaxies, Costs, Production);
        PlanetForms = new PlanetFormMap();
        Managers = new ManagerState(Context, this, Wallet, Galaxies, Planets, Production);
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

        Talk = new State.Talk.TalkState(Context, this);
        Options = new State.Options.OptionsState(Context, this);
        Texts = new State.Texts.TextState(Options);

        _UserInfo = new User_Info
        {
            Account = new Packet_UserData(),
            LocalOptions = new User_Options(),
            UserGoods = new User_Goods(),
            UserStore = new User_Store(),
            User_Character = new User_Character(),
            UserWork = new Req_UserWork(),
        };

        Coupons = new State.Coupons.CouponState(Context, this);
        AutoSaveSec = 300;

        DicUrlData = new();
        TableLoadIndex = 1;
        TableLoadFailed = string.Empty;
        TableFilePath = StateTexts.TableFilePath;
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
    internal StateContext Context => context ??= new StateContext(this);

    internal GameStateServices ServicesOrDefault => Services ??= new GameStateServices();

    /// <summary>Posts an action to the main-thread queue; the goods record announces its changes through it.</summary>
    public Action<Action> InvokeOnMainThread => invokeOnMainThread ??= PostToMainThread;

    /// <summary>The one-time set-up: configuration default, file codecs, platform, calculator bindings, player wiring.</summary>
    protected override void OnInit()
    {
        GameStateServices services = ServicesOrDefault;
        ConfigData = new Data_Config();
        FileCodecs = [services.Program.CreateFileCodec(0), services.Program.CreateFileCodec(1)];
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
