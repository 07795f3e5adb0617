/*
 * Binds the untyped table interface to one download type and one row type, so the packer and the
 * reader can pass rows as plain objects while the casts and the two supplied delegates stay here.
 */
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Packaged;
using Space_Data;

namespace CrystalNebula.ContentPack;

/// <summary>A packaged table with its download and wire row types.</summary>
public sealed class PackagedTable<TDownload, TRow> : PackagedTable
    where TDownload : Packet_TableParent
    where TRow : class
{
    private readonly Func<List<TRow?>, string, TDownload> create;
    private readonly Func<TRow, object> toData;

    /// <param name="create">Builds the download from the rows; may throw <see cref="ContentException"/>.</param>
    /// <param name="toData">Makes the game's row object through the row's setter.</param>
    public PackagedTable(int index, string name, IReadOnlyList<string> contentFiles,
        Func<List<TRow?>, string, TDownload> create, Func<TRow, object> toData)
        : base(index, name, contentFiles)
    {
        this.create = create;
        this.toData = toData;
    }

    public override Type DownloadType => typeof(TDownload);

    public override Type RowType => typeof(TRow);

    /// <summary>
    /// Each row is cast back to TRow, so the rows must be ones this table's own Bind returned; a
    /// row of another type throws InvalidCastException. The rows are copied in order into a new
    /// typed list because create takes a List of TRow, and a ContentException from create passes
    /// through to the caller.
    /// </summary>
    public override Packet_TableParent CreateDownload(IReadOnlyList<object> rows, string source)
    {
        var list = new List<TRow?>(rows.Count);
        for (int i = 0; i < rows.Count; i++) list.Add((TRow)rows[i]);
        return create(list, source);
    }

    public override IReadOnlyList<object?>? RowsOf(Packet_TableParent download) => download.Get_Container<TRow>();

    public override object ToDataRow(object row) => toData((TRow)row);

    public override Packet_TableParent? Read(PackagedAssetReader assets, ByteTransform decipher) =>
        PackagedJson.Read<TDownload>(assets, FileName, decipher);

    internal override IReadOnlyList<object> Bind(ContentRowBinder binder, string file, ReadOnlySpan<byte> json) =>
        binder.BindRows<TRow>(file, json);
}
