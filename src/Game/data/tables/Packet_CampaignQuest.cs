namespace Space_Data;

/// <summary>Wire row of a campaign quest. The reward currency travels under the key E_GoodsType.</summary>
public class Packet_CampaignQuest
{
    public int IDX;
    public int Key_Desc;
    public byte QuestValue;
    public byte E_GoodsType;
    public int GoodsValue;
    public int Key_Campaign;
}
