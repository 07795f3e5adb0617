using CrystalNebula.Game.Tests.Platform;
using CrystalNebula.Platform;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// A platform service that keeps what is uploaded, can be signed out or under another account, can fail
/// uploads, and can hold cloud answers back (a request in flight) until the test releases them.
/// </summary>
public sealed class FakePlatform : PlatformStub
{
    private readonly Queue<Action> heldBack = new();

    public override bool IsCloudRequest => heldBack.Count > 0;

    public Dictionary<string, byte[]> Cloud { get; } = new(StringComparer.Ordinal);

    /// <summary>Status given by cloud loads (1: the service answered).</summary>
    public int LoadStatus { get; set; } = 1;

    /// <summary>Names whose upload fails.</summary>
    public HashSet<string> FailingUploads { get; } = new(StringComparer.Ordinal);

    public bool HoldAnswers { get; set; }

    public List<string> Uploads { get; } = [];

    public List<PlatformAchievement?> Achievements { get; } = [];

    public long BoardScore { get; set; }

    public override void SaveToCloud(string name, byte[] bytes, Action<bool>? callback) => Answer(() =>
    {
        Uploads.Add(name);
        bool ok = !FailingUploads.Contains(name);
        if (ok) Cloud[name] = bytes;
        callback?.Invoke(ok);
    });

    public override void LoadToCloud(string name, Action<byte[]?, int>? callback) =>
        Answer(() => callback?.Invoke(Cloud.TryGetValue(name, out byte[]? bytes) ? bytes : null, LoadStatus));

    /// <summary>Runs the answers held back, in order.</summary>
    public void Release()
    {
        while (heldBack.Count > 0) heldBack.Dequeue()();
    }

    public override IList<PlatformAchievement?> Get_Achievements() => Achievements;

    public override void Get_LeaderboardScore(string? boardTag, Action<long?> callback) => callback(BoardScore);

    private void Answer(Action answer)
    {
        if (HoldAnswers) heldBack.Enqueue(answer);
        else answer();
    }
}
