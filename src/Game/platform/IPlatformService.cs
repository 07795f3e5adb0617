namespace CrystalNebula.Platform;

/// <summary>
/// The platform game service as the driver and the options window see it, through
/// <see cref="PlatformServices.Platform"/>: the fixed sign-in state and account, and the platform's own screens.
/// </summary>
public interface IPlatformService
{
    /// <summary>The player is signed in; always true here.</summary>
    bool IsLogined { get; }

    /// <summary>The signed-in account; always empty here.</summary>
    string Account { get; }

    /// <summary>Called once by the driver after the local options are loaded.</summary>
    void Initialize();

    /// <summary>Opens the platform's leaderboard screen.</summary>
    void ShowLeaderboard();

    /// <summary>Opens the platform's achievements screen.</summary>
    void ShowAchievement();
}
