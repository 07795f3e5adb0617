namespace Space_Data;

/// <summary>Download of the Campaign table.</summary>
public class Ack_GT_Campaign : Packet_TableParent
{
    public List<Packet_Campaign?>? CampaignInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Campaign?>(CampaignInfo);
}
