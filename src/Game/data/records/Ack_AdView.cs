namespace Space_Data;

/// <summary>An advertisement view and its reward.</summary>
public class Ack_AdView : Packet_Header_Old
{
    public byte Code;
    public Packet_User_AD? AdInfo;
    public int Key_Ad;
    public E_GoodsType GoodsType;
    public int GoodsValue;
    public int Point;
    public int Cube;
}
