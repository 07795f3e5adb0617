namespace Space_Data;

/// <summary>Touch counters of the characters.</summary>
public class Packet_User_Character
{
    public int Touch_Head;
    public int Touch_Face;
    public int Touch_Breast;
    public int Touch_Body;
}
