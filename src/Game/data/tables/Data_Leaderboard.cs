/*
 * Holds one leaderboard row: Set_Packet overwrites its values from the wire packet in one go, and
 * a null packet keeps what was there.
 */
using DataKit;

namespace Space_Data;

/// <summary>A leaderboard of the platform game service.</summary>
public class Data_Leaderboard
{
    public MaskInt IDX;
    public string? Tag_Leaderboard;
    public E_BoardType BoardType;
    public MaskInt Key_Target;

    public void Set_Packet(Packet_Leaderboard? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Tag_Leaderboard = packet.Tag_Leaderboard;
        BoardType = packet.BoardType;
        Key_Target = packet.Key_Target;
    }
}
