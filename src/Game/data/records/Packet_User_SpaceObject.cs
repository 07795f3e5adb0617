namespace Space_Data;

/// <summary>A space object on the field. PartsData is a packed Packet_User_PartsObjectList, checked by the codec before use.</summary>
public class Packet_User_SpaceObject
{
    public int IDX;
    public int Lv;
    public int HP;
    public float PosX;
    public float PosY;
    public float RemainSec;
    public byte[]? PartsData;
    public bool IsDeparture;
    public bool IsDestroy;
}
