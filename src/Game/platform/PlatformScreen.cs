namespace CrystalNebula.Platform;

/// <summary>The platform's own screens the game can ask for.</summary>
public enum PlatformScreen
{
    None = 0,
    Leaderboards = 1,
    Achievements = 2,
}
