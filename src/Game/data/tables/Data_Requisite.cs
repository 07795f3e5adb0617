using DataKit;

namespace Space_Data;

/// <summary>One unlock condition: row Key_Req of kind ReqType must have reached level ReqValue.</summary>
public class Data_Requisite
{
    public E_ReqType ReqType;
    public MaskInt Key_Req;
    public MaskFloat ReqValue;

    public void Set_Packet(Packet_Requisite? packet)
    {
        if (packet is null) return;
        ReqType = packet.ReqType;
        Key_Req = packet.Key_Req;
        ReqValue = packet.ReqValue;
    }
}
