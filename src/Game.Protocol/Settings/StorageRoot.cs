namespace CrystalNebula.Protocol.Settings;

/// <summary>Where the game keeps its local files: this game's folder in the user's data folder, unless overridden.</summary>
public static class StorageRoot
{
    /// <summary>Environment variable naming another root folder (tests, portable installs).</summary>
    public const string OverrideVariable = "CRYSTALNEBULA_DATA_DIR";
    public const string FolderName = "CrystalNebula";

    /// <param name="overrideFolder">The override, used as given when not blank.</param>
    /// <param name="userDataFolder">The user's local application-data folder; blank when the platform has none.</param>
    /// <param name="programFolder">Fallback parent when there is no user data folder.</param>
    public static string Resolve(string? overrideFolder, string? userDataFolder, string programFolder)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return Path.GetFullPath(overrideFolder);
        string parent = string.IsNullOrWhiteSpace(userDataFolder) ? programFolder : userDataFolder;
        return Path.GetFullPath(Path.Combine(parent, FolderName));
    }

    /// <summary>The root for this process, from the environment.</summary>
    /// <param name="userDataFolder">The platform's per-user data folder (the engine's data folders know it).</param>
    public static string FromEnvironment(string? userDataFolder) =>
        Resolve(Environment.GetEnvironmentVariable(OverrideVariable), userDataFolder, AppContext.BaseDirectory);
}
