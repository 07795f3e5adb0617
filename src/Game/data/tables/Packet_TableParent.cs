namespace Space_Data;

/// <summary>Base of every table download: a header and the table's wire rows.</summary>
public class Packet_TableParent : Packet_Header_Old
{
    /// <summary>
    /// The table's rows as a list of <typeparamref name="T"/>, the table's wire row type, or null
    /// when the rows are absent. Any other <typeparamref name="T"/> throws <see cref="InvalidCastException"/>.
    /// </summary>
    public virtual List<T>? Get_Container<T>() => null;

    protected static List<T>? View<T, TRow>(List<TRow>? rows) => rows is null ? null : (List<T>)(object)rows;
}
