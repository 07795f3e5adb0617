namespace CrystalNebula.Engine.Tests;

/// <summary>
/// Counts the managed bytes a piece of work allocates on the calling thread. The runtime's per-thread count can
/// pick up a few kilobytes of bookkeeping when a garbage collection started by another test's thread lands in the
/// middle, so the work is measured several times and the least is taken: a real per-frame allocation shows in
/// every attempt.
/// </summary>
internal static class AllocationProbe
{
    public static long LeastAllocated(Action work, int attempts = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < attempts && least != 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
