using CrystalNebula.App;
using CrystalNebula.ContentPack;
using CrystalNebula.Net;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>The game's own content (content/ of the repository) packed once with the shipped codec.</summary>
public sealed class ShippedTables : IDisposable
{
    public ShippedTables()
    {
        PackageFolder = Path.Combine(Path.GetTempPath(), "cn-economy-" + Guid.NewGuid().ToString("N"));
        using var codec = GameSettings.Load(null, _ => null).CreateFileCodec(0);
        new ContentPacker(codec.Encipher).Pack(FindContentFolder(), PackageFolder);
    }

    public string PackageFolder { get; }

    /// <summary>The repository's content folder, found upwards from the test program.</summary>
    private static string FindContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "tables", "Planet.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }

    public void Dispose()
    {
        if (Directory.Exists(PackageFolder)) Directory.Delete(PackageFolder, recursive: true);
    }
}
