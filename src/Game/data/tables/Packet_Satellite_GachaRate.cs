namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Satellite_Gacha"/>.</summary>
public class Packet_Satellite_GachaRate
{
    public int IDX;
    public int Key_Target;
    public bool Is2ndRound;
    public float StartPercent;
    public float EndPercent;
}
