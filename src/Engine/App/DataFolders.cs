namespace CrystalNebula.Engine.App;

/// <summary>Where the program keeps things: the user's data folder (saves, settings) and the shipped assets.</summary>
public sealed class DataFolders(string persistentDataPath, string assetsPath)
{
    /// <summary>Per-user, writable, kept between runs.</summary>
    public string PersistentDataPath { get; } = persistentDataPath;

    /// <summary>Read-only files shipped beside the program (fonts).</summary>
    public string AssetsPath { get; } = assetsPath;

    /// <summary>
    /// The user's data folder for <paramref name="appName"/> under <see cref="UserDataRoot"/>; assets from the
    /// program's own folder.
    /// </summary>
    public static DataFolders ForUser(string appName) =>
        new(Path.Combine(UserDataRoot(), appName), Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <summary>The folder that holds per-user program data: $XDG_DATA_HOME or ~/.local/share on Linux, the local application-data folder elsewhere.</summary>
    public static string UserDataRoot()
    {
        if (!OperatingSystem.IsLinux()) return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    }

    /// <summary>Creates the data folder when missing; answers its path.</summary>
    public string EnsurePersistentDataPath()
    {
        Directory.CreateDirectory(PersistentDataPath);
        return PersistentDataPath;
    }
}
