namespace Space_Data;

/// <summary>A cleared daily quest and its reward.</summary>
public class Ack_DailyQuestClear : Req_UserWork
{
    public int Key_DailyQuest;
    public DateTime? RecordTime;
    public E_CostType CostType;
    public int CostValue;
    public int CostValue_Get;
}
