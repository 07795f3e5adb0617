namespace Space_Data;

/// <summary>The account section of the player data.</summary>
public class Ack_User_AccountData : Packet_Header_Old
{
    public Packet_User_AccountData? AccountInfo;
}
