namespace Space_Data;

/// <summary>Session check answer.</summary>
public class Ack_UserState : Packet_Header_Old
{
    public bool IsBlock;
}
