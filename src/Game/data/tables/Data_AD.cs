/*
 * Keeps one advertisement reward row, copied value by value from its packet.
 */
using DataKit;

namespace Space_Data;

/// <summary>A possible reward of an advertisement view in a galaxy.</summary>
public class Data_AD
{
    public MaskInt IDX;
    public MaskInt Key_Galaxy;
    public E_GoodsType GoodsType;
    public string? Tag_Res;
    public MaskInt Key_Desc;
    /// <summary>
    /// The amount and percent ranges are stored as received; nothing here orders or limits their
    /// ends, so a reader depends on the table's values.
    /// </summary>
    public MaskInt GoodsValueMin;
    public MaskInt GoodsValueMax;
    public MaskFloat StartPercent;
    public MaskFloat EndPercent;

    public void Set_Packet(Packet_AD? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Key_Galaxy = packet.Key_Galaxy;
        GoodsType = packet.GoodsType;
        Tag_Res = packet.Tag_Res;
        Key_Desc = packet.Key_Desc;
        GoodsValueMin = packet.GoodsValueMin;
        GoodsValueMax = packet.GoodsValueMax;
        StartPercent = packet.StartPercent;
        EndPercent = packet.EndPercent;
    }
}
