namespace Space_Data;

/// <summary>Wire row of <see cref="Data_ShipGirl_Gacha"/>.</summary>
public class Packet_ShipGirl_Gacha
{
    public int IDX;
    public int Key_shipGirl;
    public float StartPercent;
    public float EndPercent;
}
