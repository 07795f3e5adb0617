namespace Space_Data;

/// <summary>A coupon: its code, whether it is active, its validity period and its reward. Filed by Code.</summary>
public class Data_Coupon
{
    public int IDX;
    public string? Code;
    public bool IsActivate;
    public DateTime StartTime;
    public DateTime EndTime;
    public E_CostType CostType;
    public int Cost_Int;

    /// <summary><see cref="IsActivate"/> comes from the wire key IsAcivate.</summary>
    public void Set_Packet(Packet_Coupon? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Code = packet.Code;
        IsActivate = packet.IsAcivate;
        StartTime = packet.StartTime;
        EndTime = packet.EndTime;
        CostType = packet.CostType;
        Cost_Int = packet.Cost_Int;
    }
}
