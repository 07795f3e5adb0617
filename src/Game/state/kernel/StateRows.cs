using CrystalNebula.Engine.Logging;

namespace CrystalNebula.State.Kernel;

/// <summary>The walks over saved and table lists that the manager and its parts share.</summary>
public static class StateRows
{
    /// <summary>
    /// Files a list of table rows. An error in the size step or in one row is reported to <paramref name="failures"/>
    /// and the next row follows: the containers only lose their presizing, the table only that row.
    /// </summary>
    public static void Set_TableRows<TRow>(List<TRow?>? rows, Action<TRow> rowStep, Action<int>? sizeStep, FailureLog failures)
        where TRow : class
    {
        if (rows is null || rows.Count == 0) return;
        if (sizeStep is not null)
        {
            try
            {
                sizeStep(rows.Count);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                failures.Report("the presizing for " + rows.Count + " rows of " + typeof(TRow).Name + " threw", e);
            }
        }
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not { } row) continue;
            try
            {
                rowStep(row);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                failures.Report("row " + i + " of " + typeof(TRow).Name + " could not be filed and is left out", e);
            }
        }
    }

    /// <summary>Walks a saved list without a guard: an error there fails the whole load.</summary>
    public static void ForEachPresent<T>(List<T?>? list, Action<T> step) where T : class
    {
        if (list is null) return;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { } item) step(item);
    }

    /// <summary>The packets of a map's items; an empty map gives no list, which the codecs then leave out.</summary>
    public static List<TPacket?>? PacketsOf<TKey, TItem, TPacket>(SortedDictionary<TKey, TItem> map, Func<TItem, TPacket> packet)
        where TKey : notnull where TPacket : class
    {
        if (map.Count == 0) return null;
        var list = new List<TPacket?>(map.Count);
        foreach (TItem item in map.Values) list.Add(packet(item));
        return list;
    }
}
