/*
 * Holds one skill-cost row, whose base cost has an int and a nullable text form; nothing here
 * chooses between them.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_SkillCost"/>.</summary>
public class Packet_SkillCost
{
    public byte Key_Category;
    public E_CostType CostType;
    public int CostBase_Int;
    public string? CostBase_XInt;
    public bool IsPowCount;
    public float CostInterval;
    public byte UntrainCube;
}
