/*
 * Carries one row as plain fields without logic; a new instance holds zeros and a null Tag_Res.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_AD"/>.</summary>
public class Packet_AD
{
    public int IDX;
    public int Key_Galaxy;
    public E_GoodsType GoodsType;
    public string? Tag_Res;
    public int Key_Desc;
    public int GoodsValueMin;
    public int GoodsValueMax;
    public float StartPercent;
    public float EndPercent;
}
