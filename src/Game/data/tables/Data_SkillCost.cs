/*
 * Fills one category's prices from a wire row in Set_Packet, copying the fields and turning the
 * large base price from text into an XInt.
 */
using DataKit;

namespace Space_Data;

/// <summary>Prices of the skills of one category and the cube price of untraining it.</summary>
public class Data_SkillCost
{
    public MaskShort Key_Category;
    public E_CostType CostType;
    public MaskInt CostBase_Int;
    public XInt CostBase_XInt;
    public MaskBool IsPowCount;
    public MaskFloat CostInterval;
    public MaskShort UntrainCube;

    public void Set_Packet(Packet_SkillCost? packet)
    {
        if (packet is null) return;
        Key_Category = packet.Key_Category;
        CostType = packet.CostType;
        CostBase_Int = packet.CostBase_Int;
        // Text that is not a decimal number throws here, when the three fields above already hold
        // the new row.
        CostBase_XInt = XInt.Parse(packet.CostBase_XInt);
        IsPowCount = packet.IsPowCount;
        CostInterval = packet.CostInterval;
        UntrainCube = packet.UntrainCube;
    }
}
