using DataKit;

namespace Space_Data;

/// <summary>A part of a space object that is a target of its own, at one appearance level.</summary>
public class Data_PartsObject : Data_Object
{
    public MaskFloat AvailableSec;
    public MaskShort Score;
    public MaskFloat ScoreInterval;

    public void Set_Packet(Packet_PartsObject? packet)
    {
        if (packet is null) return;
        Set_ObjectValues(packet, packet.DamageType, packet.ValidRate, packet.InvalidRate, packet.HP, packet.HPInterval,
            packet.GoodsType, packet.GoodsValue, packet.GoodsInterval);
        AvailableSec = packet.AvailableSec;
        Score = packet.Score;
        ScoreInterval = packet.ScoreInterval;
    }
}
