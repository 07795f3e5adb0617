namespace Space_Data;

/// <summary>A coupon the player used.</summary>
public class Packet_User_Coupon
{
    public string? Code;
    public int IDX;
    public DateTime? UseTime;
}
