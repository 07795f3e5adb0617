/*
 * Holds one daily-quest row as bare public fields; nothing here validates them, and an unset field
 * keeps its type's default.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_DailyQuest"/>.</summary>
public class Packet_DailyQuest
{
    public int IDX;
    public int Key_Subject;
    public int Key_Desc;
    public F_Week TakeWeek;
    public E_QuestType QuestType;
    public int Key_Target;
    public int QuestValue;
    public E_CostType CostType;
    public int CostValue;
}
