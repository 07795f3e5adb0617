/*
 * Serves several readers at once: User_Goods takes Point and Cube from it, and User_AD takes the
 * three advertisement fields.
 */
namespace Space_Data;

/// <summary>The account section of the player data.</summary>
public class Packet_User_AccountData
{
    public int Point;
    public int Cube;
    public byte AdViewCount;
    /// <summary>
    /// May be null, and User_AD then keeps null, unlike its load from Packet_User_AD.
    /// </summary>
    public DateTime? LastViewTime;
    public bool IsAdReceipt;
    public bool IsNewNotice;
    public bool RecCheck;
    public DateTime? LastSaveTime;
    public short BS_Lv;
    public short CS_Lv;
    public byte Gacha_Normal_Single;
    public byte Gacha_Normal_Multy;
    public byte Gacha_Special_Single;
    public byte Gacha_Special_Multy;
}
