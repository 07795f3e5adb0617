namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Requisite"/>.</summary>
public class Packet_Requisite
{
    public E_ReqType ReqType;
    public int Key_Req;
    public float ReqValue;
}
