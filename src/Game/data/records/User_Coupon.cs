namespace Space_Data;

/// <summary>A coupon the player has used.</summary>
public class User_Coupon
{
    public string? Code;
    public int IDX;
    public DateTime? UseTime;

    /// <summary>Takes a coupon; a missing use time becomes the largest date-time.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="packet"/> is null.</exception>
    public void Set_Packet(Packet_User_Coupon packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        Code = packet.Code;
        IDX = packet.IDX;
        UseTime = packet.UseTime ?? DateTime.MaxValue;
    }
}
