/*
 * Holds one store entry, filled by Set_Packet_Store from its wire row. Both base prices are loaded
 * whatever the currency, and IsIntCost tells the reader which one applies.
 */
using DataKit;

namespace Space_Data;

/// <summary>A store entry. The row holds ItemCount before Key_Target (the wire has them the other way round).</summary>
public class Data_Store
{
    public MaskInt IDX;
    public MaskShort Key_Category;
    public MaskInt Key_SaleSubject;
    public MaskInt Key_SaleDesc;
    public MaskInt Key_UseSubject;
    public MaskInt Key_UseDesc;
    public string? Tag_ResStore;
    public MaskBool IsConsumable;
    public MaskBool IsDC;
    public MaskInt DCPercent;
    /// <summary>
    /// IsIntCost tests this on every read, so the choice of price follows a later change: Cube
    /// selects CostBase_Int, while Crystal, Gas and None select CostBase_XInt.
    /// </summary>
    public E_CostType CostType;
    public MaskInt CostBase_Int;
    public XInt CostBase_XInt = XInt.Zero;
    public MaskBool IsPowCount;
    public MaskShort CostLimitCount;
    public MaskFloat CostInterval;
    public E_ItemType ItemType;
    public MaskInt ItemCount;
    public MaskInt Key_Target;

    /// <summary>True when the price is <see cref="CostBase_Int"/> (Gold, Cube, Point); otherwise it is <see cref="CostBase_XInt"/>.</summary>
    public bool IsIntCost => CostType is E_CostType.Gold or E_CostType.Cube or E_CostType.Point;

    public void Set_Packet_Store(Packet_Store? packet)
    {
        // Leaves the entry untouched on null, so CostBase_XInt stays at its initial zero if no row
        // was ever loaded.
        if (packet is null) return;
        IDX = packet.IDX;
        Key_Category = packet.Key_Category;
        Key_SaleSubject = packet.Key_SaleSubject;
        Key_SaleDesc = packet.Key_SaleDesc;
        Key_UseSubject = packet.Key_UseSubject;
        Key_UseDesc = packet.Key_UseDesc;
        Tag_ResStore = packet.Tag_ResStore;
        IsConsumable = packet.IsConsumable;
        IsDC = packet.IsDC;
        DCPercent = packet.DCPercent;
        CostType = packet.CostType;
        CostBase_Int = packet.CostBase_Int;
        // Runs for integer-priced entries too, so a Gold row also needs a decimal number in this
        // text; anything else throws and leaves the fields below unset.
        CostBase_XInt = XInt.Parse(packet.CostBase_XInt);
        IsPowCount = packet.IsPowCount;
        CostLimitCount = packet.CostLimitCount;
        CostInterval = packet.CostInterval;
        ItemType = packet.ItemType;
        ItemCount = packet.ItemCount;
        // Fields are matched by name, so the differing order of ItemCount and Key_Target has no
        // effect on this copy.
        Key_Target = packet.Key_Target;
    }
}
