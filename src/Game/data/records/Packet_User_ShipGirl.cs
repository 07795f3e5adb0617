namespace Space_Data;

/// <summary>An owned character.</summary>
public class Packet_User_ShipGirl
{
    public int IDX;
    public byte Lv;
}
