namespace Space_Data;

/// <summary>The player's state of one galaxy.</summary>
public class Packet_User_Galaxy
{
    public int Key_Galaxy;
    public bool IsStore_WormHole;
    public float WormHoleETSec;
}
