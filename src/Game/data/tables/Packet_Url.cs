namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Url"/>.</summary>
public class Packet_Url
{
    public E_UrlType UrlType;
    public E_CountryCode CountryCode;
    public string? Tag_Res;
    public string? Url;
}
