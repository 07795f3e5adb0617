/*
 * Holds the received DailyQuest rows and lets View present them as the requested type.
 */
namespace Space_Data;

/// <summary>Download of the DailyQuest table.</summary>
public class Ack_GT_DailyQuest : Packet_TableParent
{
    public List<Packet_DailyQuest?>? DailyQuestInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_DailyQuest?>(DailyQuestInfo);
}
