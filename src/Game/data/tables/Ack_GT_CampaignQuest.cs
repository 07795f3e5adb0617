/*
 * Holds the received CampaignQuest rows; the list stays null until something fills it in.
 */
namespace Space_Data;

/// <summary>Download of the CampaignQuest table.</summary>
public class Ack_GT_CampaignQuest : Packet_TableParent
{
    public List<Packet_CampaignQuest?>? CampaignQuestInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_CampaignQuest?>(CampaignQuestInfo);
}
