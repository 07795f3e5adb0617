/*
 * Keeps one row of the appearance plan, copied value by value from its packet.
 */
using DataKit;

namespace Space_Data;

/// <summary>A space object that may appear in a galaxy, and when.</summary>
public class Data_AdventPlan
{
    /// <summary>
    /// The row and galaxy numbers are held as shorts, while the space object's key is a full int.
    /// </summary>
    public MaskShort IDX;
    public MaskShort Key_Galaxy;
    public MaskInt Key_SpaceObject;
    public MaskFloat AdventPercent;
    public MaskFloat StartSec;
    public MaskFloat EndSec;

    public void Set_Packet(Packet_AdventPlan? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Key_Galaxy = packet.Key_Galaxy;
        Key_SpaceObject = packet.Key_SpaceObject;
        AdventPercent = packet.AdventPercent;
        StartSec = packet.StartSec;
        EndSec = packet.EndSec;
    }
}
