namespace Space_Data;

/// <summary>The times of the three save slots.</summary>
public class Ack_GameData : Packet_Header_Old
{
    public DateTime? Slot01_Time;
    public DateTime? Slot02_Time;
    public DateTime? Slot03_Time;
}
