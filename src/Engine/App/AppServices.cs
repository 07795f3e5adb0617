namespace CrystalNebula.Engine.App;

/// <summary>What the program offers the game about its surroundings.</summary>
public sealed class AppServices(DataFolders folders, Settings.StoredSettings settings, ILinkOpener links, string systemLanguage, PlatformKind platform)
{
    public DataFolders Folders { get; } = folders;

    public Settings.StoredSettings Settings { get; } = settings;

    public ILinkOpener Links { get; } = links;

    /// <summary>ISO 639-1 code, lower case, or "" when unknown.</summary>
    public string SystemLanguage { get; } = systemLanguage;

    public PlatformKind Platform { get; } = platform;

    /// <summary>Frames per second the host aims at; 0 or less means the host's default.</summary>
    public int TargetFrameRate { get; set; }

    public static PlatformKind CurrentPlatform() =>
        OperatingSystem.IsLinux() ? PlatformKind.Linux
        : OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : PlatformKind.Other;
}
