namespace Space_Data;

/// <summary>One part of a space object on the field.</summary>
public class Packet_User_PartsObject
{
    public int Key_Serial;
    public int HP;
}
