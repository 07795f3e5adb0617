/*
 * Holds one daily quest's progress and converts it from and to its save record, with the time
 * brought into the packet zone on the way in.
 */
using DataKit;

namespace Space_Data;

/// <summary>The player's progress on one daily quest.</summary>
public class User_DailyQuest
{
    public MaskInt Key_DailyQuest;
    public MaskInt QuestValue;
    public DateTime? RecordTime;
    public bool IsReceipt;

    public void Set_Packet(Packet_User_DailyQuest? packet)
    {
        if (packet is null) return;
        Key_DailyQuest = packet.Key_DailyQuest;
        QuestValue = packet.QuestValue;
        // With Zone 9, 00:00 universal time becomes 09:00 unspecified; null stays null. Because
        // the stored time is then unspecified, Get_Packet can hand it out without shifting it
        // again.
        RecordTime = PacketExtention.Unspecified(packet.RecordTime, PacketExtention.Zone);
        IsReceipt = packet.IsReceipt;
    }

    public Packet_User_DailyQuest Get_Packet() => new()
    {
        Key_DailyQuest = Key_DailyQuest,
        QuestValue = QuestValue,
        RecordTime = RecordTime,
        IsReceipt = IsReceipt,
    };
}
