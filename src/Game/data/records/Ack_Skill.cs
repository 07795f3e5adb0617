namespace Space_Data;

/// <summary>A trained skill level.</summary>
public class Ack_Skill : Packet_Header_Old
{
    public int Key_Skill;
    public short SkillLv;
}
