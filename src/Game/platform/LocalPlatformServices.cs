namespace CrystalNebula.Platform;

/// <summary>
/// The platform service of this program: always signed in with an empty account and no service behind it.
/// The cloud save answers inside the call and keeps nothing, so a cloud load always finds nothing stored.
/// Achievements reported and the best score of each board are kept in memory for the run.
/// </summary>
public sealed class LocalPlatformServices : IPlatformServices
{
    private readonly List<PlatformAchievement?> achievements = [];
    private readonly Dictionary<string, long> bestScores = new(StringComparer.Ordinal);

    public bool IsLogined => true;

    public string Account => string.Empty;

    public bool IsCloudRequest { get; private set; }

    public void SaveToCloud(string name, byte[] bytes, Action<bool> callback)
    {
        IsCloudRequest = false;
        callback(true);
    }

    public void LoadToCloud(string name, Action<byte[]?, int> callback) => callback(null, 1);

    /// <summary>A copy: the caller may walk it while achievements are reported.</summary>
    public List<PlatformAchievement?> Get_Achievements() => [.. achievements];

    public void ClearAchievement(string? tag, Action<bool> callback)
    {
        bool ok = !string.IsNullOrEmpty(tag);
        if (ok && !achievements.Exists(a => a?.Id == tag)) achievements.Add(new PlatformAchievement(tag!, true));
        callback(ok);
    }

    public void PostToLeaderboard(long score, string? boardTag, Action<bool>? callback)
    {
        bool ok = !string.IsNullOrEmpty(boardTag);
        if (ok && (!bestScores.TryGetValue(boardTag!, out long best) || score > best)) bestScores[boardTag!] = score;
        callback?.Invoke(ok);
    }

    public void Get_LeaderboardScore(string? boardTag, Action<long> callback) =>
        callback(boardTag is not null && bestScores.TryGetValue(boardTag, out long best) ? best : 0);
}
