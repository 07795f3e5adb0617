namespace Space_Data;

/// <summary>A space object that appears.</summary>
public class Ack_AdventObject : Packet_Header_Old
{
    public int Key_Object;
    public short Lv;
}
