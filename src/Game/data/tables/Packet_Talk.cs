/*
 * Holds one talk row as unchecked fields; Key_Target and Key_NextTalk are bare numbers that
 * nothing here resolves to rows.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Talk"/>.</summary>
public class Packet_Talk
{
    public int IDX;
    public int Key_Target;
    public E_TalkType TalkType;
    public E_TalkCondition TalkCondition;
    public F_TalkLevel TalkLevel;
    public F_CostumeType CostumeType;
    public E_ActionType ActionType;
    public int Key_TextTalkDesc;
    public int Key_NextTalk;
}
