using DataKit;

namespace Space_Data;

/// <summary>A skill the player has trained and its level.</summary>
public class User_Skill
{
    public MaskInt Key_Skill;
    public MaskShort SkillLv;

    public void Set_Packet(Packet_User_Skill? packet)
    {
        if (packet is null) return;
        Key_Skill = packet.Key_Skill;
        SkillLv = packet.SkillLv;
    }

    public Packet_User_Skill Get_Packet() => new() { Key_Skill = Key_Skill, SkillLv = SkillLv };
}
