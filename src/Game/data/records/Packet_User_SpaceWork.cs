/*
 * Carries season counters and scores inside GameData.SpaceWorkInfo; the short fields hold at most
 * 32767.
 */
namespace Space_Data;

/// <summary>The player's battle season.</summary>
public class Packet_User_SpaceWork
{
    public int SeasonID;
    public short LastAmmo;
    public short NowBSPoint;
    public int TotalScore;
    public int BSDestroyCount;
    public int CSDestroyCount;
    public short ResetPoint;
    public float CS_ETSec;
}
