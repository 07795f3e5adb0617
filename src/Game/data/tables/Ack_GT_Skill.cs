namespace Space_Data;

/// <summary>Download of the Skill table.</summary>
public class Ack_GT_Skill : Packet_TableParent
{
    public List<Packet_Skill?>? SkillInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Skill?>(SkillInfo);
}
