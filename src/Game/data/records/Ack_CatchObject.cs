namespace Space_Data;

/// <summary>A caught space object and what it gave.</summary>
public class Ack_CatchObject : Packet_Header_Old
{
    public int Key_Object;
    public short Lv;
    public E_GoodsType GoodsType;
    public int GoodsValue;
    public int GoodsValueGet;
    public List<Packet_User_ShipParts?>? ListShipParts;
    public Packet_SatelliteGacha? Satellite;
}
