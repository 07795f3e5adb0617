namespace CrystalNebula.Platform;

/// <summary>A leaderboard as the platform service answers it; the player's own score is none when never posted.</summary>
public sealed class LeaderboardData
{
    public LeaderboardScore? PlayerScore { get; init; }
}
