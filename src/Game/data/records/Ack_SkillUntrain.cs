namespace Space_Data;

/// <summary>An untrained skill category.</summary>
public class Ack_SkillUntrain : Packet_Header_Old
{
    public byte Key_Category;
}
