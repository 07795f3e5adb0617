namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Leaderboard"/>.</summary>
public class Packet_Leaderboard
{
    public int IDX;
    public string? Tag_Leaderboard;
    public E_BoardType BoardType;
    public int Key_Target;
}
