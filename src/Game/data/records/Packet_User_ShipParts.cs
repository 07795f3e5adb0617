namespace Space_Data;

/// <summary>Owned ship parts of one kind.</summary>
public class Packet_User_ShipParts
{
    public int IDX;
    public byte Count;
}
