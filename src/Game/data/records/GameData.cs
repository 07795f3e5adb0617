namespace Space_Data;

/// <summary>
/// The first save container: goods, galaxies, planets with their managers (then the global
/// managers), achievements, character touches, space work, advertisement state and store.
/// </summary>
public class GameData : GameData_Parent
{
    public ushort Cmd;
    public Packet_User_Goods? GoodsInfo;
    public List<Packet_User_Galaxy?>? List_GalaxyInfo;
    public List<Packet_User_GameInfo?>? List_PlanetInfo;
    public List<Packet_User_Achieve?>? List_AchieveInfo;
    public Packet_User_Character? CharacterInfo;
    public Packet_User_SpaceWork? SpaceWorkInfo;
    public Packet_User_AD? AdInfo;
    public Packet_User_Store? StoreInfo;
}
