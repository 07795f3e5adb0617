namespace Space_Data;

/// <summary>The daily quests on offer.</summary>
public class Ack_DailyQuest : Packet_Header_Old
{
    public List<Packet_DailyQuest?>? DailyQuestInfo;
}
