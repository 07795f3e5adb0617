namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Satellite_Exp"/>.</summary>
public class Packet_Satellite_Exp
{
    public byte GradeLv;
    public byte Lv;
    public int LvExp;
}
