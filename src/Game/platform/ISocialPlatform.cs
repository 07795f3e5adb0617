using CrystalNebula.Engine.UI;

namespace CrystalNebula.Platform;

/// <summary>
/// What the platform itself offers the game service client: sign-in of the local user, achievement progress in
/// percent, the achievement records, leaderboard scores and the platform's two screens. Callbacks come on the main thread.
/// </summary>
public interface ISocialPlatform
{
    /// <summary>The local user's name; empty before sign-in.</summary>
    string UserName { get; }

    /// <summary>The local user's profile picture; none when the platform has none.</summary>
    Sprite? UserPicture { get; }

    void Authenticate(Action<bool> done);

    void ReportProgress(string id, double percent, Action<bool>? done);

    /// <summary>The player's achievement records; none when the platform has none to give.</summary>
    void LoadAchievements(Action<IReadOnlyList<PlatformAchievement?>?> done);

    void ReportScore(long score, string board, Action<bool>? done);

    /// <summary>The player's own score in the rows asked for; none when the player has no score there.</summary>
    void LoadScores(LeaderboardRequest request, Action<long?> done);

    void Show(PlatformScreen screen);
}
