using DataKit;

namespace Space_Data;

/// <summary>The battle season: ammunition, the battle-ship gauge, scores and reset points.</summary>
public class User_SpaceWork
{
    public MaskInt SeasonID;
    public MaskShort LastAmmo;

    /// <summary>Battle-ship gauge; the battle field adds points with <see cref="G_ConstValue.SumValue"/> up to 1000.</summary>
    public MaskShort NowBSPoint;

    public MaskInt TotalScore;
    public MaskInt BSDestroyCount;
    public MaskInt CSDestroyCount;
    public MaskShort ResetPoint;

    /// <summary>Seconds toward the command ship's next arrival.</summary>
    public MaskFloat CS_ETSec;

    public void Set_Packet(Packet_User_SpaceWork? packet)
    {
        if (packet is null) return;
        SeasonID = packet.SeasonID;
        LastAmmo = packet.LastAmmo;
        NowBSPoint = packet.NowBSPoint;
        TotalScore = packet.TotalScore;
        BSDestroyCount = packet.BSDestroyCount;
        CSDestroyCount = packet.CSDestroyCount;
        ResetPoint = packet.ResetPoint;
        CS_ETSec = packet.CS_ETSec;
    }

    public Packet_User_SpaceWork Get_Packet() => new()
    {
        SeasonID = SeasonID,
        LastAmmo = LastAmmo,
        NowBSPoint = NowBSPoint,
        TotalScore = TotalScore,
        BSDestroyCount = BSDestroyCount,
        CSDestroyCount = CSDestroyCount,
        ResetPoint = ResetPoint,
        CS_ETSec = CS_ETSec,
    };
}
