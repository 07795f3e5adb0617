using System.Diagnostics;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using Space_Data;

namespace CrystalNebula.Bench.Load;

/// <summary>
/// One player's connection to the server: the game's own request runner (its own HTTP client, so its own
/// keep-alive connection), completions run as soon as they arrive. Each exchange's time and outcome go to the tally.
/// </summary>
public sealed class PlayerClient(Uri server, HttpWorkerOptions options, LoadTally tally) : IDisposable
{
    private readonly HttpWorker _worker = new(new InlineQueue(), options, new Loopback(), new ConsoleLog());

    /// <summary>Posts the record and unpacks the answer as <typeparamref name="T"/>; none unless it came back with <c>Result</c> 1.</summary>
    public Task<T?> PostAsync<T>(string path, object? record) where T : Packet_Header_Old =>
        PostAsync(path, record, static bytes => PacketCodec.Unpack(out T? answer, bytes) ? answer : null);

    /// <summary>Posts and reads the answer with <paramref name="read"/> (the compact slot body, for one).</summary>
    public Task<T?> PostAsync<T>(string path, object? record, Func<byte[], T?> read) where T : Packet_Header_Old
    {
        var done = new TaskCompletionSource<T?>(TaskCreationOptions.RunContinuationsAsynchronously);
        T? answer = null;
        long started = Stopwatch.GetTimestamp();
        _worker.Post(new Uri(server, path).ToString(), record, bytes => (answer = read(bytes))?.Result ?? -1,
            (code, number) =>
            {
                bool ok = code == NetResultCode.S_OK && number == 1;
                tally.Add(Stopwatch.GetElapsedTime(started), ok);
                done.SetResult(ok ? answer : null);
            });
        return done.Task;
    }

    public void Dispose() => _worker.Dispose();

    private sealed class InlineQueue : IMainThreadQueue
    {
        public void Post(Action work) => work();
    }

    private sealed class Loopback : IReachabilitySource
    {
        public NetworkReachability Current => NetworkReachability.ReachableViaLocalAreaNetwork;
    }
}
