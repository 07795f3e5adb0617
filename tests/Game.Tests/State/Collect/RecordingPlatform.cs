using CrystalNebula.Platform;

namespace CrystalNebula.Game.Tests.State.Collect;

/// <summary>A platform service that records the achievements reported and the scores posted, and can refuse reports.</summary>
internal sealed class RecordingPlatform : IPlatformService
{
    public List<string> Cleared { get; } = [];
    public List<(string, long)> Posts { get; } = [];
    public bool Accept { get; set; } = true;
    public bool IsLogined { get; set; } = true;
    public string Account => string.Empty;
    public string E_Mail => string.Empty;
    public bool IsCloudRequest => false;

    public void SaveToCloud(string name, byte[] bytes, Action<bool>? callback) => callback?.Invoke(true);

    public void LoadToCloud(string name, Action<byte[]?, int>? callback) => callback?.Invoke(null, 1);

    public List<PlatformAchievement?> Get_Achievements() => [];

    public PlatformAchievement? Get_Achievement(string? tag) => null;

    public void ClearAchievement(string? tag, Action<bool>? callback)
    {
        if (Accept) Cleared.Add(tag ?? string.Empty);
        callback?.Invoke(Accept);
    }

    public void ProgressAchievement(string? tag, double percent, Action<bool>? callback) => callback?.Invoke(Accept);

    public void LoadAchievements(Action<bool>? callback) => callback?.Invoke(true);

    public void Initialize() { }

    public void Login(Action<bool>? callback) => callback?.Invoke(IsLogined);

    public void Logout() { }

    public string GetName() => string.Empty;

    public void ShowLeaderboard() { }

    public void ShowAchievement() { }

    public void PostToLeaderboard(long score, string? boardTag, Action<bool>? callback)
    {
        Posts.Add((boardTag ?? string.Empty, score));
        callback?.Invoke(true);
    }

    public void Get_LeaderboardScore(string? boardTag, Action<long> callback) => callback(0);
}
