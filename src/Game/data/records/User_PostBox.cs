using DataKit;

namespace Space_Data;

/// <summary>One item in the post box.</summary>
public class User_PostBox
{
    public MaskLong IDX;
    public MaskInt Key_Subject;
    public MaskInt Key_Desc;
    public E_CostType CostType;
    public MaskInt Cost_Int;
    public XInt Cost_XInt;
    public DateTime? RecordTime;
    public DateTime? InvalidTime;

    // The cost's text for the save, made again only when the cost changed: a post keeps its cost, and writing a
    // long amount out as digits costs more than the rest of the post's save.
    private XInt costTextOf;
    private string? costText;

    /// <summary>
    /// Takes an item, field by field in wire order. An amount that is not a decimal number throws
    /// <see cref="FormatException"/> at its field; the owner then drops the item.
    /// </summary>
    public void Set_Packet(Packet_User_PostBox? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Key_Subject = packet.Key_Subject;
        Key_Desc = packet.Key_Desc;
        CostType = packet.CostType;
        Cost_Int = packet.Cost_Int;
        Cost_XInt = XInt.Parse(packet.Cost_XInt);
        RecordTime = PacketExtention.Unspecified(packet.RecordTime, PacketExtention.Zone);
        InvalidTime = PacketExtention.Unspecified(packet.InvalidTime, PacketExtention.Zone);
    }

    public Packet_User_PostBox Get_Packet() => new()
    {
        IDX = IDX,
        Key_Subject = Key_Subject,
        Key_Desc = Key_Desc,
        CostType = CostType,
        Cost_Int = Cost_Int,
        Cost_XInt = CostText(),
        RecordTime = PacketExtention.Unspecified(RecordTime, PacketExtention.Zone),
        InvalidTime = PacketExtention.Unspecified(InvalidTime, PacketExtention.Zone),
    };

    private string CostText()
    {
        if (costText is null || costTextOf != Cost_XInt)
        {
            costTextOf = Cost_XInt;
            costText = Cost_XInt.ToString();
        }
        return costText;
    }
}
