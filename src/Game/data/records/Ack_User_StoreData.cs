namespace Space_Data;

/// <summary>The store keys the player owns.</summary>
public class Ack_User_StoreData : Packet_Header_Old
{
    public List<int>? StoreInfoList;
}
