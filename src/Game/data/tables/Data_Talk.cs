/*
 * Stores one talk line from its wire row; Set_Packet copies the fields and leaves the choice of
 * line to the reader.
 */
using DataKit;

namespace Space_Data;

/// <summary>One talk line of the character Key_Target.</summary>
public class Data_Talk
{
    public MaskInt IDX;
    public MaskInt Key_Target;
    public E_TalkType TalkType;
    public E_TalkCondition TalkCondition;
    /// <summary>
    /// A set of flags, so one line can serve several levels: 5 is Normal (1) plus Fine (4). Test it
    /// by bit, not by equality; CostumeType works the same way.
    /// </summary>
    public F_TalkLevel TalkLevel;
    public F_CostumeType CostumeType;
    public E_ActionType ActionType;
    public MaskInt Key_TextTalkDesc;
    public MaskInt Key_NextTalk;

    public void Set_Packet(Packet_Talk? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Key_Target = packet.Key_Target;
        TalkType = packet.TalkType;
        TalkCondition = packet.TalkCondition;
        TalkLevel = packet.TalkLevel;
        CostumeType = packet.CostumeType;
        ActionType = packet.ActionType;
        Key_TextTalkDesc = packet.Key_TextTalkDesc;
        Key_NextTalk = packet.Key_NextTalk;
    }
}
