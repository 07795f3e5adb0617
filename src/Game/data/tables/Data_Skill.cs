/*
 * Stores a skill's row through Set_Packet, which copies and does not compute; the ability at a
 * level is left to whoever reads the fields.
 */
using DataKit;

namespace Space_Data;

/// <summary>One skill of the tree; at level L it gives AbilityValue + AbilityInterval × (L − 1).</summary>
public class Data_Skill
{
    public MaskInt IDX;
    public MaskInt Key_Category;
    public MaskInt Key_Subject;
    public MaskInt Key_Desc;
    public string? Tag_Res;
    public MaskShort MaxLv;
    public E_AbilityType AbilityType;
    public MaskFloat AbilityValue;
    /// <summary>
    /// Counts from the second level, so level 1 gives AbilityValue alone; with AbilityValue 10 and
    /// interval 2, level 4 gives 10 + 2 × 3 = 16.
    /// </summary>
    public MaskFloat AbilityInterval;

    public void Set_Packet(Packet_Skill? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Key_Category = packet.Key_Category;
        Key_Subject = packet.Key_Subject;
        Key_Desc = packet.Key_Desc;
        Tag_Res = packet.Tag_Res;
        MaxLv = packet.MaxLv;
        AbilityType = packet.AbilityType;
        AbilityValue = packet.AbilityValue;
        AbilityInterval = packet.AbilityInterval;
    }
}
