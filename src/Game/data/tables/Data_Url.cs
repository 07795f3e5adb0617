namespace Space_Data;

/// <summary>The address of an outside page of one kind for one country.</summary>
public class Data_Url
{
    public E_UrlType UrlType;
    public E_CountryCode CountryCode;
    public string? Tag_Res;
    public string? Url;

    public void Set_Packet_Url(Packet_Url? packet)
    {
        if (packet is null) return;
        UrlType = packet.UrlType;
        CountryCode = packet.CountryCode;
        Tag_Res = packet.Tag_Res;
        Url = packet.Url;
    }
}
