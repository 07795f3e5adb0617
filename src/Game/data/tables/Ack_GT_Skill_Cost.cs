/*
 * Holds the received Skill_Cost rows, typed Packet_SkillCost, and hands them to View on request.
 */
namespace Space_Data;

/// <summary>Download of the Skill_Cost table.</summary>
public class Ack_GT_Skill_Cost : Packet_TableParent
{
    public List<Packet_SkillCost?>? SkillCostInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_SkillCost?>(SkillCostInfo);
}
