using DataKit;

namespace Space_Data;

/// <summary>A satellite grade: its top level and the price of promotion to the next.</summary>
public class Data_Satellite_Grade
{
    public MaskShort GradeLv;
    public MaskInt LvExp;
    public MaskShort MaxLv;
    public E_CostType CostType;
    public MaskInt PromotionCost;
    public MaskBool UseNextLv;

    public void Set_Packet(Packet_Satellite_Grade? packet)
    {
        if (packet is null) return;
        GradeLv = packet.GradeLv;
        LvExp = packet.LvExp;
        MaxLv = packet.MaxLv;
        CostType = packet.CostType;
        PromotionCost = packet.PromotionCost;
        UseNextLv = packet.UseNextLv;
    }
}
