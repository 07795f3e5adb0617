namespace Space_Data;

/// <summary>A post-box item; Cost_XInt is a decimal text.</summary>
public class Packet_User_PostBox
{
    public long IDX;
    public int Key_Subject;
    public int Key_Desc;
    public E_CostType CostType;
    public int Cost_Int;
    public string? Cost_XInt;
    public DateTime? RecordTime;
    public DateTime? InvalidTime;
}
