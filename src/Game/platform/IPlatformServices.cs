namespace CrystalNebula.Platform;

/// <summary>
/// The platform game service: sign-in state, the cloud save of the player files, achievements and leaderboards.
/// Every callback is called exactly once, on the main thread.
/// </summary>
public interface IPlatformServices
{
    /// <summary>The player is signed in to the platform game service.</summary>
    bool IsLogined { get; }

    /// <summary>The signed-in account; empty when none.</summary>
    string Account { get; }

    /// <summary>A cloud save or load is in flight; no other cloud request starts meanwhile.</summary>
    bool IsCloudRequest { get; }

    /// <summary>Stores the bytes under the name; the callback gets whether the upload succeeded.</summary>
    void SaveToCloud(string name, byte[] bytes, Action<bool> callback);

    /// <summary>Fetches the bytes stored under the name: (bytes or none when nothing is stored, status 1 when the service answered).</summary>
    void LoadToCloud(string name, Action<byte[]?, int> callback);

    List<PlatformAchievement?> Get_Achievements();

    /// <summary>Reports the achievement complete; an empty tag answers false.</summary>
    void ClearAchievement(string? tag, Action<bool> callback);

    void PostToLeaderboard(long score, string? boardTag, Action<bool>? callback);

    /// <summary>The player's own all-time score on the board (0 without a score).</summary>
    void Get_LeaderboardScore(string? boardTag, Action<long> callback);
}
