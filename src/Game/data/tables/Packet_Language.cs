namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Language"/>.</summary>
public class Packet_Language
{
    public E_CountryCode CountryCode;
    public int Key_TextLang;
    public string? Tag_ResLang;
}
