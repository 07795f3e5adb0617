namespace CrystalNebula.Platform;

/// <summary>The platform game service as the game state manager uses it: sign-in state, achievements, leaderboards.</summary>
public interface IPlatformGameService
{
    bool IsLogined { get; }

    string Account { get; }

    /// <summary>Reports an achievement as done; <paramref name="done"/> gets whether the service took it.</summary>
    void ClearAchievement(string tag, Action<bool> done);

    void PostToLeaderboard(long score, string tag, Action<bool>? done);

    /// <summary>The board as the service holds it; none when it has no such board.</summary>
    void Get_LeaderboardScore(string tag, Action<LeaderboardData?> loaded);
}
