using CrystalNebula.Engine.UI;

namespace CrystalNebula.Platform;

/// <summary>
/// The platform game service as the game reaches it, through <see cref="PlatformServices.Platform"/> or the state
/// manager's <c>PlatformServices</c>: the sign-in state and account, achievements, leaderboards and the cloud copy of
/// the save files. Callbacks may be none unless a member says otherwise; each is called at most once, on the main thread.
/// </summary>
public interface IPlatformService
{
    /// <summary>The player is signed in to the platform game service.</summary>
    bool IsLogined { get; }

    /// <summary>The platform's record of the signed-in player; none, since no account is ever switched to.</summary>
    PlatformUser? LocalUser { get; }

    /// <summary>The signed-in account; empty when none.</summary>
    string Account { get; }

    string E_Mail { get; }

    /// <summary>Called once by the driver after the local options are loaded.</summary>
    void Initialize();

    /// <summary>Signs in and then loads the achievements; <paramref name="callback"/> gets whether both went through.</summary>
    void Login(Action<bool>? callback);

    void Logout();

    /// <summary>The profile picture of the platform's local user; none when the platform has none.</summary>
    Sprite? GetThumbnail();

    /// <summary>The platform's name of the signed-in player.</summary>
    string GetName();

    /// <summary>Opens the platform's leaderboard screen.</summary>
    void ShowLeaderboard();

    /// <summary>Opens the platform's achievements screen.</summary>
    void ShowAchievement();

    /// <summary>Reports the achievement complete; an empty tag answers false and sends nothing.</summary>
    void ClearAchievement(string? tag, Action<bool>? callback);

    /// <summary>Reports progress in percent for the achievement, unchanged.</summary>
    void ProgressAchievement(string? tag, double percent, Action<bool>? callback);

    void PostToLeaderboard(long score, string? boardTag, Action<bool>? callback);

    /// <summary>Refills the achievements from the platform; the callback gets true.</summary>
    void LoadAchievements(Action<bool>? callback);

    /// <summary>The achievement last loaded under the tag; none when absent.</summary>
    PlatformAchievement? Get_Achievement(string? tag);

    /// <summary>The achievements last loaded, in tag order; a live view that the next load refills.</summary>
    IList<PlatformAchievement?> Get_Achievements();

    /// <summary>The player's own all-time score on the board; none when the player has no score there.</summary>
    void Get_LeaderboardScore(string? boardTag, Action<long?> callback);

    /// <summary>A cloud save or load is in flight; no other cloud request starts meanwhile.</summary>
    bool IsCloudRequest { get; }

    /// <summary>Stores the bytes under the name; the callback gets whether the upload succeeded.</summary>
    void SaveToCloud(string name, byte[] bytes, Action<bool>? callback);

    /// <summary>Fetches the bytes stored under the name: (bytes or none when nothing is stored, status 1 when the service answered).</summary>
    void LoadToCloud(string name, Action<byte[]?, int>? callback);
}
