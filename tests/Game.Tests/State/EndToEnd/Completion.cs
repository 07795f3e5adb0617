using CrystalNebula.Net;

namespace CrystalNebula.Game.Tests.State.EndToEnd;

/// <summary>What one request completed with, and how many times it completed.</summary>
public sealed class Completion
{
    private int count;

    public int Count => Volatile.Read(ref count);

    public (NetResultCode Code, int Number) Result { get; private set; }

    public void Record(NetResultCode code, int number)
    {
        Result = (code, number);
        Interlocked.Increment(ref count);
    }
}
