namespace Space_Data;

/// <summary>The player's state of one achievement.</summary>
public class Packet_User_Achieve
{
    public int Key_Achieve;
    public bool IsClear;
    public bool AckedClear;
}
