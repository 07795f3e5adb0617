/*
 * Stands in for the platform beneath the client: requests are kept in lists in the order they
 * came, and answers are read from settable properties at the moment of the call. Callbacks run
 * before the call returns, so a test can check results at once.
 */
using CrystalNebula.Engine.UI;
using CrystalNebula.Platform;

namespace CrystalNebula.Game.Tests.Platform;

/// <summary>A platform that records what the client asks of it and answers as the test says.</summary>
internal sealed class RecordingSocialPlatform : ISocialPlatform
{
    public bool SignInSucceeds { get; set; } = true;
    public List<(string Id, double Percent)> Progress { get; } = [];
    public List<PlatformAchievement?> Records { get; } = [];
    public List<LeaderboardRequest> ScoreRequests { get; } = [];
    public long? OwnScore { get; set; }
    public List<PlatformScreen> Screens { get; } = [];

    public string UserName => "Pilot";

    public Sprite? UserPicture { get; set; }

    public void Authenticate(Action<bool> done) => done(SignInSucceeds);

    public void ReportProgress(string id, double percent, Action<bool>? done)
    {
        Progress.Add((id, percent));
        done?.Invoke(true);
    }

    /// <summary>
    /// Hands over the list itself, so records a test changes between loads show up in the next one.
    /// </summary>
    public void LoadAchievements(Action<IReadOnlyList<PlatformAchievement?>?> done) => done(Records);

    /// <summary>
    /// Accepted but not recorded, unlike progress reports and score requests.
    /// </summary>
    public void ReportScore(long score, string board, Action<bool>? done) => done?.Invoke(true);

    public void LoadScores(LeaderboardRequest request, Action<long?> done)
    {
        ScoreRequests.Add(request);
        done(OwnScore);
    }

    public void Show(PlatformScreen screen) => Screens.Add(screen);
}
