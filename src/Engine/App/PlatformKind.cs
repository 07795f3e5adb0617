namespace CrystalNebula.Engine.App;

/// <summary>The operating system the program runs on; the game maps it to its own platform codes.</summary>
public enum PlatformKind
{
    Other,
    Linux,
    Windows,
    MacOS,
}
