using System.Text;

namespace CrystalNebula.Bench.Load;

/// <summary>
/// One player's saves of one slot: the last the server acknowledged, and those sent after it whose answer never
/// came (the server may have stored any of them before it went down). A slot read back is checked against them:
/// another player's blocks are crossed, blocks that are none of these are lost.
/// </summary>
public sealed class SaveLedger(int player)
{
    private const string Stamp = "UserData02";
    private readonly List<SortedList<string, byte[]>> _unanswered = [];

    public SortedList<string, byte[]>? Acknowledged { get; private set; }

    /// <summary>True when something was sent since the last acknowledged save, so the slot's content is not yet certain.</summary>
    public bool IsUncertain => _unanswered.Count > 0;

    public bool IsEmpty => Acknowledged is null && _unanswered.Count == 0;

    /// <summary>A slot's blocks that name their player and save: a random block and a stamp.</summary>
    public static SortedList<string, byte[]> Blocks(int player, int save)
    {
        var random = new Random(player * 100_003 + save);
        var data = new byte[512 + random.Next(2048)];
        random.NextBytes(data);
        return new SortedList<string, byte[]>(StringComparer.Ordinal)
        {
            ["UserData01"] = data,
            [Stamp] = Encoding.UTF8.GetBytes($"player {player} save {save}"),
        };
    }

    public void Sent(SortedList<string, byte[]> blocks, bool acknowledged)
    {
        if (!acknowledged)
        {
            _unanswered.Add(blocks);
            return;
        }
        Acknowledged = blocks;
        _unanswered.Clear();
    }

    /// <summary>Checks blocks read back; one the server may hold becomes the known content.</summary>
    public SlotCheck Check(SortedList<string, byte[]>? read)
    {
        if (read is not null && read.TryGetValue(Stamp, out var stamp)
            && !Encoding.UTF8.GetString(stamp).StartsWith($"player {player} ", StringComparison.Ordinal))
            return SlotCheck.Crossed;
        if (Same(Acknowledged, read))
        {
            _unanswered.Clear();
            return SlotCheck.Held;
        }
        for (int i = _unanswered.Count - 1; i >= 0; i--)
        {
            if (!Same(_unanswered[i], read)) continue;
            Acknowledged = _unanswered[i];
            _unanswered.Clear();
            return SlotCheck.Held;
        }
        return SlotCheck.Lost;
    }

    /// <summary>True when both hold the same block names with the same bytes.</summary>
    public static bool Same(SortedList<string, byte[]>? a, SortedList<string, byte[]>? b)
    {
        if (a is null || b is null || a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (a.Keys[i] != b.Keys[i] || !a.Values[i].AsSpan().SequenceEqual(b.Values[i]))
                return false;
        return true;
    }
}
