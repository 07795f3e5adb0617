/*
 * Keeps one daily quest definition, copied value by value from its packet; the player's progress
 * is not stored here.
 */
using DataKit;

namespace Space_Data;

/// <summary>A daily quest: the days it is offered, its goal and its reward.</summary>
public class Data_DailyQuest
{
    public MaskInt IDX;
    public MaskInt Key_Subject;
    public MaskInt Key_Desc;
    public F_Week TakeWeek;
    public E_QuestType QuestType;
    public MaskInt Key_Target;
    /// <summary>
    /// The goal's amount, separate from CostValue, which is the amount of the reward in the
    /// currency CostType names.
    /// </summary>
    public MaskInt QuestValue;
    public E_CostType CostType;
    public MaskInt CostValue;

    public void Set_Packet(Packet_DailyQuest? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Key_Subject = packet.Key_Subject;
        Key_Desc = packet.Key_Desc;
        TakeWeek = packet.TakeWeek;
        QuestType = packet.QuestType;
        Key_Target = packet.Key_Target;
        QuestValue = packet.QuestValue;
        CostType = packet.CostType;
        CostValue = packet.CostValue;
    }
}
