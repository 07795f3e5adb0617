/*
 * Packs the content folder once and holds the tables as read back, for the test classes that join
 * the collection below. The constructor does all the work in order: create the codec, pack, open a
 * reader on the result, then read each catalogue table into a dictionary that Table and Rows serve
 * from. Tests share this one instance, so they must not change it or its folder.
 */
using System.Reflection;
using CrystalNebula.App;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.Net;

namespace CrystalNebula.ContentPack.Tests;

/// <summary>
/// The authored content packed once into a temporary package folder with the shipped codec settings, and
/// every table read back through the loader's path.
/// </summary>
public sealed class PackedContent : IDisposable
{
    public PackedContent()
    {
        PackageFolder = Path.Combine(Path.GetTempPath(), "cn-pack-" + Guid.NewGuid().ToString("N"));
        Settings = GameSettings.Load(null, _ => null);
        Codec = Settings.CreateFileCodec(0);
        Written = new ContentPacker(Codec.Encipher).Pack(ContentFolder, PackageFolder);
        Reader = new PackagedTableReader(new PackagedAssetReader(PackageFolder), Codec.Decipher);
        // A table that cannot be read stops the fixture here, so no test runs against a partial
        // set.
        foreach (PackagedTable table in PackagedTableCatalog.All)
            tables[table.Name] = Reader.Read(table) ?? throw new InvalidOperationException(table.FileName + " did not read back");
    }

    /// <summary>The repository's content folder.</summary>
    public static string ContentFolder { get; } = typeof(PackedContent).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "ContentFolder").Value!;

    public string PackageFolder { get; }

    public GameSettings Settings { get; }

    public FileCodec Codec { get; }

    public IReadOnlyList<string> Written { get; }

    public PackagedTableReader Reader { get; }

    private readonly Dictionary<string, PackagedTableContents> tables = new(StringComparer.Ordinal);

    /// <summary>
    /// Names are matched case-sensitively, and an unknown one throws.
    /// </summary>
    public PackagedTableContents Table(string name) => tables[name];

    /// <summary>The wire rows of a table as read back.</summary>
    public List<TRow> Rows<TRow>(string name) where TRow : class => [.. tables[name].PacketsOf<TRow>()];

    public void Dispose()
    {
        Codec.Dispose();
        if (Directory.Exists(PackageFolder)) Directory.Delete(PackageFolder, recursive: true);
    }
}

/// <summary>
/// Classes that carry this collection name get the same PackedContent and do not run in parallel
/// with each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class PackedContentCollection : ICollectionFixture<PackedContent>
{
    public const string Name = "packed content";
}
