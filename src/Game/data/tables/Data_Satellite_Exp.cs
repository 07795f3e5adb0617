using DataKit;

namespace Space_Data;

/// <summary>The experience a satellite of a grade needs for a level.</summary>
public class Data_Satellite_Exp
{
    public MaskShort GradeLv;
    public MaskShort Lv;
    public MaskInt LvExp;

    public void Set_Packet(Packet_Satellite_Exp? packet)
    {
        if (packet is null) return;
        GradeLv = packet.GradeLv;
        Lv = packet.Lv;
        LvExp = packet.LvExp;
    }
}
