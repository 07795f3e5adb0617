namespace CrystalNebula.Platform;

/// <summary>
/// The platform game service on a desktop: always signed in with an empty account; achievements and the best
/// score per board are kept in memory for the run, and every answer comes inside the call.
/// </summary>
public sealed class PlatformGameStandIn : IPlatformGameService
{
    private readonly HashSet<string> cleared = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> best = new(StringComparer.Ordinal);

    public bool IsLogined => true;

    public string Account => string.Empty;

    public IReadOnlyCollection<string> ClearedAchievements => cleared;

    public void ClearAchievement(string tag, Action<bool> done)
    {
        bool ok = !string.IsNullOrEmpty(tag);
        if (ok) cleared.Add(tag);
        done?.Invoke(ok);
    }

    public void PostToLeaderboard(long score, string tag, Action<bool>? done)
    {
        bool ok = !string.IsNullOrEmpty(tag);
        if (ok && (!best.TryGetValue(tag, out long old) || score > old)) best[tag] = score;
        done?.Invoke(ok);
    }

    public void Get_LeaderboardScore(string tag, Action<LeaderboardData?> loaded)
    {
        if (loaded is null) return;
        LeaderboardScore? mine = tag is not null && best.TryGetValue(tag, out long score) ? new LeaderboardScore(score) : null;
        loaded(new LeaderboardData { PlayerScore = mine });
    }
}
