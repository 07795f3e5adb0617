/*
 * Holds the received CampaignScroll rows and offers them through the container call tables share.
 */
namespace Space_Data;

/// <summary>Download of the CampaignScroll table.</summary>
public class Ack_GT_CampaignScroll : Packet_TableParent
{
    public List<Packet_CampaignScroll?>? CampaignScrollInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_CampaignScroll?>(CampaignScrollInfo);
}
