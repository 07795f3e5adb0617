namespace Space_Data;

/// <summary>The player's progress of one daily quest.</summary>
public class Packet_User_DailyQuest
{
    public int Key_DailyQuest;
    public int QuestValue;
    public DateTime? RecordTime;
    public bool IsReceipt;
}
