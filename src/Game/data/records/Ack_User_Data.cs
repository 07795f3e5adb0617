/*
 * Bundles the account section with plain key lists and per-item record lists, most of which have a
 * counterpart of the same name in User_GameData.
 */
namespace Space_Data;

/// <summary>The player data held by the server.</summary>
public class Ack_User_Data : Packet_Header_Old
{
    public Packet_User_AccountData? AccountInfo;
    public List<int>? StoreInfoList;
    /// <summary>
    /// Plain numbers, unlike GameData.List_AchieveInfo, whose records also carry the IsClear and
    /// AckedClear flags.
    /// </summary>
    public List<int>? AchieveInfoList;
    public List<Packet_User_SpaceObject?>? SpaceObjectList;
    public List<Packet_User_Satellite?>? SatelliteList;
    public List<Packet_User_Skill?>? SkillList;
    public List<Packet_User_PostBox?>? PostBoxList;
    public List<Packet_User_ShipGirl?>? ShipGirlList;
    public List<Packet_User_ShipParts?>? ShipPartsList;
    public List<int>? CampaignList;
}
