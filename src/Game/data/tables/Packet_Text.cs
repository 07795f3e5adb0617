namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Text"/>.</summary>
public class Packet_Text
{
    public int IDX;
    public E_CountryCode CountryCode;
    public string? LabelText;
}
