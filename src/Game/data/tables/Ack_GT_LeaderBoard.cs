/*
 * Holds the received rows, typed Packet_Leaderboard, and hands them to View on request.
 */
namespace Space_Data;

/// <summary>Download of the LeaderBoard table.</summary>
public class Ack_GT_LeaderBoard : Packet_TableParent
{
    public List<Packet_Leaderboard?>? LeaderboardInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Leaderboard?>(LeaderboardInfo);
}
