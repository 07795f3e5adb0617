namespace Space_Data;

/// <summary>Answer to the focus-in request.</summary>
public class Ack_User_FocusIn : Packet_Header_Old
{
    public int IntervalSec;
}
