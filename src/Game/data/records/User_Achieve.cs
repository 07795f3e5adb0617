/*
 * Keeps one achievement's state in masked fields, and converts it from and to the plain record
 * used in GameData.List_AchieveInfo.
 */
using DataKit;

namespace Space_Data;

/// <summary>The player's state of one achievement.</summary>
public class User_Achieve
{
    public MaskInt Key_Achieve;
    public MaskBool IsClear;
    public MaskBool AckedClear;

    public void Set_Packet(Packet_User_Achieve? packet)
    {
        // A null record leaves the present state as it is instead of clearing it.
        if (packet is null) return;
        Key_Achieve = packet.Key_Achieve;
        IsClear = packet.IsClear;
        AckedClear = packet.AckedClear;
    }

    public Packet_User_Achieve Get_Packet() => new() { Key_Achieve = Key_Achieve, IsClear = IsClear, AckedClear = AckedClear };
}
