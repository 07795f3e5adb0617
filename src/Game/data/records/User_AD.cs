using DataKit;

namespace Space_Data;

/// <summary>The player's advertisement state: views today, the last view and whether the reward was taken.</summary>
public class User_AD
{
    public MaskShort AdViewCount;
    public DateTime? LastViewTime;
    public MaskBool IsAdReceipt;

    /// <summary>Takes the saved state; a missing time becomes the smallest date-time.</summary>
    public void Set_Packet(Packet_User_AD? packet)
    {
        if (packet is null) return;
        AdViewCount = (short)packet.AdViewCount;
        LastViewTime = PacketExtention.Unspecified(packet.LastViewTime, PacketExtention.Zone) ?? DateTime.MinValue;
        IsAdReceipt = packet.IsAdReceipt;
    }

    /// <summary>Takes the server's account copy; a missing time stays missing.</summary>
    public void Set_Packet(Packet_User_AccountData? packet)
    {
        if (packet is null) return;
        AdViewCount = (short)packet.AdViewCount;
        LastViewTime = PacketExtention.Unspecified(packet.LastViewTime, PacketExtention.Zone);
        IsAdReceipt = packet.IsAdReceipt;
    }

    public Packet_User_AD Get_Packet() => new()
    {
        AdViewCount = unchecked((byte)(short)AdViewCount),
        LastViewTime = LastViewTime,
        IsAdReceipt = IsAdReceipt,
    };
}
