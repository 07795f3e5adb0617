namespace Space_Data;

/// <summary>A command ship called at once for cubes.</summary>
public class Ack_AdventCS_Now : Packet_Header_Old
{
    public short Lv;
    public int Cube;
}
