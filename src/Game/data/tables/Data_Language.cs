/*
 * Holds one language row, which Set_Packet copies from its wire packet; a null packet leaves the
 * current values as they are.
 */
using DataKit;

namespace Space_Data;

/// <summary>A language offered to the player.</summary>
public class Data_Language
{
    public E_CountryCode CountryCode;
    public MaskInt Key_TextLang;
    public string? Tag_ResLang;

    public void Set_Packet(Packet_Language? packet)
    {
        if (packet is null) return;
        CountryCode = packet.CountryCode;
        Key_TextLang = packet.Key_TextLang;
        Tag_ResLang = packet.Tag_ResLang;
    }
}
