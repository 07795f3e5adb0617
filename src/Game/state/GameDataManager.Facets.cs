/*
 * Lets code reach the one registered manager statically, typed as a narrow facet interface, so
 * that a caller sees just the members of its own area. The facet accessors go through Registered
 * and throw when no manager exists, whereas the calculator accessors answer null in that case.
 * Both read Instance afresh on every call, so a replaced manager is picked up at once.
 */
using CrystalNebula.State.Facets;
using Space_Data;

namespace CrystalNebula.State;

// The seventeen facets and their static accessors. Each accessor answers the registered manager typed as
// the facet; it creates nothing and holds nothing.
public partial class GameDataManager : IAdData, ICalcData, ICampaignData, IGalaxyData, IManagerData, IPlanetData,
    IPostData, IQuestData, ISatelliteData, IShipGirlData, ISkillData, ISocialData, ISpaceObjectData, IStoreData,
    ITalkData, ITextData, IUserData
{
    /// <summary>
    /// Fails at the point of access instead of handing out null, which is why the facet accessors
    /// have non-nullable types.
    /// </summary>
    private static GameDataManager Registered =>
        Instance ?? throw new InvalidOperationException("No game state manager is registered.");
    public static IAdData AdData => Registered;
    public static ICalcData CalcData => Registered;
    public static ICampaignData CampaignData => Registered;
    public static IGalaxyData GalaxyData => Registered;
    public static IManagerData ManagerData => Registered;
    public static IPlanetData PlanetData => Registered;
    public static IPostData PostData => Registered;
    public static IQuestData QuestData => Registered;
    public static ISatelliteData SatelliteData => Registered;
    public static IShipGirlData ShipGirlData => Registered;
    public static ISkillData SkillData => Registered;
    public static ISocialData SocialData => Registered;
    public static ISpaceObjectData SpaceObjectData => Registered;
    public static IStoreData StoreData => Registered;
    public static ITalkData TalkData => Registered;
    public static ITextData TextData => Registered;
    public static IUserData UserData => Registered;
    /// <summary>
    /// Null when there is no manager or its global calculator does not exist yet, so callers must
    /// be ready for null until Init_CalcCallbacks has run.
    /// </summary>
    public static Data_GoodsCalc? GoodsCalc => Instance?.GlobalCalc?.Goods;
    public static Data_BattleCalc? BattleCalc => Instance?.GlobalCalc?.Battle;
    public static Data_SatelliteCalc? SatelliteCalc => Instance?.GlobalCalc?.Satellite;
    public static Data_PlanetCalc? PlanetCalc => Instance?.GlobalCalc?.Planet;
    public static Data_ManagerCalc? ManagerCalc => Instance?.GlobalCalc?.Manager;
    public static Data_SkillCalc? SkillCalc => Instance?.GlobalCalc?.Skill;
    public static Data_ShipGirlCalc? ShipGirlCalc => Instance?.GlobalCalc?.ShipGirl;
}
