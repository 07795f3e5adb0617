namespace Space_Data;

/// <summary>
/// The second save container: account data, reset times, store keys and the per-item
/// collections (daily quests, space objects, satellites, skills, post box, ship girls, ship
/// parts, campaign, coupons).
/// </summary>
public class User_GameData : GameData_Parent
{
    public Packet_User_AccountData? AccountInfo;
    public DateTime? Next_BSResetTime;
    public DateTime? FocusOut_Time;
    public DateTime? Next_QuestResetTime;
    public List<int>? StoreInfoList;
    public List<Packet_User_DailyQuest?>? DailyQuestList;
    public List<Packet_User_SpaceObject?>? SpaceObjectList;
    public List<Packet_User_Satellite?>? SatelliteList;
    public List<Packet_User_Skill?>? SkillList;
    public List<Packet_User_PostBox?>? PostBoxList;
    public List<Packet_User_ShipGirl?>? ShipGirlList;
    public List<Packet_User_ShipParts?>? ShipPartsList;
    public List<int>? CampaignList;
    public List<Packet_User_Coupon?>? CouponList;
}
