namespace Space_Data;

/// <summary>A cleared achievement.</summary>
public class Ack_AchieveClear : Packet_Header_Old
{
    public int Key_Achieve;
    public byte Code;
    public int Point;
    public int Cube;
}
