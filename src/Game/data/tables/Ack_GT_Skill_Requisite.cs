/*
 * Holds the received Skill_Requisite rows, typed Packet_SkillRequisite, and hands them to View on
 * request.
 */
namespace Space_Data;

/// <summary>Download of the Skill_Requisite table.</summary>
public class Ack_GT_Skill_Requisite : Packet_TableParent
{
    public List<Packet_SkillRequisite?>? SkillRequisiteInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_SkillRequisite?>(SkillRequisiteInfo);
}
