namespace Space_Data;

/// <summary>A received post-box item: CostValue is the new total of the currency, CostValueGet the amount received.</summary>
public class Ack_PostBox_RecvInt : Packet_Header_Old
{
    public long Key_PostBox;
    public E_CostType CostType;
    public int CostValue;
    public int CostValueGet;
}
