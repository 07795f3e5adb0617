using BenchmarkDotNet.Attributes;
using CrystalNebula.App;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Server.Exchanges;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Tables;
using Space_Data;
using CrystalNebula.Net;

namespace CrystalNebula.Bench;

/// <summary>
/// A client's login followed by its game-data load (slot 0: two blocks of 32 KiB), against the real server on
/// loopback, framed and unpacked by the game's packet codec; per answer frame. Client and server allocations
/// both count, since they share the process.
/// </summary>
[MemoryDiagnoser]
public class ServerRoundTripBenchmarks
{
    private readonly GameSettings _settings = GameSettings.Load(null, static _ => null);
    private string _folder = "";
    private GameServer _server = null!;
    private System.Net.Http.HttpClient _http = null!;

    [Params(AnswerCompression.None, AnswerCompression.Normally)]
    public AnswerCompression Frame { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "cn-bench-" + Guid.NewGuid().ToString("N"));
        var options = GameServerOptions.FromSettings(_settings.Server, _folder);
        options.DatabasePath = Path.Combine(_folder, "server.db");
        options.AnswerFrame = new AnswerFrame(Frame, false);
        _server = new GameServer(options, GameExchangeSetup.Create(_settings.Protocol, new NoTables()));
        var address = _server.StartAsync().GetAwaiter().GetResult();
        _http = new System.Net.Http.HttpClient { BaseAddress = address };

        var random = new Random(7);
        var blocks = new SortedList<string, byte[]>(StringComparer.Ordinal);
        for (var i = 0; i < 2; i++)
        {
            var block = new byte[32 * 1024];
            random.NextBytes(block);
            blocks["UserData0" + (i + 1)] = block;
        }
        var me = Login().GetAwaiter().GetResult();
        var save = new Req_GameSave { SlotNumber = 0, LoadData = blocks }.Set_UserWork(me, false);
        Post<Ack_GameSave>(ExchangePaths.GameSave, save).GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _http.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public async Task<int> LoginAndGameDataLoad()
    {
        var me = await Login();
        var load = await Post<Ack_GameLoad>(ExchangePaths.GameLoad, new Req_GameLoad { SlotNumber = 0 }.Set_UserWork(me, false));
        return load.LoadData!.Count;
    }

    private async Task<Req_UserWork> Login()
    {
        var login = await Post<Ack_Login>(ExchangePaths.Login,
            new Req_Login { UserInfo = new Packet_UserData { Key_Device = "bench-device" } });
        return new Req_UserWork { Key_User = login.Key_User, LoginValue = login.LoginValue };
    }

    private async Task<T> Post<T>(string path, object record) where T : Packet_Header_Old
    {
        PacketCodec.PackRecord(PacketCompression.None, true, out var frame, record);
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(frame!) };
        request.Headers.TryAddWithoutValidation(_settings.RequestHeaderName, _settings.RequestHeaderValue);
        using var response = await _http.SendAsync(request);
        var body = await response.Content.ReadAsByteArrayAsync();
        if (!PacketCodec.Unpack(out T? answer, body) || answer!.Result != 1)
            throw new InvalidOperationException($"{path} failed.");
        return answer;
    }

    private sealed class NoTables : IGameTableSource
    {
        public Ack_GameTable? Load() => null;
    }
}
