/*
 * Holds one grade's row as plain fields; GradeLv and MaxLv are bytes, so neither can exceed 255.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Satellite_Grade"/>.</summary>
public class Packet_Satellite_Grade
{
    public byte GradeLv;
    public int LvExp;
    public byte MaxLv;
    public E_CostType CostType;
    public int PromotionCost;
    public bool UseNextLv;
}
