namespace Space_Data;

/// <summary>Progress of a daily quest.</summary>
public class Ack_DailyQuestProgress : Packet_Header_Old
{
    public int Key_DailyQuest;
    public int QuestValue;
    public DateTime? RecordTime;
    public bool IsReceipt;
}
