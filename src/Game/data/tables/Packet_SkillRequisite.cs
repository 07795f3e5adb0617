namespace Space_Data;

/// <summary>Wire row of a skill's unlock conditions.</summary>
public class Packet_SkillRequisite
{
    public int IDX;
    public short SkillLv;
    public List<Packet_Requisite?>? ListRequisite;
}
