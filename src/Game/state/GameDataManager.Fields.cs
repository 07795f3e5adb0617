using CrystalNebula.Core.Util;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Table and player containers, in declaration order. Every container starts empty (the constructor makes
// them); the table load fills the table ones and the player-data steps the player ones.
public partial class GameDataManager
{
    internal TaskSlot AdViewTask;
    internal Dictionary<int, Data_AD> DicAdData;
    internal CubeMenuList<int, int, Data_AD> CubeAdData_Galaxy;
    internal User_AD _AdInfo;

    public Data_GlobalCalc? GlobalCalc { get; private set; }

    internal Dictionary<int, Data_Campaign> DicCampaignData;
    internal CubeDictionary<E_EventType, int, CubeDictionary<E_RequireType, int, Data_Campaign>> CubeCampaignData_Event;
    internal Dictionary<int, Data_CampaignScroll> DicCampaignScrollData;
    internal Dictionary<int, Data_CampaignQuest> DicCampaignQuestData;
    internal Dictionary<int, int> DicCampaignQuestKey;
    internal Dictionary<int, int> DicUserCampaignQuest;




    internal SortedDictionary<long, User_PostBox> SortUserPostBox;
    internal SortedDictionary<int, Data_DailyQuest> SortDailyQuestData;
    internal SortedDictionary<F_Week, Data_DailyQuest> SortDailyClearQuest;
    internal SortedDictionary<int, User_DailyQuest> SortUserDailyQuest;
    public DateTime Quest_NextResetTime { get; internal set; }

    internal Dictionary<int, Data_Satellite> DicSatelliteLowData;
    internal CubeDictionary<int, byte, Data_Satellite> CubeSatelliteData;
    internal CubeMenuList<byte, byte, Data_Satellite_Exp> CubeSatelliteExpData;
    internal Dictionary<byte, Data_Satellite_Grade> DicSatelliteGradeData;
    internal CubeSortedList<int, int, Data_Satellite_Gacha> CubeSatelliteGachaData;
    internal SortedDictionary<int, User_Satellite> SortUserSatellite;
    internal CubeMenuList<int, int, User_Satellite> CubeUserSatellite_Planet;
    internal CubeMenuList<E_AbilityType, int, User_Satellite> CubeUserSatellite_Ability;
    public MaskShort Gacha_FreeCount { get; set; }
    public List<Packet_SatelliteGacha>? _DrawSatellites { get; internal set; }
    internal SortedDictionary<int, int> SortNewSatellite;

    internal float ShipClassRate;
    internal float ShipClassRate_Sirius;
    internal SortedDictionary<E_ShipClass, Data_Blueprint> SortBlueprintData;
    internal Dictionary<int, Data_ShipGirl> DicShipGirlData;
    internal CubeMenuList<E_ShipClass, int, Data_ShipGirl> CubeShipGirlData_ShipClass;
    internal CubeMenuList<E_AbilityType, int, Data_ShipGirl> CubeShipGirlData_Ability;
    internal CubeMenuList<E_ShipClass, int, Data_ShipGirl_Gacha> CubeShipGirlGachaData;
    internal SortedDictionary<int, User_ShipGirl> SortUserShipGirl;
    internal CubeMenuList<E_ShipClass, int, User_ShipGirl> CubeUserShipGirl_ShipClass;
    internal CubeMenuList<E_AbilityType, int, User_ShipGirl> CubeUserShipGirl_Ability;
    internal SortedDictionary<int, User_ShipParts> SortUserShipParts;
    internal CubeMenuList<E_ShipClass, int, User_ShipParts> CubeUserShipParts_ShipClass;

    internal Dictionary<int, Data_Skill> DicSkillData;
    internal CubeMenuList<byte, int, Data_Skill> CubeSkillData_Category;
    internal CubeMenuList<E_AbilityType, int, Data_Skill> CubeSkillData_Ability;
    internal Dictionary<int, Data_SkillRequisite> DicSkillRequisiteData;
    internal SortedDictionary<int, User_Skill> SortUserSkill;
    internal CubeMenuList<byte, int, User_Skill> CubeUserSkill_Category;
    internal CubeMenuList<E_AbilityType, int, User_Skill> CubeUserSkill_Ability;
    internal Dictionary<int, Data_SkillCost> DicSkillCostData;
    internal Dictionary<F_WeaponType, Data_Weapon> DicWeaponData;

    internal Dictionary<int, Data_Achieve> DicAchieveData;
    internal Dictionary<string, Data_Achieve> DicAchieveData_Tag;
    internal CubeDictionary<E_AchieveType, int, Data_Achieve> CubeAchieveData_Type;
    internal Dictionary<int, Data_Leaderboard> DicLeaderboardData;
    internal Dictionary<string, Data_Leaderboard> DicLeaderboardData_Tag;
    internal CubeDictionary<E_BoardType, int, Data_Leaderboard> CubeLeaderboardData_Type;
    internal Dictionary<int, User_Achieve> DicUserAchieve;

    internal CubeDictionary<short, short, SortedList<int, Data_AdventPlan>> CubeAdventPlanData;
    internal CubeMenuList<int, int, Data_SpaceObject> CubeSpaceObjectData;
    internal SortedDictionary<int, Data_SpaceObject> SortBattleShipData;
    internal CubeSortedList<int, int, Data_SpaceObject> CubeCommandShipData;
    internal CubeMenuList<int, int, Data_PartsObject> CubePartsObjectData;
    internal SortedDictionary<int, User_SpaceObject> SortUserSpaceObject;
    internal List<int> ListBattleShipRotation;
    internal User_SpaceObject? _BS_Info;
    internal User_SpaceObject? _CS_Info;
    public User_SpaceWork? SpaceWork { get; internal set; }
    internal int BattleShipRotationIndex;

    public const int MaxGoodsCount = 99999;
    public const int MaxGoodsCount02 = 99999;

    internal Dictionary<int, CubeDictionary<F_CostumeType, E_TalkType, CubeMenuList<F_TalkLevel, int, Data_Talk>>> DicManagerTalkData;
    internal Dictionary<int, CubeDictionary<F_CostumeType, E_TalkType, CubeMenuList<F_TalkLevel, int, Data_Talk>>> DicShipGirlTalkData;
    internal CubeDictionary<F_CostumeType, E_TalkType, CubeMenuList<F_TalkLevel, int, Data_Talk>> CurrentTalkData;
    internal Dictionary<CountryCode, Data_Language> DicLanguageData;
    internal CubeDictionary<CountryCode, int, Data_Text> CubeTextData;
    internal CubeDictionary<CountryCode, int, Data_Text> CubeLabelTextData;

    internal User_Info _UserInfo;
    public User_Info UserInfo => _UserInfo;
    public MaskBool IsRegistered { get; set; }
    public User_SaveSlot? SaveSlotInfo { get; internal set; }
    public bool IsOriginUserLogined { get; internal set; }
    public bool IsDebuff { get; set; }
    public bool IsDebuff02 { get; set; }
    internal Dictionary<string, Data_Coupon> DicCouponData;
    internal Dictionary<string, User_Coupon> DicUserCoupon;

    /// <summary>When the game last lost focus; the smallest date-time when none was recorded.</summary>
    public DateTime FocusOutTime { get; set; } = DateTime.MinValue;

    /// <summary>Entry 0 writes every local file and reads the tables and the version header; entry 1 reads the full-table answer.</summary>
    public List<Core.Util.FileCodec>? FileCodecs { get; private set; }

    internal float AutoSaveSec;
    public Packet_Header_Old? TableHeader { get; private set; }
    public Data_Config? ConfigData { get; private set; }
    internal CubeDictionary<E_UrlType, CountryCode, Data_Url> DicUrlData;
    public E_Platform Platform { get; private set; }

    /// <summary>The platform sign-in step; binds to a step that continues with the signed-in state.</summary>
    public Action<Action<bool>>? PlatformLogin { get; set; }
    public Action<Action<bool>, Action<Action<bool>>>? AccountCheck { get; set; }
    public Action<bool>? SaveEvent { get; set; }
    public Action<bool>? LoadEvent { get; set; }

    public int TableLoadResult { get; internal set; }
    public int TableLoadIndex { get; internal set; }
    public string TableLoadFailed { get; internal set; }
    public XInt NWorkValue_XInt { get; internal set; }
    public MaskInt NWorkValue_Int { get; internal set; }
    public string? NWorkValue_Str { get; internal set; }
    internal TaskSlot AutoSaveTask;
    internal bool IsSaved;
    public byte[]? GameTableBytes { get; internal set; }
    public bool VersionSame { get; private set; }
    public string? Uri_NewClient { get; private set; }
    public bool IsTableFromCache { get; internal set; }
    internal string TableFilePath;

    /// <summary>Planet level that unlocks the planet-level achievement.</summary>
    public const int AchievePlanetLevel = 150;
}
