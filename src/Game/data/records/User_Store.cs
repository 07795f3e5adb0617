/*
 * Keeps the player's gift boosts, store items and reset counters, and moves them to and from their
 * packet field by field. Set_Packet overwrites the whole state and Get_Packet builds a new packet
 * from it, so the two must list the same fields or a value is lost on a round trip. State is wiped
 * at two levels: Set_Reset clears what ends with a run, and Set_Clear calls it and then clears the
 * rest. No timer runs here; the seconds are only stored, copied and zeroed.
 */
using DataKit;

namespace Space_Data;

/// <summary>
/// Store buffs and counters. A prestige reset ends the run's buffs; items 20001, 40001 to 40004
/// and 1100003 and the reset counters survive it, and only a clear (another game) removes them.
/// </summary>
public class User_Store
{
    /// <summary>
    /// Each gift is a flag with two values in seconds beside it, and Set_Reset clears the three
    /// together.
    /// </summary>
    public MaskBool IsGiftPR;
    public MaskFloat GiftPR_ETSec;
    public MaskFloat GiftPR_MaxSec;
    public MaskBool IsGift_ReloadBoost;
    public MaskFloat ReloadBoost_ETSec;
    public MaskFloat ReloadBoost_MaxSec;
    /// <summary>
    /// Set_Reset leaves this flag and Approval20001_ETSec alone, and Set_Clear drops both;
    /// IsStore_1100003 and its seconds are paired the same way.
    /// </summary>
    public MaskBool IsStore_20001;
    public MaskFloat Approval20001_ETSec;
    public MaskBool IsStore_40001;
    public MaskBool IsStore_40002;
    public MaskBool IsStore_40003;
    public MaskBool IsStore_40004;
    public MaskBool IsStore_50001;
    public MaskBool IsStore_50002;
    public MaskBool IsStore_50003;
    public MaskBool IsStore_60001;
    public MaskBool IsStore_60002;
    public MaskBool IsStore_60003;
    public MaskBool IsStore_70001;
    public MaskBool IsStore_70002;
    public MaskBool IsStore_70003;
    public MaskShort ResetCount;
    public MaskShort Stack_Reset;
    public MaskShort Stack_1100001;
    public MaskShort Stack_1100002;
    public MaskBool IsStore_1100003;
    public MaskFloat Approval1100003_ETSec;

    public void Set_Packet(Packet_User_Store? packet)
    {
        // Without a packet the present state stays as it is, rather than falling back to defaults.
        if (packet is null) return;
        IsGiftPR = packet.IsGiftPR;
        GiftPR_ETSec = packet.GiftPR_ETSec;
        GiftPR_MaxSec = packet.GiftPR_MaxSec;
        IsGift_ReloadBoost = packet.IsGift_ReloadBoost;
        ReloadBoost_ETSec = packet.ReloadBoost_ETSec;
        ReloadBoost_MaxSec = packet.ReloadBoost_MaxSec;
        IsStore_20001 = packet.IsStore_20001;
        Approval20001_ETSec = packet.Approval20001_ETSec;
        IsStore_40001 = packet.IsStore_40001;
        IsStore_40002 = packet.IsStore_40002;
        IsStore_40003 = packet.IsStore_40003;
        IsStore_40004 = packet.IsStore_40004;
        IsStore_50001 = packet.IsStore_50001;
        IsStore_50002 = packet.IsStore_50002;
        IsStore_50003 = packet.IsStore_50003;
        IsStore_60001 = packet.IsStore_60001;
        IsStore_60002 = packet.IsStore_60002;
        IsStore_60003 = packet.IsStore_60003;
        IsStore_70001 = packet.IsStore_70001;
        IsStore_70002 = packet.IsStore_70002;
        IsStore_70003 = packet.IsStore_70003;
        ResetCount = packet.ResetCount;
        Stack_Reset = packet.Stack_Reset;
        Stack_1100001 = packet.Stack_1100001;
        Stack_1100002 = packet.Stack_1100002;
        IsStore_1100003 = packet.IsStore_1100003;
        Approval1100003_ETSec = packet.Approval1100003_ETSec;
    }

    /// <summary>
    /// A new field belongs here, in Set_Packet and in one of the two clearing methods.
    /// </summary>
    public Packet_User_Store Get_Packet() => new()
    {
        IsGiftPR = IsGiftPR,
        GiftPR_ETSec = GiftPR_ETSec,
        GiftPR_MaxSec = GiftPR_MaxSec,
        IsGift_ReloadBoost = IsGift_ReloadBoost,
        ReloadBoost_ETSec = ReloadBoost_ETSec,
        ReloadBoost_MaxSec = ReloadBoost_MaxSec,
        IsStore_20001 = IsStore_20001,
        Approval20001_ETSec = Approval20001_ETSec,
        IsStore_40001 = IsStore_40001,
        IsStore_40002 = IsStore_40002,
        IsStore_40003 = IsStore_40003,
        IsStore_40004 = IsStore_40004,
        IsStore_50001 = IsStore_50001,
        IsStore_50002 = IsStore_50002,
        IsStore_50003 = IsStore_50003,
        IsStore_60001 = IsStore_60001,
        IsStore_60002 = IsStore_60002,
        IsStore_60003 = IsStore_60003,
        IsStore_70001 = IsStore_70001,
        IsStore_70002 = IsStore_70002,
        IsStore_70003 = IsStore_70003,
        ResetCount = ResetCount,
        Stack_Reset = Stack_Reset,
        Stack_1100001 = Stack_1100001,
        Stack_1100002 = Stack_1100002,
        IsStore_1100003 = IsStore_1100003,
        Approval1100003_ETSec = Approval1100003_ETSec,
    };

    /// <summary>Prestige reset: the gifts and the run's items 50001 to 70003 end, the force and ammunition stacks empty.</summary>
    public void Set_Reset()
    {
        IsGiftPR = false;
        IsGift_ReloadBoost = false;
        IsStore_50001 = false;
        IsStore_50002 = false;
        IsStore_50003 = false;
        IsStore_60001 = false;
        IsStore_60002 = false;
        IsStore_60003 = false;
        IsStore_70001 = false;
        IsStore_70002 = false;
        IsStore_70003 = false;
        // The seconds go to zero along with the flags, so no time from the old run is left beside
        // a flag that is set again later.
        GiftPR_ETSec = 0f;
        GiftPR_MaxSec = 0f;
        ReloadBoost_ETSec = 0f;
        ReloadBoost_MaxSec = 0f;
        // ResetCount and Stack_Reset are left out on purpose of the rule above: with ResetCount 4
        // and Stack_1100001 2 before the call, they are 4 and 0 after it.
        Stack_1100001 = (short)0;
        Stack_1100002 = (short)0;
    }

    /// <summary>
    /// Empties this one stack and keeps ResetCount, so the two counters can differ afterwards.
    /// </summary>
    public void Set_StackClear() => Stack_Reset = (short)0;

    public void Set_Clear()
    {
        // Set_Reset covers the run's share, so a field added there is cleared here too. The lines
        // below must name each field that Set_Reset skips, or it would carry over into the next
        // game.
        Set_Reset();
        ResetCount = (short)0;
        Stack_Reset = (short)0;
        IsStore_20001 = false;
        IsStore_40001 = false;
        IsStore_40002 = false;
        IsStore_40003 = false;
        IsStore_40004 = false;
        IsStore_1100003 = false;
        Approval20001_ETSec = 0f;
        Approval1100003_ETSec = 0f;
    }
}
