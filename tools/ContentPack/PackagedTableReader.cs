using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Packaged;
using Space_Data;

namespace CrystalNebula.ContentPack;

/// <summary>
/// Reads the packaged tables back the way the game's table loader does: packaged-asset reader, file codec 0's
/// decipher step, JSON, the table's download, its container view, and each row through its setter.
/// </summary>
public sealed class PackagedTableReader
{
    private readonly PackagedAssetReader assets;
    private readonly ByteTransform decipher;

    public PackagedTableReader(PackagedAssetReader assets, ByteTransform decipher)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(decipher);
        this.assets = assets;
        this.decipher = decipher;
    }

    /// <summary>The packaged version header, or null when it is missing or unreadable.</summary>
    public Packet_Header_Old? ReadVersionHeader() =>
        PackagedJson.Read<Packet_Header_Old>(assets, PackagedTableFiles.VersionHeaderPath, decipher);

    /// <summary>The table's file read back, or null when it is missing or unreadable.</summary>
    public PackagedTableContents? Read(PackagedTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        Packet_TableParent? download = table.Read(assets, decipher);
        if (download is null) return null;
        IReadOnlyList<object?> packets = table.RowsOf(download) ?? [];
        var rows = new List<object>(packets.Count);
        var skipped = new List<string>();
        for (int i = 0; i < packets.Count; i++)
        {
            object? packet = packets[i];
            if (packet is null)
            {
                skipped.Add($"row {i + 1}: absent");
                continue;
            }
            try
            {
                rows.Add(table.ToDataRow(packet));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The loader leaves a row out when its setter fails; here that is reported instead.
                skipped.Add($"row {i + 1}: {e.Message}");
            }
        }
        return new PackagedTableContents(table, download, packets, rows, skipped);
    }
}
