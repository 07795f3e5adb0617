namespace Space_Data;

/// <summary>A trained skill.</summary>
public class Packet_User_Skill
{
    public int Key_Skill;
    public short SkillLv;
}
