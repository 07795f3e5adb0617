/*
 * Builds the object graph behind the game manager in one constructor and exposes each part through
 * a get-only property. Simple dependencies run downwards: goods, tables and calculators first,
 * then the planets, managers and battles that use them, then saving, loading and table reading. A
 * part passed as an argument or as a bound method must already be assigned, so moving a line up
 * can hand a null to a constructor. Where two parts need each other, or a value changes during
 * play, a lambda is passed and looks the value up when called. Parts share one state context,
 * through which they reach the clock, the player record and the save steps.
 */
using CrystalNebula.Platform;
using CrystalNebula.State.Achievements;
using CrystalNebula.State.Ads;
using CrystalNebula.State.Blueprints;
using CrystalNebula.State.Boosts;
using CrystalNebula.State.Calc;
using CrystalNebula.State.Campaign;
using CrystalNebula.State.Costs;
using CrystalNebula.State.Coupons;
using CrystalNebula.State.Focus;
using CrystalNebula.State.Galaxies;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Managers;
using CrystalNebula.State.Notices;
using CrystalNebula.State.Options;
using CrystalNebula.State.Planets;
using CrystalNebula.State.Posts;
using CrystalNebula.State.Purchases;
using CrystalNebula.State.Quests;
using CrystalNebula.State.Satellites;
using CrystalNebula.State.Saves;
using CrystalNebula.State.Server;
using CrystalNebula.State.ShipGirls;
using CrystalNebula.State.Skills;
using CrystalNebula.State.Slots;
using CrystalNebula.State.SpaceObjects;
using CrystalNebula.State.Store;
using CrystalNebula.State.Summons;
using CrystalNebula.State.Tables;
using CrystalNebula.State.Talk;
using CrystalNebula.State.Texts;
using CrystalNebula.State.Units;
using CrystalNebula.State.Versions;
using Space_Data;

namespace CrystalNebula.State;

/// <summary>
/// The owned parts of the <see cref="GameDataManager"/>, made once when the manager is made, each after the parts it
/// takes. A part gets the manager only as the facets it implements, as the host of its timers, or as steps of the
/// manager bound as delegates; a step reads the manager when it runs, never while the parts are being made.
/// </summary>
internal sealed class GameStateParts
{
    /// <summary>
    /// Reads manager.Context at once, so the manager must have its context before it makes this
    /// object. Method groups such as manager.AddPoint only bind the manager here; their bodies run
    /// later, when a part calls them.
    /// </summary>
    public GameStateParts(GameDataManager manager)
    {
        Notices = new NoticeState();
        StateContext context = manager.Context;
        // User data 02 saved alone, at once, by the parts whose change only that file holds.
        Func<bool> saveUserData02 = () => manager.Save_UserDatas02_ToLocal(null) == 1;
        Calculators = new CalcState();

        // The debuff flag is passed as a lambda, so the wallet sees its value at the time of each
        // call and not the one from start-up.
        Wallet = new GoodsState(context, manager, manager, manager, () => manager.IsDebuff,
            (type, value) => manager.Set_ObtainGoods(type, value));
        // GlobalCalc is taken from the registered static instance, not from the manager passed in,
        // and the lambda gives null while no instance is registered.
        Boosts = new BoostState(context, manager, manager, () => manager.GameSeconds, () => GameDataManager.Instance?.GlobalCalc,
            manager, manager, manager);
        // Takes the wallet, so it follows it. The save delegate reports true only when the
        // manager's save returns exactly 1; any other number reaches the part as false.
        Campaign = new CampaignState(context, Wallet, saveUserData02, manager, manager, manager, manager, manager);

        // The time source is the static synchronised time, read at each call.
        PostBox = new PostBoxState(context, Wallet, () => GameDataManager.SyncTime);
        DailyQuests = new DailyQuestState(context, Wallet, saveUserData02);

        SatelliteTables = new SatelliteTableState();
        // Wallet.Set_TakeGoods is bound to the wallet object right here, so the wallet must exist
        // by now. A lambda would have put off that lookup.
        Satellites = new SatelliteState(context, SatelliteTables, manager, Wallet.Set_TakeGoods);
        Summons = new SummonState(context, SatelliteTables, Satellites, manager, manager, Wallet, manager.Get_FloatRandMiddleValue);

        Blueprints = new BlueprintState();
        ShipGirlTables = new ShipGirlTableState();
        // Shares the Blueprints object with ShipGirls below, so both work on the same blueprint
        // state.
        ShipParts = new ShipPartState(Blueprints, manager.Get_BoolRandValue, saveUserData02);
        ShipGirls = new ShipGirlState(ShipGirlTables, ShipParts, Blueprints, manager, manager.Get_FloatRandMiddleValue);

        SkillTables = new SkillTableState();
        Skills = new SkillState(context, SkillTables, Wallet, manager, manager, manager, manager, manager);

        AchievementTables = new AchievementTableState();
        // The platform service and the sign-in step are looked up at each use, so they may be set
        // after construction. Without a sign-in step, a payment goes by the service's own
        // IsLogined. An unset IsInGame callback gives null, and null == true is false, so the
        // planet and manager checks are dropped until the callback is set and answers true.
        Achievements = new AchievementState(context, AchievementTables, Wallet, manager, manager, () => manager.PlatformServices,
            () => manager.PlatformLogin, () => manager.IsInGame?.Invoke() == true);

        SpaceObjectTables = new SpaceObjectTableState();
        SpaceRecords = new SpaceRecordState(() => manager.ServicesOrDefault.DeviceClock);
        // CubeAdventPlanData is read now and passed as a value, so the unit table receives
        // whatever object the property returns at this moment.
        UnitTable = new UnitTableState(SpaceObjectTables.CubeAdventPlanData, manager, manager);

        StoreCatalog = new StoreCatalog(context);
        // Costs comes before Store and Galaxies because Galaxies takes all three: costs, wallet
        // and store.
        Costs = new CostState(context, Wallet, StoreCatalog, manager, manager, manager);
        Store = new StoreState(context, manager, StoreCatalog, manager, manager, manager.Report_ResetCount);
        Galaxies = new GalaxyState(context, Costs, Wallet, Store);
        Production = new ProductionState(manager, () => manager.GameSeconds, Wallet, () => GameDataManager.Instance?.GlobalCalc);
        // The two achievement checks go out through the manager and not through a direct reference
        // to Achievements. Production is made one line earlier because planets take it.
        Planets = new PlanetState(context, manager, manager.Check_PlanetMasterAchieve, manager.Check_PlanetLvAchieve, Galaxies, Costs,
            Wallet, Production);
        PlanetForms = new PlanetFormMap();
        // The manager fills five of the links as facets, and the rest are steps run at reward
        // time. When SpaceWork returns null, a FillBSGauge reward falls to the default case and
        // gives an empty text without touching the gauge. ShipGaugeChanged does nothing while no
        // listener is set.
        Ads = new AdState(context, manager, Boosts, Wallet, Production, new AdLinks
        {
            Store = manager,
            Galaxies = manager,
            Planets = manager,
            Quests = manager,
            SpaceObjects = manager,
            DrawRate = manager.Get_FloatRandMiddleValue,
            DrawValue = manager.Get_IntRandMiddleValue,
            SpaceWork = () => manager.SpaceWork,
            ShipGaugeChanged = () => manager.UpdateShipGauge?.Invoke(),
        });
        // Calc is the manager being built, while RegisteredCalc follows the static instance and
        // may be null. The checks are handed over as hooks, so the manager rows need no reference
        // to the achievements or the satellites.
        Managers = new ManagerState(context, new ManagerRowHooks
        {
            Calc = manager,
            RegisteredCalc = () => GameDataManager.Instance?.GlobalCalc,
            SatelliteUnlock = manager.Set_UpdateUnlockManagerToSatellite,
            MasterAchieve = manager.Check_ManagerMasterAchieve,
            LevelRecord = manager.Check_ManagerLvRecord,
            GlobalLevelAchieve = manager.Check_GlobalManagerLv,
            HeartFull = manager.Check_ManagerHeartFull,
        }, Wallet, Galaxies, Planets);
        // The lambda fetches the sorted manager values again at each call, so managers added to
        // the collection later are included.
        AbilityBindings = new AbilityCalcBindings(Calculators, manager, manager, manager, manager, manager, () => Managers.SortManagerData.Values);
        // Binds the skill total to the Skills object made above; the configuration is read at call
        // time.
        BattleBindings = new BattleCalcBindings(context, Calculators, () => manager.ConfigData, manager, Skills.Get_CategorySkillLvTotal);
        // Needs both binding objects, so it comes after them.
        CalcWiring = new CalcWiring(context, Calculators, AbilityBindings, BattleBindings, () => manager.SpaceWork);
        // The last argument tells whether a debug text sink is set, and is evaluated at each call.
        BattleWaits = new BattleWaitState(context, SpaceRecords, manager, () => manager.ConfigData, () => manager.SWorkInfo,
            () => manager.GameSeconds, () => manager.ServicesOrDefault.DebugText is not null);
        Rotation = new BattleShipRotation(context);
        // Boss timing takes the static NowTime, whereas the post box takes SyncTime; the two
        // clocks are not interchangeable here.
        Bosses = new BossState(context, SpaceObjectTables, SpaceRecords, Rotation, Calculators, () => GameDataManager.NowTime);
        // ShipParts is bound immediately, while Summons and the free gacha item are looked up when
        // the reward is given. Points and cubes are paid through the manager.
        BossFights = new BossFightState(context, Bosses, SpaceRecords, BattleWaits, manager, manager, new BossRewards(
            ShipParts.Apply_ShipPartsDrop, () => Summons.Set_SatelliteGacha(GameDataManager.FreeSatelliteGachaItem), manager.AddPoint,
            manager.AddCube));
        // The price delegate charges cubes through the manager and returns its answer, so the part
        // needs no wallet of its own.
        SpaceObjects = new SpaceObjectState(context, SpaceObjectTables, SpaceRecords, BattleWaits, Bosses, Calculators, manager, manager,
            () => manager.ConfigData, price => manager.TryTakeGoods(E_CostType.Cube, price, 0), saveUserData02);
        Focus = new FocusState(context, SpaceRecords, manager, () => manager.ConfigData, manager.CollectCrystal);
        // The link counts as ready only while the clock's server time state is READY, which is
        // checked at each call.
        ServerLink = new ServerLinkState(context, () => manager.Clock._ServerTimeState == ServerTimeState.READY,
            () => manager.ServicesOrDefault.AppVersion, () => manager.Platform);
        Versions = new VersionState(context, () => manager.ServicesOrDefault, () => manager.FileCodecs);
        SaveSlots = new SaveSlotState();

        Talk = new TalkState(context, Achievements);
        // Made before Texts and the purchase links, which both take it.
        Options = new OptionsState(context, manager.LocalFile, () => manager.ServicesOrDefault.Settings,
            () => manager.ServicesOrDefault.SystemLanguage);
        Texts = new TextState(Options);
        // One links object serves both purchase parts below, so they pay into the same wallet,
        // boosts and planets. SetTimeWarpCrystal writes straight into the manager's
        // NWorkValue_XInt.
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
            SpaceWork = () => manager.SpaceWork,
            SetTimeWarpCrystal = crystal => manager.NWorkValue_XInt = crystal,
            RegisteredCalc = () => GameDataManager.Instance?.GlobalCalc,
        };
        // StorePurchases takes this object, so it has to be made first.
        StoreWork = new StoreWorkPurchases(context, purchases);
        StorePurchases = new StorePurchases(context, purchases, StoreWork);

        // Assigned only now, after many parts already hold the context, so a constructor above
        // must not read the player record. The containers are created empty so that code testing
        // for them, such as the gas reward that pays only when UserGoods is present, finds them.
        UserInfo = new User_Info
        {
            Account = new Packet_UserData(),
            LocalOptions = new User_Options(),
            UserGoods = new User_Goods(),
            UserStore = new User_Store(),
            User_Character = new User_Character(),
            UserWork = new Req_UserWork(),
        };

        Coupons = new CouponState(context, Wallet);

        ConfigTables = new ConfigTableState();
        // Bundles the parts that hold pieces of the player's save. Gathering, applying, old-file
        // loading and clearing share this one bundle, so a new part with saved data has to be
        // considered in each of them.
        var records = new PlayerRecordParts(Wallet, Galaxies, Planets, Managers, Achievements, Ads, Store, DailyQuests, Satellites,
            Skills, ShipGirls, ShipParts, PostBox, Campaign, Coupons, Summons, Notices);
        // Steps that still run through the manager or a static. FocusOutTime is passed as a getter
        // and a setter, so gathering can read it and applying can write it back.
        var steps = new PlayerRecordSteps(SpaceRecords.Gather, manager.Set_UserSpaceObject, Bosses.Apply_ShipLevels,
            manager.Set_ShipLevels, () => manager.FocusOutTime, t => manager.FocusOutTime = t, () => GameDataManager.NowTime,
            () => manager.SaveSlotInfo);
        Func<IPlatformService> platform = () => manager.PlatformServices;
        // FrameSave is assigned further down, so the flush lambda uses a null check and does
        // nothing before then. World is read only while the manager is attached; otherwise the
        // background is null.
        SaveFiles = new SaveFileState(context, manager.LocalFile, () => manager.ServicesOrDefault.Settings,
            () => manager.IsAttached ? manager.World.Background : null, () => manager.ServicesOrDefault.DeviceClock,
            () => FrameSave?.Flush(), folder => manager.ServicesOrDefault.StorageCheck(folder));
        // Follows SaveFiles because its write method is bound here.
        SlotLoads = new SlotLoadState(context, SaveSlots, () => manager.FileCodecs, manager.LocalFile, manager.TrackLoad,
            manager.Post_AfterPlatformLogin, SaveFiles.Write_AllOrNone);
        SaveIdentity = new SaveIdentityState(context, platform);
        // The same object goes to gathering, applying and clearing, so what one of them records
        // there is visible to the others.
        UnappliedEntries = new UnappliedEntries(context);
        UserGather = new UserGatherState(context, SaveIdentity, records, steps, manager, manager, UnappliedEntries);
        UserApply = new UserApplyState(context, SaveIdentity, records, steps, manager, manager, UnappliedEntries);
        // AutoSave, LocalSave and FrameSave form a ring: LocalSave takes AutoSave, FrameSave takes
        // LocalSave, and AutoSave asks FrameSave whether a save is pending. The lambda closes the
        // ring, and a FrameSave not yet assigned counts as not pending.
        AutoSave = new AutoSaveState(manager, manager.Save_UserData, () => FrameSave?.IsPending == true);
        LocalSave = new LocalSaveState(SaveFiles, UserGather, AutoSave);
        // Gives the world only while the manager is attached, and null otherwise.
        FrameSave = new FrameSaveState(() => manager.IsAttached ? manager.World : null, LocalSave);
        PlayerImages = new PlayerImageState(SaveFiles, SaveIdentity);
        // Made before UserData01Load, which takes it as an argument.
        UserData02Load = new UserData02LoadState(context, SaveFiles, SaveIdentity, UserApply, LocalSave, platform,
            manager.Load_BSDestroyCount);
        UserData01Load = new UserData01LoadState(context, SaveFiles, SaveIdentity, UserApply, LocalSave, PlayerImages, UserData02Load,
            AutoSave, Achievements, platform);
        OldFilesLoad = new OldFilesLoadState(context, SaveFiles, UserApply, records, Options, manager);
        CloudSave = new CloudSaveState(context, SaveFiles, LocalSave, SaveIdentity, steps, platform);
        CloudLoad = new CloudLoadState(context, SaveFiles, PlayerImages, AutoSave, platform);
        AccountRequest = new AccountRequestState(context, UserApply, Ads, platform);
        // Planets and the store are cleared through manager steps, the rest through the shared
        // records bundle.
        PlayerClear = new PlayerClearState(records, manager.Set_PlanetClear, manager.Set_StoreClear, UnappliedEntries);

        // Bundles the parts that receive table rows. Galaxies, Planets and Ads appear here and in
        // the records bundle, since they hold both table rows and player data.
        var tables = new TableParts(ConfigTables, Galaxies, Planets, Managers, SatelliteTables, Summons, SkillTables, Blueprints,
            ShipGirlTables, AchievementTables, StoreCatalog, Ads, Coupons, DailyQuests, Campaign, Talk, Texts);
        // Space-object rows go through manager steps instead of the bundle. The loader and the
        // cache share both objects, so a row ends up in the same place whichever of them supplies
        // it.
        var spaceObjectRows = new SpaceObjectTableSteps(manager.Set_GT_AdventPlan, manager.Set_GT_SpaceObject, manager.Set_GT_PartsObject,
            manager.Update_BattleShipRotation);
        TableLoad = new TableLoadState(context, SaveFiles, tables, spaceObjectRows, () => manager.ServicesOrDefault.Packaged);
        // Takes TableLoad, so it comes last.
        TableCache = new TableCacheState(context, SaveFiles, tables, spaceObjectRows, TableLoad, manager, () => manager.Platform,
            manager.StoreTableVersion);
    }

    public NoticeState Notices { get; }
    public CalcState Calculators { get; }
    public GoodsState Wallet { get; }
    public BoostState Boosts { get; }
    public CampaignState Campaign { get; }
    public PostBoxState PostBox { get; }
    public DailyQuestState DailyQuests { get; }
    public SatelliteTableState SatelliteTables { get; }
    public SatelliteState Satellites { get; }
    public SummonState Summons { get; }
    public BlueprintState Blueprints { get; }
    public ShipGirlTableState ShipGirlTables { get; }
    public ShipPartState ShipParts { get; }
    public ShipGirlState ShipGirls { get; }
    public SkillTableState SkillTables { get; }
    public SkillState Skills { get; }
    public AchievementTableState AchievementTables { get; }
    public AchievementState Achievements { get; }
    public SpaceObjectTableState SpaceObjectTables { get; }
    public SpaceRecordState SpaceRecords { get; }
    public UnitTableState UnitTable { get; }
    public StoreCatalog StoreCatalog { get; }
    public CostState Costs { get; }
    public StoreState Store { get; }
    public GalaxyState Galaxies { get; }
    public ProductionState Production { get; }
    public PlanetState Planets { get; }
    public PlanetFormMap PlanetForms { get; }
    public AdState Ads { get; }
    public ManagerState Managers { get; }
    public AbilityCalcBindings AbilityBindings { get; }
    public BattleCalcBindings BattleBindings { get; }
    public CalcWiring CalcWiring { get; }
    public BattleWaitState BattleWaits { get; }
    public BattleShipRotation Rotation { get; }
    public BossState Bosses { get; }
    public BossFightState BossFights { get; }
    public SpaceObjectState SpaceObjects { get; }
    public FocusState Focus { get; }
    public ServerLinkState ServerLink { get; }
    public VersionState Versions { get; }
    public SaveSlotState SaveSlots { get; }
    public SlotLoadState SlotLoads { get; }
    public TalkState Talk { get; }
    public OptionsState Options { get; }
    public TextState Texts { get; }
    public StoreWorkPurchases StoreWork { get; }
    public StorePurchases StorePurchases { get; }

    /// <summary>The player record every part reads through the state context; its containers start empty.</summary>
    public User_Info UserInfo { get; }

    public CouponState Coupons { get; }
    public ConfigTableState ConfigTables { get; }
    public SaveFileState SaveFiles { get; }
    public SaveIdentityState SaveIdentity { get; }
    public UserGatherState UserGather { get; }
    public UserApplyState UserApply { get; }
    public UnappliedEntries UnappliedEntries { get; }
    public AutoSaveState AutoSave { get; }
    public LocalSaveState LocalSave { get; }
    /// <summary>
    /// Stays null until late in the constructor, which is why the lambdas above reach it with a
    /// null check.
    /// </summary>
    public FrameSaveState FrameSave { get; }
    public PlayerImageState PlayerImages { get; }
    public UserData02LoadState UserData02Load { get; }
    public UserData01LoadState UserData01Load { get; }
    public OldFilesLoadState OldFilesLoad { get; }
    public CloudSaveState CloudSave { get; }
    public CloudLoadState CloudLoad { get; }
    public AccountRequestState AccountRequest { get; }
    public PlayerClearState PlayerClear { get; }
    public TableLoadState TableLoad { get; }
    public TableCacheState TableCache { get; }
}
