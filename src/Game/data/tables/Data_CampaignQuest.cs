using DataKit;

namespace Space_Data;

/// <summary>A campaign quest: the count to reach, the reward currency and amount, and its campaign step.</summary>
public class Data_CampaignQuest
{
    public MaskInt IDX;
    public MaskInt Key_Desc;
    public MaskShort CollectCount;
    public E_CostType CostType;
    public MaskInt GoodsValue;
    public MaskInt Key_Campaign;

    /// <summary><see cref="CollectCount"/> comes from QuestValue and <see cref="CostType"/> from the key E_GoodsType.</summary>
    public void Set_Packet(Packet_CampaignQuest? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Key_Desc = packet.Key_Desc;
        CollectCount = packet.QuestValue;
        CostType = (E_CostType)packet.E_GoodsType;
        GoodsValue = packet.GoodsValue;
        Key_Campaign = packet.Key_Campaign;
    }
}
