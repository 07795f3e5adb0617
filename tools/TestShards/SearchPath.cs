namespace CrystalNebula.TestShards;

/// <summary>Whether a program is on the PATH.</summary>
public static class SearchPath
{
    public static bool Has(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, program)));
}
