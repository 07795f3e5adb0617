namespace Space_Data;

/// <summary>
/// Every game table at once. The server's table source also fills the portrait layouts, both summon tables
/// and the coupons (it seeds its coupons from them); its full-table answer leaves those four out, since the
/// game reads them from its packaged files only.
/// </summary>
public class Ack_GameTable : Packet_Header_Old
{
    public Packet_Config? ConfigInfo;
    public List<Packet_Url?>? UrlInfo;
    public List<Packet_Galaxy?>? GalaxyInfo;
    public List<Packet_Manager?>? ManagerInfo;
    public List<Packet_Planet?>? PlanetInfo;
    public List<Packet_Satellite?>? SatelliteInfo;
    public List<Packet_Satellite_Exp?>? SatelliteExpInfo;
    public List<Packet_Satellite_Grade?>? SatelliteGradeInfo;
    public List<Packet_Skill?>? SkillInfo;
    public List<Packet_SkillCost?>? SkillCostInfo;
    public List<Packet_SkillRequisite?>? SkillRequisiteInfo;
    public List<Packet_Blueprint?>? BlueprintInfo;
    public List<Packet_ShipGirl?>? ShipGirlInfo;
    public List<Packet_Weapon?>? WeaponInfo;
    public List<Packet_AdventPlan?>? AdventPlanInfo;
    public List<Packet_SpaceObject?>? SpaceObjectInfo;
    public List<Packet_PartsObject?>? PartsObjectInfo;
    public List<Packet_Achieve?>? AchieveInfo;
    public List<Packet_Leaderboard?>? LeaderboardInfo;
    public List<Packet_DailyQuest?>? DailyQuestInfo;
    public List<Packet_Campaign?>? CampaignInfo;
    public List<Packet_CampaignScroll?>? CampaignScrollInfo;
    public List<Packet_CampaignQuest?>? CampaignQuestInfo;
    public List<Packet_Store?>? StoreInfo;
    public List<Packet_AD?>? ADInfo;
    public List<Packet_Talk?>? TalkInfo;
    public List<Packet_Talk?>? TalkShipInfo;
    public List<Packet_Language?>? LanguageInfo;
    public List<Packet_Text?>? TextInfo;
    public List<Packet_ManagerRender?>? RenderingInfo;
    public List<Packet_Satellite_GachaRate?>? SatelliteGachaInfo;
    public List<Packet_ShipGirl_Gacha?>? ShipGirlGachaInfo;
    public List<Packet_Coupon?>? CouponInfo;
}
