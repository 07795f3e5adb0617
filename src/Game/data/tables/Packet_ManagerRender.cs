namespace Space_Data;

/// <summary>Wire row of a manager portrait layout for one costume.</summary>
public class Packet_ManagerRender
{
    public int IDX;
    public float Base_PosX;
    public float Base_PosY;
    public float Base_Scale;
    public float Body_Width;
    public float Body_Height;
    public string? Tag_ResManager;
    public short Key_Target;
    public short Key_Costume;
}
