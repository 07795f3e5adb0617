using CrystalNebula.Platform;

namespace CrystalNebula.Game.Tests.State.Collect;

/// <summary>A platform service that records the achievements reported and the scores posted, and can refuse reports.</summary>
internal sealed class RecordingPlatform : IPlatformServices
{
    public List<string> Cleared { get; } = [];
    public List<(string, long)> Posts { get; } = [];
    public bool Accept { get; set; } = true;
    public bool IsLogined { get; set; } = true;
    public string Account => string.Empty;
    public bool IsCloudRequest => false;

    public void SaveToCloud(string name, byte[] bytes, Action<bool> callback) => callback(true);

    public void LoadToCloud(string name, Action<byte[]?, int> callback) => callback(null, 1);

    public List<PlatformAchievement?> Get_Achievements() => [];

    public void ClearAchievement(string? tag, Action<bool> callback)
    {
        if (Accept) Cleared.Add(tag ?? string.Empty);
        callback(Accept);
    }

    public void PostToLeaderboard(long score, string? boardTag, Action<bool>? callback)
    {
        Posts.Add((boardTag ?? string.Empty, score));
        callback?.Invoke(true);
    }

    public void Get_LeaderboardScore(string? boardTag, Action<long> callback) => callback(0);
}
