namespace CrystalNebula.Engine.App;

/// <summary>Where the program keeps things: the user's data folder (saves, settings) and the shipped assets.</summary>
public sealed class DataFolders(string persistentDataPath, string assetsPath)
{
    /// <summary>Per-user, writable, kept between runs.</summary>
    public string PersistentDataPath { get; } = persistentDataPath;

    /// <summary>Read-only files shipped beside the program (fonts).</summary>
    public string AssetsPath { get; } = assetsPath;

    /// <summary>
    /// The user's data folder for <paramref name="appName"/>: $XDG_DATA_HOME or ~/.local/share on Linux,
    /// the local application-data folder elsewhere; assets from the program's own folder.
    /// </summary>
    public static DataFolders ForUser(string appName)
    {
        string root;
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        else
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }
        return new DataFolders(Path.Combine(root, appName), Path.Combine(AppContext.BaseDirectory, "assets"));
    }

    /// <summary>Creates the data folder when missing; answers its path.</summary>
    public string EnsurePersistentDataPath()
    {
        Directory.CreateDirectory(PersistentDataPath);
        return PersistentDataPath;
    }
}
