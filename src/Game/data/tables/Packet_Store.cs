/*
 * Holds one store entry as unchecked public fields. The base cost has both an int and a text form,
 * and this class does not say which applies.
 */
namespace Space_Data;

/// <summary>Wire row of a store entry; CostBase_XInt is a decimal text.</summary>
public class Packet_Store
{
    public int IDX;
    public byte Key_Category;
    public int Key_SaleSubject;
    public int Key_SaleDesc;
    public int Key_UseSubject;
    public int Key_UseDesc;
    public string? Tag_ResStore;
    public bool IsConsumable;
    public bool IsDC;
    public int DCPercent;
    public E_CostType CostType;
    public int CostBase_Int;
    /// <summary>
    /// Null until assigned, so test it before parsing.
    /// </summary>
    public string? CostBase_XInt;
    public bool IsPowCount;
    public short CostLimitCount;
    public float CostInterval;
    public E_ItemType ItemType;
    public int Key_Target;
    public int ItemCount;
}
