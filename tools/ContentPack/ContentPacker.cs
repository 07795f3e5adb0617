using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Packaged;
using Space_Data;

namespace CrystalNebula.ContentPack;

/// <summary>
/// Packs the content folder into the package folder: each table's rows bound to its wire records, checked
/// through the game's row setters, wrapped in its download and written as UTF-8 JSON enciphered with file
/// codec 0; then the version header. The same content gives the same bytes, and a file whose bytes did not
/// change is not rewritten.
/// </summary>
public sealed class ContentPacker
{
    private readonly ByteTransform encipher;

    /// <param name="encipher">File codec 0's encipher step; it must be deterministic for reproducible builds.</param>
    public ContentPacker(ByteTransform encipher)
    {
        ArgumentNullException.ThrowIfNull(encipher);
        this.encipher = encipher;
    }

    /// <summary>Packs every table; throws <see cref="ContentPackException"/> listing every content error found.</summary>
    /// <returns>The files written or already up to date, relative to the output folder.</returns>
    public IReadOnlyList<string> Pack(string contentFolder, string outputFolder)
    {
        var binder = new ContentRowBinder();
        CheckNoStrayFiles(contentFolder, binder);
        var downloads = new List<(PackagedTable Table, Packet_TableParent Download)>(PackagedTableCatalog.All.Count);
        foreach (PackagedTable table in PackagedTableCatalog.All)
        {
            Packet_TableParent? download = BuildDownload(contentFolder, table, binder);
            if (download is not null) downloads.Add((table, download));
        }
        if (binder.Errors.Count > 0) throw new ContentPackException(binder.Errors);

        long version = ((Ack_GT_Config)downloads[0].Download).ConfigInfo!.GameVersion;
        var written = new List<string>(downloads.Count + 1);
        foreach (var (table, download) in downloads)
        {
            download.Result = 1;
            download.GameVersion = version;
            written.Add(Write(outputFolder, table.FileName, download));
        }
        written.Add(Write(outputFolder, PackagedTableFiles.VersionHeaderPath, new Packet_Header_Old { Result = 1, GameVersion = version }));
        written.Add(WriteBytes(outputFolder, PackagedTableFiles.TextCodepointsPath, TextCodepointList.Build(contentFolder)));
        return written;
    }

    private static Packet_TableParent? BuildDownload(string contentFolder, PackagedTable table, ContentRowBinder binder)
    {
        int errorsBefore = binder.Errors.Count;
        var rows = new List<object>();
        foreach (string file in table.ContentFiles)
        {
            string path = Path.Combine(contentFolder, file);
            if (!File.Exists(path))
            {
                binder.Add(new ContentException(file, null, null, $"missing: table {table.Index} ({table.Name}) is authored here"));
                continue;
            }
            int errorsInFile = binder.Errors.Count;
            IReadOnlyList<object> bound = table.Bind(binder, file, File.ReadAllBytes(path));
            // Row numbers below count bound rows, so they match the file only when every row bound.
            bool allBound = binder.Errors.Count == errorsInFile;
            for (int i = 0; allBound && i < bound.Count; i++)
            {
                try
                {
                    table.ToDataRow(bound[i]);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    binder.Add(new ContentException(file, "row " + (i + 1), null, "the row's setter refused it: " + e.Message));
                }
                rows.Add(bound[i]);
            }
        }
        if (binder.Errors.Count > errorsBefore) return null;
        try
        {
            return table.CreateDownload(rows, string.Join(" + ", table.ContentFiles));
        }
        catch (ContentException e)
        {
            binder.Add(e);
            return null;
        }
    }

    /// <summary>A JSON file that no table reads is a misnamed table, not something to ship silently without.</summary>
    private static void CheckNoStrayFiles(string contentFolder, ContentRowBinder binder)
    {
        var known = new HashSet<string>(PackagedTableCatalog.UnpackedContentFiles, StringComparer.Ordinal);
        foreach (PackagedTable table in PackagedTableCatalog.All)
            foreach (string file in table.ContentFiles) known.Add(file);
        foreach (string folder in new[] { "tables", "texts" })
        {
            string full = Path.Combine(contentFolder, folder);
            if (!Directory.Exists(full)) continue;
            foreach (string path in Directory.EnumerateFiles(full, "*.json"))
            {
                string file = folder + "/" + Path.GetFileName(path);
                if (!known.Contains(file)) binder.Add(new ContentException(file, null, null, "no packaged table is authored in this file"));
            }
        }
    }

    private string Write(string outputFolder, string name, object record)
    {
        byte[] bytes = encipher(JsonCodec.ToJsonBytes(record))
            ?? throw new InvalidOperationException("The file codec refused to encipher " + name);
        return WriteBytes(outputFolder, name, bytes);
    }

    private static string WriteBytes(string outputFolder, string name, byte[] bytes)
    {
        string path = Path.Combine(outputFolder, name);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return name;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
        return name;
    }
}
