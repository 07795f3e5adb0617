using CrystalNebula.Engine.UI;

namespace CrystalNebula.Platform;

/// <summary>
/// The platform of this program: no service behind it. Sign-in always succeeds, achievement progress and the best
/// score of each board are kept in memory for the run (an achievement counts as completed from 100 percent), and
/// the platform's screens are only remembered as asked for, since a desktop has none.
/// </summary>
public sealed class LocalSocialPlatform : ISocialPlatform
{
    private readonly SortedDictionary<string, double> progress = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> bestScores = new(StringComparer.Ordinal);

    public string UserName => string.Empty;

    /// <summary>A desktop keeps no profile picture.</summary>
    public Sprite? UserPicture => null;

    /// <summary>The screen asked for last; <see cref="PlatformScreen.None"/> before any.</summary>
    public PlatformScreen LastScreen { get; private set; }

    public void Authenticate(Action<bool> done) => done(true);

    public void ReportProgress(string id, double percent, Action<bool>? done)
    {
        bool ok = !string.IsNullOrEmpty(id) && double.IsFinite(percent);
        if (ok && (!progress.TryGetValue(id, out double old) || percent > old)) progress[id] = percent;
        done?.Invoke(ok);
    }

    public void LoadAchievements(Action<IReadOnlyList<PlatformAchievement?>?> done)
    {
        var records = new List<PlatformAchievement?>(progress.Count);
        foreach (var (id, percent) in progress) records.Add(new PlatformAchievement(id, percent >= 100.0));
        done(records);
    }

    public void ReportScore(long score, string board, Action<bool>? done)
    {
        bool ok = !string.IsNullOrEmpty(board);
        if (ok && (!bestScores.TryGetValue(board, out long best) || score > best)) bestScores[board] = score;
        done?.Invoke(ok);
    }

    public void LoadScores(LeaderboardRequest request, Action<long?> done) =>
        done?.Invoke(request.Board is { } board && bestScores.TryGetValue(board, out long best) ? best : null);

    public void Show(PlatformScreen screen) => LastScreen = screen;
}
