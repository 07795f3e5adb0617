using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Packaged;
using Space_Data;

namespace CrystalNebula.ContentPack;

/// <summary>
/// One packaged table: its loader index, the content files it is authored in, its download record and wire row
/// type, and the row's own setter that turns a wire row into the game's row object.
/// </summary>
public abstract class PackagedTable
{
    protected PackagedTable(int index, string name, IReadOnlyList<string> contentFiles)
    {
        Index = index;
        Name = name;
        ContentFiles = contentFiles;
    }

    public int Index { get; }

    /// <summary>The table's name, as in <c>Ack_GT_&lt;Name&gt;</c>.</summary>
    public string Name { get; }

    /// <summary>Content files, relative to the content folder, whose rows are joined in this order.</summary>
    public IReadOnlyList<string> ContentFiles { get; }

    /// <summary>The packaged file, relative to the package folder.</summary>
    public string FileName => PackagedTableFiles.TableFileName(Index);

    public abstract Type DownloadType { get; }

    public abstract Type RowType { get; }

    /// <summary>The download carrying the rows. Throws <see cref="ContentException"/> when the rows do not fit it.</summary>
    public abstract Packet_TableParent CreateDownload(IReadOnlyList<object> rows, string source);

    /// <summary>The download's rows, through its own container view; null when absent.</summary>
    public abstract IReadOnlyList<object?>? RowsOf(Packet_TableParent download);

    /// <summary>The game's row object filled from the wire row by its setter; the setter's errors reach the caller.</summary>
    public abstract object ToDataRow(object row);

    /// <summary>The packaged download, read and deciphered as the table loader reads it; null when unreadable.</summary>
    public abstract Packet_TableParent? Read(PackagedAssetReader assets, ByteTransform decipher);

    internal abstract IReadOnlyList<object> Bind(ContentRowBinder binder, string file, ReadOnlySpan<byte> json);
}
