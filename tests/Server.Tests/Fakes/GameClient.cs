using CrystalNebula.Engine.Logging;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using Space_Data;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>
/// The game's own request runner pointed at a test server: requests are packed and posted by
/// <see cref="HttpWorker"/>, answers unpacked by <see cref="PacketCodec"/>, completions run by pumping a
/// <see cref="CompletionPump"/> as the main loop would.
/// </summary>
public sealed class GameClient : IDisposable
{
    private readonly CompletionPump _pump = new(new RecordingLog());
    private readonly HttpWorker _worker;
    private readonly Uri _server;

    /// <param name="clock">The clock of the runner's request time-out; the system's when none.</param>
    public GameClient(Uri server, HttpWorkerOptions options, TimeProvider? clock = null)
    {
        _server = server;
        _worker = new HttpWorker(_pump, options, new LanReachability(), new RecordingLog(), time: clock);
    }

    /// <summary>Posts the record and unpacks the answer as <typeparamref name="T"/>; the number is its <c>Result</c>, -1 when it does not unpack.</summary>
    public Task<Outcome<T>> PostAsync<T>(string path, object? record, ByteTransform? transform = null)
        where T : Packet_Header_Old =>
        PostAsync(path, record, bytes => PacketCodec.Unpack(out T? answer, bytes, transform) ? answer : null);

    /// <summary>Posts and reads the answer with <paramref name="read"/> (e.g. the compact slot body).</summary>
    public async Task<Outcome<T>> PostAsync<T>(string path, object? record, Func<byte[], T?> read)
        where T : Packet_Header_Old
    {
        T? answer = null;
        var done = new TaskCompletionSource<(NetResultCode, int)>();
        _worker.Post(new Uri(_server, path).ToString(), record, bytes =>
        {
            answer = read(bytes);
            return answer?.Result ?? -1;
        }, (code, number) => done.SetResult((code, number)));
        var (result, n) = await PumpUntil(done.Task, "the answer to " + path);
        return new Outcome<T>(result, n, answer);
    }

    /// <summary>GETs the path and hands the named header to <paramref name="parse"/>, as the server-time fetch does.</summary>
    public async Task<(NetResultCode Code, int Number)> GetHeaderAsync(string path, string header, TextParser parse)
    {
        var done = new TaskCompletionSource<(NetResultCode, int)>();
        _worker.Get(new Uri(_server, path).ToString(), header, parse, (code, number) => done.SetResult((code, number)));
        return await PumpUntil(done.Task, "the answer to GET " + path);
    }

    /// <summary>Posts without waiting; <paramref name="completion"/> runs when the pump is drained (<see cref="PumpUntilAsync"/>).</summary>
    /// <remarks>The number is the answer's <c>Result</c>, -1 when it does not unpack as <typeparamref name="T"/>.</remarks>
    public void Post<T>(string path, object? record, Action<NetResultCode, int> completion) where T : Packet_Header_Old =>
        _worker.Post(new Uri(_server, path).ToString(), record,
            bytes => PacketCodec.Unpack(out T? answer, bytes) ? answer?.Result ?? -1 : -1, completion);

    /// <summary>
    /// Drains the completions, as frames would, until <paramref name="done"/> holds, calling <paramref name="each"/>
    /// between drains; throws only against a hang, naming <paramref name="what"/>.
    /// </summary>
    public async Task PumpUntilAsync(Func<bool> done, string what = "the requests' completions", Action? each = null)
    {
        var guard = new CrystalNebula.Game.Tests.Core.HangGuard(what + " (" + _worker.InFlight + " in flight at the start)");
        while (true)
        {
            _pump.Drain();
            if (done())
                return;
            guard.Check();
            each?.Invoke();
            await Task.Delay(1);
        }
    }

    public void Dispose() => _worker.Dispose();

    private async Task<T> PumpUntil<T>(Task<T> task, string what)
    {
        await PumpUntilAsync(() => task.IsCompleted, what);
        return await task;
    }

    private sealed class LanReachability : IReachabilitySource
    {
        public NetworkReachability Current => NetworkReachability.ReachableViaLocalAreaNetwork;
    }
}
