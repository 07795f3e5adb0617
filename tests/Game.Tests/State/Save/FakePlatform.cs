using CrystalNebula.Platform;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// A platform service that keeps what is uploaded, can be signed out or under another account, can fail
/// uploads, and can hold cloud answers back (a request in flight) until the test releases them.
/// </summary>
public sealed class FakePlatform : IPlatformService
{
    private readonly Queue<Action> heldBack = new();

    public bool IsLogined { get; set; } = true;

    public string Account { get; set; } = string.Empty;

    public string E_Mail => string.Empty;

    public bool IsCloudRequest => heldBack.Count > 0;

    public Dictionary<string, byte[]> Cloud { get; } = new(StringComparer.Ordinal);

    /// <summary>Status given by cloud loads (1: the service answered).</summary>
    public int LoadStatus { get; set; } = 1;

    /// <summary>Names whose upload fails.</summary>
    public HashSet<string> FailingUploads { get; } = new(StringComparer.Ordinal);

    public bool HoldAnswers { get; set; }

    public List<string> Uploads { get; } = [];

    public List<PlatformAchievement?> Achievements { get; } = [];

    public long BoardScore { get; set; }

    public void SaveToCloud(string name, byte[] bytes, Action<bool>? callback) => Answer(() =>
    {
        Uploads.Add(name);
        bool ok = !FailingUploads.Contains(name);
        if (ok) Cloud[name] = bytes;
        callback?.Invoke(ok);
    });

    public void LoadToCloud(string name, Action<byte[]?, int>? callback) =>
        Answer(() => callback?.Invoke(Cloud.TryGetValue(name, out byte[]? bytes) ? bytes : null, LoadStatus));

    /// <summary>Runs the answers held back, in order.</summary>
    public void Release()
    {
        while (heldBack.Count > 0) heldBack.Dequeue()();
    }

    public List<PlatformAchievement?> Get_Achievements() => Achievements;

    public PlatformAchievement? Get_Achievement(string? tag) => Achievements.Find(a => a?.Id == tag);

    public void ClearAchievement(string? tag, Action<bool>? callback) => callback?.Invoke(!string.IsNullOrEmpty(tag));

    public void ProgressAchievement(string? tag, double percent, Action<bool>? callback) => callback?.Invoke(true);

    public void LoadAchievements(Action<bool>? callback) => callback?.Invoke(true);

    public void Initialize() { }

    public void Login(Action<bool>? callback) => callback?.Invoke(IsLogined);

    public void Logout() { }

    public string GetName() => string.Empty;

    public void ShowLeaderboard() { }

    public void ShowAchievement() { }

    public void PostToLeaderboard(long score, string? boardTag, Action<bool>? callback) => callback?.Invoke(true);

    public void Get_LeaderboardScore(string? boardTag, Action<long> callback) => callback(BoardScore);

    private void Answer(Action answer)
    {
        if (HoldAnswers) heldBack.Enqueue(answer);
        else answer();
    }
}
