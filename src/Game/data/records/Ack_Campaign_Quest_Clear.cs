namespace Space_Data;

/// <summary>A cleared campaign quest.</summary>
public class Ack_Campaign_Quest_Clear : Packet_Header_Old
{
    public bool GetCube;
    public int Cube;
}
