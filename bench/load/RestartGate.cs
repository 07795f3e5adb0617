namespace CrystalNebula.Bench.Load;

/// <summary>
/// Keeps the players from running past a restart: the server is killed when a share of the requests is answered,
/// and a player half a share beyond it waits until that restart has been made. On a machine of usual speed nobody
/// waits and the kill cuts requests in flight; on a starved one the players cannot finish before every restart.
/// </summary>
public sealed class RestartGate(int players, int restarts)
{
    private readonly int[] waitingAt = new int[Math.Max(restarts, 0) + 1];
    private int finished;
    private int done;

    /// <summary>Restarts made so far.</summary>
    public int Done => Volatile.Read(ref done);

    /// <summary>Waits, before <paramref name="round"/> of <paramref name="rounds"/>, until the restart due before it has been made (or <paramref name="until"/>).</summary>
    public async Task BeforeRoundAsync(int round, int rounds, DateTime until)
    {
        if (restarts <= 0 || rounds <= 0) return;
        // Restart k is due before round rounds * (k + 0.5) / (restarts + 1).
        int due = Math.Min(restarts, (int)Math.Floor((double)round * (restarts + 1) / rounds - 0.5));
        if (due <= Done) return;
        Interlocked.Increment(ref waitingAt[due - 1]);
        while (Done < due && DateTime.UtcNow < until) await Task.Delay(5).ConfigureAwait(false);
    }

    /// <summary>A player has played all its rounds.</summary>
    public void Finished() => Interlocked.Increment(ref finished);

    /// <summary>Every player waits for the next restart or has finished, so it must be made now.</summary>
    public bool NextIsDue => Done < restarts && Volatile.Read(ref waitingAt[Done]) + Volatile.Read(ref finished) >= players;

    public void Restarted() => Interlocked.Increment(ref done);
}
