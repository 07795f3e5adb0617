using Space_Data;

namespace CrystalNebula.ContentPack;

/// <summary>One packaged table as read back: the download, its wire rows, the row objects and the rows left out.</summary>
public sealed class PackagedTableContents
{
    public PackagedTableContents(PackagedTable table, Packet_TableParent download, IReadOnlyList<object?> packets,
        IReadOnlyList<object> rows, IReadOnlyList<string> skippedRows)
    {
        Table = table;
        Download = download;
        Packets = packets;
        Rows = rows;
        SkippedRows = skippedRows;
    }

    public PackagedTable Table { get; }

    public Packet_TableParent Download { get; }

    /// <summary>The wire rows in file order.</summary>
    public IReadOnlyList<object?> Packets { get; }

    /// <summary>The row objects filled by the setters, in file order, without the skipped rows.</summary>
    public IReadOnlyList<object> Rows { get; }

    /// <summary>One line per row the loader would leave out.</summary>
    public IReadOnlyList<string> SkippedRows { get; }

    /// <summary>The wire rows as their record type.</summary>
    public IEnumerable<TRow> PacketsOf<TRow>() where TRow : class
    {
        for (int i = 0; i < Packets.Count; i++)
            if (Packets[i] is TRow row) yield return row;
    }
}
