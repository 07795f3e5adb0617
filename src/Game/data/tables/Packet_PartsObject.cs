/*
 * Adds a part's combat, goods and score values to the base row. IDX can repeat across levels, so a
 * lookup needs AdventLevel too.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_PartsObject"/>.</summary>
public class Packet_PartsObject : Packet_Object
{
    public float AvailableSec;
    public F_WeaponType DamageType;
    public float ValidRate;
    public float InvalidRate;
    public int HP;
    public float HPInterval;
    public E_GoodsType GoodsType;
    public int GoodsValue;
    public float GoodsInterval;
    public short Score;
    public float ScoreInterval;
}
