using DataKit;

namespace Space_Data;

/// <summary>The text with number IDX in one language.</summary>
public class Data_Text
{
    public MaskInt IDX;
    public E_CountryCode CountryCode;
    public string? LabelText;

    public void Set_Packet(Packet_Text? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        CountryCode = packet.CountryCode;
        LabelText = packet.LabelText;
    }
}
