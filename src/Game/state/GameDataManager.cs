using CrystalNebula.Core.Base;
using CrystalNebula.Platform;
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
/// </remarks>
public sealed partial class GameDataManager : SingletonElement<GameDataManager>
{
    private GameClock? clock;
    private IPlatformService? platformServices, ownPlatformServices;
    private Action<Action>? invokeOnMainThread;

    public GameDataManager()
    {
        DicAdData = new();
        CubeAdData_Galaxy = new();
        _AdInfo = new User_AD();

        DicCampaignData = new();
        CubeCampaignData_Event = new();
        DicCampaignScrollData = new();
        DicCampaignQuestData = new();
        DicCampaignQuestKey = new();
        DicUserCampaignQuest = new();

        SortGalaxyData = new();
        _OpenGalaxy = 1;

        SortManagerData = new();
        CubeManagerRenderInfo = new();
        CubeManagerData_Galaxy = new();
        SortGlobalManagerData = new();
        CubeGlobalManagerData_Ability = new();
        ListOpenManager = new();
        OpenManagerListGalaxy = -1;

        ListCollectPlanet = new();
        SortPlanetData = new();
        CubePlanetData_Galaxy = new();
        ListOpenPlanet = new();
        OpenPlanetListGalaxy = -1;
        SortMinTimePlanet = new();
        MinTimeCrystal = XInt.Zero;

        SortUserPostBox = new();
        SortDailyQuestData = new();
        SortDailyClearQuest = new();
        SortUserDailyQuest = new();

        DicSatelliteLowData = new();
        CubeSatelliteData = new();
        CubeSatelliteExpData = new();
        DicSatelliteGradeData = new();
        CubeSatelliteGachaData = new();
        SortUserSatellite = new();
        CubeUserSatellite_Planet = new();
        CubeUserSatellite_Ability = new();
        SortNewSatellite = new();

        ShipClassRate = 0.75f;
        ShipClassRate_Sirius = 0.8f;
        SortBlueprintData = new();
        DicShipGirlData = new();
        CubeShipGirlData_ShipClass = new();
        CubeShipGirlData_Ability = new();
        CubeShipGirlGachaData = new();
        SortUserShipGirl = new();
        CubeUserShipGirl_ShipClass = new();
        CubeUserShipGirl_Ability = new();
        SortUserShipParts = new();
        CubeUserShipParts_ShipClass = new();

        DicSkillData = new();
        CubeSkillData_Category = new();
        CubeSkillData_Ability = new();
        DicSkillRequisiteData = new();
        SortUserSkill = new();
        CubeUserSkill_Category = new();
        CubeUserSkill_Ability = new();
        DicSkillCostData = new();
        DicWeaponData = new();

        DicAchieveData = new();
        DicAchieveData_Tag = new(StringComparer.Ordinal);
        CubeAchieveData_Type = new();
        DicLeaderboardData = new();
        DicLeaderboardData_Tag = new(StringComparer.Ordinal);
        CubeLeaderboardData_Type = new();
        DicUserAchieve = new();

        CubeAdventPlanData = new();
        CubeSpaceObjectData = new();
        SortBattleShipData = new();
        CubeCommandShipData = new();
        CubePartsObjectData = new();
        SortUserSpaceObject = new();
        ListBattleShipRotation = new();
        BattleShipRotationIndex = -1;

        SortStoreTask = new();
        SortGalaxyTask = new();
        DicStoreData = new();
        CubeStoreData_Category = new();
        CubeStoreData_CostType = new();
        CubeStoreData_ItemType = new();
        SortUserMarks = new();

        DicManagerTalkData = new();
        DicShipGirlTalkData = new();
        CurrentTalkData = new();
        DicLanguageData = new(5);
        CubeTextData = new();
        CubeLabelTextData = new();

        _UserInfo = new User_Info
        {
            Account = new Packet_UserData(),
            LocalOptions = new User_Options(),
            UserGoods = new User_Goods(),
            UserStore = new User_Store(),
            User_Character = new User_Character(),
            UserWork = new Req_UserWork(),
        };

        DicCouponData = new(StringComparer.Ordinal);
        DicUserCoupon = new(StringComparer.Ordinal);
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

    internal GameStateServices ServicesOrDefault => Services ??= new GameStateServices();

    /// <summary>A generator of its own for a part that draws numbers, from the registered manager's source (unseeded without one).</summary>
    public static Random NewRandom() => (Instance?.Services?.Randoms ?? RandomSource.Unseeded).Create();

    /// <summary>Posts an action to the main-thread queue; the goods record announces its changes through it.</summary>
    public Action<Action> InvokeOnMainThread => invokeOnMainThread ??= PostToMainThread;

    /// <summary>The one-time set-up: configuration default, file codecs, platform, calculator bindings, player wiring.</summary>
    protected override void OnInit()
    {
        GameStateServices services = ServicesOrDefault;
        ConfigData = new Data_Config();
        FileCodecs = [services.Program.CreateFileCodec(0), services.Program.CreateFileCodec(1)];
        Platform = DetectPlatform(services.IsTestBuild);
        NWorkValue_XInt = XInt.Zero;
        NWorkValue_Int = 0;
        Gacha_FreeCount = 5;
        _DrawSatellites = [];
        SpaceWork = new User_SpaceWork();
        _BS_Info = new User_SpaceObject();
        _CS_Info = new User_SpaceObject();
        Init_CalcCallbacks();
        _UserInfo.UserGoods!.InvokeAction = InvokeOnMainThread;
        _UserInfo.Account!.Key_Device = services.DeviceId;
        _UserInfo.UserWork!.Platform = Platform;
        _UserInfo.UserWork.ClientVersion = services.AppVersion;
        SaveSlotInfo = new User_SaveSlot();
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
