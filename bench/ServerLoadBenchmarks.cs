using BenchmarkDotNet.Attributes;
using CrystalNebula.App;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Server.Codec;
using CrystalNebula.Server.Exchanges;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Tables;
using Space_Data;

namespace CrystalNebula.Bench;

/// <summary>
/// The load test's burst, measured: 8 clients, each its own account and its own <see cref="HttpWorker"/>, send
/// 200 requests each (a login, then saves and loads of their slots in turn, one request at a time per client)
/// to the real server on loopback. One operation is the whole burst of 1,600 requests: requests per second is
/// 1,600 divided by the mean. Completions run as soon as they are posted, so no frame wait is counted.
/// </summary>
[MemoryDiagnoser]
public class ServerLoadBenchmarks
{
    private const int Clients = 8;
    private const int RequestsPerClient = 200;

    private readonly GameSettings _settings = GameSettings.Load(null, static _ => null);
    private string _folder = "";
    private GameServer _server = null!;
    private HttpWorker[] _workers = [];
    private SortedList<string, byte[]> _blocks = null!;
    private int _burst;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "cn-bench-" + Guid.NewGuid().ToString("N"));
        var options = GameServerOptions.FromSettings(_settings.Server, _folder);
        options.Port = 0;
        options.AnswerFrame = AnswerFrame.LiteJson;
        _server = new GameServer(options, GameExchangeSetup.Create(_settings.Protocol, new NoTables()));
        _server.StartAsync().GetAwaiter().GetResult();
        _workers = new HttpWorker[Clients];
        for (var i = 0; i < Clients; i++)
            _workers[i] = new HttpWorker(new InlineQueue(), _settings.ToHttpWorkerOptions(), new Lan(), new ConsoleLog());
        var data = new byte[2048];
        new Random(7).NextBytes(data);
        _blocks = new SortedList<string, byte[]>(StringComparer.Ordinal) { ["UserData01"] = data, ["UserData02"] = [1, 2, 3] };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var worker in _workers)
            worker.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public async Task<int> Burst()
    {
        var burst = Interlocked.Increment(ref _burst);
        var runs = new Task<int>[Clients];
        for (var i = 0; i < Clients; i++)
            runs[i] = RunAsync(_workers[i], $"bench-{burst}-{i}");
        var done = await Task.WhenAll(runs);
        var total = 0;
        for (var i = 0; i < done.Length; i++)
            total += done[i];
        return total == Clients * RequestsPerClient ? total : throw new InvalidOperationException("A request failed.");
    }

    private async Task<int> RunAsync(HttpWorker worker, string device)
    {
        var login = await PostAsync<Ack_Login>(worker, ExchangePaths.Login,
            new Req_Login { UserInfo = new Packet_UserData { Key_Device = device } });
        var me = new Req_UserWork { Key_User = login!.Key_User, LoginValue = login.LoginValue };
        var sent = 1;
        for (var round = 0; sent < RequestsPerClient; round++)
        {
            var slot = (byte)(round % 4);
            await PostAsync<Ack_GameSave>(worker, ExchangePaths.GameSave,
                new Req_GameSave { SlotNumber = slot, LoadData = _blocks }.Set_UserWork(me, false));
            if (++sent == RequestsPerClient)
                break;
            var load = new Req_GameLoad { SlotNumber = slot }.Set_UserWork(me, false);
            if (slot == 0)
                await PostAsync<Ack_GameLoad>(worker, ExchangePaths.GameLoad, load);
            else
                await PostAsync(worker, ExchangePaths.GameLoadSlot, load, CompactAnswer.Decode<Ack_GameLoad>);
            sent++;
        }
        return sent;
    }

    private Task<T?> PostAsync<T>(HttpWorker worker, string path, object record) where T : Packet_Header_Old =>
        PostAsync(worker, path, record, static bytes => PacketCodec.Unpack(out T? answer, bytes) ? answer : null);

    private Task<T?> PostAsync<T>(HttpWorker worker, string path, object record, Func<byte[], T?> read)
        where T : Packet_Header_Old
    {
        var done = new TaskCompletionSource<T?>(TaskCreationOptions.RunContinuationsAsynchronously);
        T? answer = null;
        worker.Post(new Uri(_server.BaseAddress!, path).ToString(), record,
            bytes => (answer = read(bytes))?.Result ?? -1,
            (code, number) =>
            {
                if (code == NetResultCode.S_OK && number == 1)
                    done.SetResult(answer);
                else
                    done.SetException(new InvalidOperationException($"{path}: {code} {number}"));
            });
        return done.Task;
    }

    private sealed class InlineQueue : IMainThreadQueue
    {
        public void Post(Action work) => work();
    }

    private sealed class Lan : IReachabilitySource
    {
        public NetworkReachability Current => NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    private sealed class NoTables : IGameTableSource
    {
        public Ack_GameTable? Load() => null;
    }
}
