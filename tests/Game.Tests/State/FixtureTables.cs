using CrystalNebula.App;
using CrystalNebula.ContentPack;
using CrystalNebula.Net;

namespace CrystalNebula.Game.Tests.State;

/// <summary>
/// The small fixture content (Fixtures/content) packed once with the shipped codec, exactly as the build packs
/// the game's content. <see cref="CopyPackage"/> gives a test its own copy to damage.
/// </summary>
public sealed class FixtureTables : IDisposable
{
    public FixtureTables()
    {
        PackageFolder = Path.Combine(Path.GetTempPath(), "cn-fixture-" + Guid.NewGuid().ToString("N"));
        using var codec = GameSettings.Load(null, _ => null).CreateFileCodec(0);
        new ContentPacker(codec.Encipher).Pack(ContentFolder, PackageFolder);
    }

    public static string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "Fixtures", "content");

    public string PackageFolder { get; }

    public static string TableFile(string package, int index) =>
        Path.Combine(package, "tables", $"GameTable_{index:D2}.bytes");

    public string CopyPackage()
    {
        string copy = Path.Combine(Path.GetTempPath(), "cn-fixture-" + Guid.NewGuid().ToString("N"));
        foreach (string file in Directory.EnumerateFiles(PackageFolder, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(PackageFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    public void Dispose()
    {
        if (Directory.Exists(PackageFolder)) Directory.Delete(PackageFolder, recursive: true);
    }
}
