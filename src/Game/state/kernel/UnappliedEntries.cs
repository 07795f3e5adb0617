using System.Globalization;
using System.Text;
using CrystalNebula.Protocol.Codec;

namespace CrystalNebula.State.Kernel;

/// <summary>
/// The entries of the saved lists that the player state could not take (a step threw, or answered that it cannot
/// apply the entry: a costume the store table does not know), each kept as it was read with its place in its list.
/// The next save writes them back in those places, so a load never loses a player's item by leaving it out of the
/// list it came in. Each one is reported to the state's failures when it is met. A new record or a cleared player
/// state forgets them.
/// </summary>
public sealed class UnappliedEntries
{
    private readonly StateContext context;
    private readonly Dictionary<string, List<(int Index, object Entry)>> held = [];

    public UnappliedEntries(StateContext context) => this.context = context;

    /// <summary>Entries kept now, over all lists.</summary>
    public int Count => held.Values.Sum(list => list.Count);

    /// <summary>The kept entries of one list, in list order.</summary>
    public IReadOnlyList<object> Of(string list) => held.TryGetValue(list, out var kept) ? kept.ConvertAll(k => k.Entry) : [];

    /// <summary>Applies each present entry of the saved list <paramref name="list"/>; one whose step throws is kept.</summary>
    public void Apply<T>(string list, List<T?>? entries, Action<T> step) => Apply(list, entries, entry =>
    {
        step(entry);
        return true;
    });

    /// <summary>As <see cref="Apply{T}(string, List{T}, Action{T})"/>; an entry the step answers false for is kept too.</summary>
    public void Apply<T>(string list, List<T?>? entries, Func<T, bool> step)
    {
        held.Remove(list);
        if (entries is null) return;
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i] is not { } entry) continue;
            Exception? error = null;
            bool applied;
            try
            {
                applied = step(entry);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // One bad entry must not stop the rest of the list.
                error = e;
                applied = false;
            }
            if (applied) continue;
            if (!held.TryGetValue(list, out var kept)) held[list] = kept = [];
            kept.Add((i, entry));
            context.Failures.Report(string.Format(CultureInfo.InvariantCulture,
                "entry {0} of the saved {1} could not be applied and is kept for the next save: {2}", i, list, ValueText(entry)), error);
        }
    }

    /// <summary>
    /// The gathered list with the kept entries of <paramref name="list"/> back in their places (a gathered list that
    /// is none becomes one when entries are kept). An entry whose <paramref name="key"/> the gathered list already has
    /// was partly applied and is written by its part, so it is not written twice.
    /// </summary>
    public List<T?>? WriteBack<T, TKey>(string list, List<T?>? gathered, Func<T, TKey> key) where TKey : notnull
    {
        if (!held.TryGetValue(list, out var kept)) return gathered;
        List<T?> result = gathered ?? new List<T?>(kept.Count);
        var present = new HashSet<TKey>();
        foreach (T? entry in result)
            if (entry is not null) present.Add(key(entry));
        foreach ((int index, object entry) in kept)
        {
            var typed = (T)entry;
            if (present.Add(key(typed))) result.Insert(Math.Min(index, result.Count), typed);
        }
        return result;
    }

    /// <summary>Forgets every kept entry: a new record is applied, or the player state was cleared.</summary>
    public void Clear() => held.Clear();

    private static string ValueText(object entry) => Encoding.UTF8.GetString(JsonCodec.ToJsonBytes(entry));
}
