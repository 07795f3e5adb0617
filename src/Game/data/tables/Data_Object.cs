using DataKit;

namespace Space_Data;

/// <summary>
/// What space objects and their parts share. A hit by a weapon kind in <see cref="DamageType"/>
/// is scaled by <see cref="ValidRate"/>, any other by <see cref="InvalidRate"/>; at level L a value
/// v with interval i is v + v × (L × i).
/// </summary>
public class Data_Object
{
    public MaskInt IDX;
    public MaskShort AdventLevel;
    public MaskInt Key_Subject;
    public MaskInt Key_Desc;
    public F_WeaponType DamageType;
    public MaskFloat ValidRate;
    public MaskFloat InvalidRate;
    public MaskInt HP;
    public MaskFloat HPInterval;
    public E_GoodsType GoodsType;
    public MaskInt GoodsValue;
    public MaskFloat GoodsInterval;

    /// <summary>Copies the base wire fields; the derived rows pass the shared values their own wire rows carry.</summary>
    protected void Set_ObjectValues(Packet_Object packet, F_WeaponType damageType, float validRate, float invalidRate,
        int hp, float hpInterval, E_GoodsType goodsType, int goodsValue, float goodsInterval)
    {
        ArgumentNullException.ThrowIfNull(packet);
        IDX = packet.IDX;
        AdventLevel = packet.AdventLevel;
        Key_Subject = packet.Key_Subject;
        Key_Desc = packet.Key_Desc;
        DamageType = damageType;
        ValidRate = validRate;
        InvalidRate = invalidRate;
        HP = hp;
        HPInterval = hpInterval;
        GoodsType = goodsType;
        GoodsValue = goodsValue;
        GoodsInterval = goodsInterval;
    }
}
