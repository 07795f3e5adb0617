using CrystalNebula.Core.Base;

namespace CrystalNebula.Platform;

/// <summary>
/// The game's one link to the platform game service, a scene singleton reached through <see cref="Platform"/>.
/// These are the members the driver, the title page and the options window use; the rest of the client comes
/// with the platform bridge.
/// </summary>
public sealed partial class PlatformServices : SingletonElement<PlatformServices>, IPlatformService
{
    /// <summary>The registered instance as the platform interface; none when there is none.</summary>
    public static IPlatformService? Platform => Instance;

    public bool IsLogined => true;

    public string Account => string.Empty;

    public void Initialize() { }

    public void ShowLeaderboard() { }

    public void ShowAchievement() { }
}
