/*
 * Stores timed items and store flags side by side in GameData.StoreInfo. Timed entries pair a flag
 * with one or two float fields ending in Sec, while the other flags stand alone.
 */
namespace Space_Data;

/// <summary>The player's timed items and store flags.</summary>
public class Packet_User_Store
{
    public bool IsGiftPR;
    public float GiftPR_ETSec;
    public float GiftPR_MaxSec;
    public bool IsGift_ReloadBoost;
    public float ReloadBoost_ETSec;
    public float ReloadBoost_MaxSec;
    /// <summary>
    /// This flag goes with Approval20001_ETSec, so keep the two in step when changing either.
    /// </summary>
    public bool IsStore_20001;
    public float Approval20001_ETSec;
    public bool IsStore_40001;
    public bool IsStore_40002;
    public bool IsStore_40003;
    public bool IsStore_40004;
    public bool IsStore_50001;
    public bool IsStore_50002;
    public bool IsStore_50003;
    public bool IsStore_60001;
    public bool IsStore_60002;
    public bool IsStore_60003;
    public bool IsStore_70001;
    public bool IsStore_70002;
    public bool IsStore_70003;
    public short ResetCount;
    public short Stack_Reset;
    public short Stack_1100001;
    public short Stack_1100002;
    /// <summary>
    /// Paired with Approval1100003_ETSec in the same way.
    /// </summary>
    public bool IsStore_1100003;
    public float Approval1100003_ETSec;
}
