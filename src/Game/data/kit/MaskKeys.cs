namespace DataKit;

/// <summary>
/// Source of mask keys. Each thread draws from its own SplitMix64 stream, so the main thread and
/// the table-loading worker never share state and no lock is taken on a write.
/// </summary>
internal static class MaskKeys
{
    // Fixed for the process; per-thread streams start from it mixed with the thread id.
    private static readonly ulong ProcessSeed = (ulong)Random.Shared.NextInt64();

    [ThreadStatic] private static ulong _state;
    [ThreadStatic] private static bool _started;

    /// <summary>Restarts the calling thread's stream; tests use it for repeatable keys.</summary>
    internal static void Seed(ulong seed)
    {
        _state = seed;
        _started = true;
    }

    /// <summary>A key that is never 0, so a masked value never equals its plain value.</summary>
    public static int Next32()
    {
        uint key = (uint)Next64();
        return key == 0 ? unchecked((int)0x9E3779B9) : (int)key;
    }

    /// <summary>A 64-bit key that is never 0.</summary>
    public static long Next64()
    {
        if (!_started)
        {
            _state = ProcessSeed ^ ((ulong)Environment.CurrentManagedThreadId * 0xD1B54A32D192ED03UL);
            _started = true;
        }
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return z == 0 ? unchecked((long)0x9E3779B97F4A7C15UL) : (long)z;
    }
}
