namespace Space_Data;

/// <summary>A space object that changed.</summary>
public class Ack_UpdateObject : Packet_Header_Old
{
    public int Key_Object;
}
