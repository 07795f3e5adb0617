using CrystalNebula.Game.Tests.Platform;

namespace CrystalNebula.Game.Tests.State.Collect;

/// <summary>A platform service that records the achievements reported and the scores posted, and can refuse reports.</summary>
internal sealed class RecordingPlatform : PlatformStub
{
    public List<string> Cleared { get; } = [];
    public List<(string, long)> Posts { get; } = [];
    public bool Accept { get; set; } = true;

    public override void ClearAchievement(string? tag, Action<bool>? callback)
    {
        if (Accept) Cleared.Add(tag ?? string.Empty);
        callback?.Invoke(Accept);
    }

    public override void PostToLeaderboard(long score, string? boardTag, Action<bool>? callback)
    {
        Posts.Add((boardTag ?? string.Empty, score));
        callback?.Invoke(true);
    }
}
