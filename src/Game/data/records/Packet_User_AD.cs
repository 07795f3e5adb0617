namespace Space_Data;

/// <summary>The player's advertisement state.</summary>
public class Packet_User_AD
{
    public byte AdViewCount;
    public DateTime? LastViewTime;
    public bool IsAdReceipt;
}
