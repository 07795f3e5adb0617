using System.Net;
using System.Net.Sockets;
using CrystalNebula.Bench.Load;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Tests.Fakes;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Options;

namespace CrystalNebula.Server.Tests;

/// <summary>
/// The server holds a bounded number of connections, sized below the process's descriptor limit: those past the
/// cap are closed as soon as they are accepted, the ones it holds go on being answered, and idle and header
/// limits come from its options.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ConnectionLimitTests
{
    [Theory]
    [InlineData("Max open files            20000                20000                files", 20000L)]
    [InlineData("Max open files            1024                 524288               files", 1024L)]
    [InlineData("Max open files            unlimited            unlimited            files", null)]
    [InlineData("Max processes             63448                63448                processes", null)]
    public void The_soft_descriptor_limit_is_read_from_the_limits_file(string line, long? limit) =>
        Assert.Equal(limit, DescriptorBudget.ParseOpenFilesLimit(["Limit                     Soft Limit           Hard Limit           Units", line]));

    /// <summary>Each connection is counted at three descriptors (its socket, a database file and its log) after the open ones and the headroom.</summary>
    [Theory]
    [InlineData(20000L, 190, 512, 4096, 4096)]
    [InlineData(1024L, 168, 512, 4096, 114)]
    [InlineData(1024L, 900, 512, 4096, 1)]
    [InlineData(null, 190, 512, 4096, 4096)]
    [InlineData(20000L, 190, 512, 100, 100)]
    public void The_connection_cap_keeps_below_the_descriptor_limit(long? limit, int open, int headroom, int configured, int cap) =>
        Assert.Equal(cap, new DescriptorBudget(limit, open).ConnectionCap(configured, headroom));

    [Fact]
    public void This_process_has_a_descriptor_limit_on_linux()
    {
        var budget = DescriptorBudget.OfThisProcess();
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(budget.Limit > 0);
        Assert.InRange(budget.Open, 3, budget.Limit!.Value);
    }

    public static TheoryData<string, Action<GameServerOptions>> BadLimits => new()
    {
        { "no connections", o => o.MaxConnections = 0 },
        { "headroom below the least", o => o.DescriptorHeadroom = GameServerOptions.MinDescriptorHeadroom - 1 },
        { "no keep-alive", o => o.KeepAliveTimeout = TimeSpan.Zero },
        { "no header time", o => o.RequestHeadersTimeout = TimeSpan.FromSeconds(-1) },
        { "headers too small", o => o.MaxRequestHeaderBytes = 100 },
        { "no headers", o => o.MaxRequestHeaderCount = 0 },
    };

    [Theory]
    [MemberData(nameof(BadLimits))]
    public async Task Limits_the_server_cannot_run_with_stop_the_start(string what, Action<GameServerOptions> spoil)
    {
        var options = new GameServerOptions { Port = 0, DatabasePath = Path.Combine(Path.GetTempPath(), "unused.db") };
        spoil(options);
        await using var server = new GameServer(options,
            new ExchangeSetup(new LiteJsonFraming(), new TestAnswerHeader(), _ => new ExchangeTable()));
        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => server.StartAsync());
        Assert.NotNull(what);
    }

    [Fact]
    public async Task Kestrels_limits_are_the_options()
    {
        await using var running = await RunningServer.StartAsync(o =>
        {
            o.MaxConnections = 77;
            o.KeepAliveTimeout = TimeSpan.FromSeconds(33);
            o.RequestHeadersTimeout = TimeSpan.FromSeconds(4);
            o.MaxRequestHeaderBytes = 8 * 1024;
            o.MaxRequestHeaderCount = 12;
        });
        var limits = running.Server.HostServices!.GetRequiredService<IOptions<KestrelServerOptions>>().Value.Limits;

        Assert.Equal(77, running.Server.ConnectionCap);
        Assert.Equal((77L, 77L), (limits.MaxConcurrentConnections, limits.MaxConcurrentUpgradedConnections));
        Assert.Equal((TimeSpan.FromSeconds(33), TimeSpan.FromSeconds(4)), (limits.KeepAliveTimeout, limits.RequestHeadersTimeout));
        Assert.Equal((8 * 1024, 8 * 1024, 12), (limits.MaxRequestHeadersTotalSize, limits.MaxRequestLineSize, limits.MaxRequestHeaderCount));
    }

    /// <summary>
    /// A client that holds its connection, then sixty idle ones against a cap of twenty: about forty are closed at
    /// once, the client goes on being answered, and once the idle ones close a new client is answered too.
    /// </summary>
    [Fact]
    public async Task Connections_past_the_cap_are_closed_at_once_and_the_held_ones_are_answered()
    {
        const int Cap = 20, Flood = 60;
        await using var running = await RunningServer.StartAsync(o => o.MaxConnections = Cap);
        Assert.Equal("first", (await running.EchoAsync("first")).Echo);

        using var flood = new IdleFlood();
        await flood.OpenAsync(new IPEndPoint(IPAddress.Loopback, running.Server.BaseAddress!.Port), Flood);
        int closed = 0;
        for (int wait = 0; wait < 100 && closed < Flood - Cap; wait++)
        {
            await Task.Delay(50);
            closed = flood.CountClosed();
        }
        Assert.InRange(closed, Flood - Cap, Flood - 1);
        for (int i = 0; i < 20; i++)
            Assert.Equal("held " + i, (await running.EchoAsync("held " + i)).Echo);

        flood.Close();
        using var fresh = new HttpClient { BaseAddress = running.Server.BaseAddress };
        using var response = await SendSoonAsync(fresh, () =>
        {
            var request = new HttpRequestMessage(HttpMethod.Post, RunningServer.Echo)
            {
                Content = new ByteArrayContent(LiteJsonFraming.FrameRecord(new EchoRequest { Text = "fresh" })),
            };
            request.Headers.Add(running.Options.RequestHeaderName, running.Options.RequestHeaderValue);
            return request;
        });
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    /// <summary>An idle connection is closed after the keep-alive time; one that never sends is one too.</summary>
    [Fact]
    public async Task An_idle_connection_is_closed_after_the_keep_alive_time()
    {
        await using var running = await RunningServer.StartAsync(o => o.KeepAliveTimeout = TimeSpan.FromSeconds(1));
        using var idle = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await idle.ConnectAsync(IPAddress.Loopback, running.Server.BaseAddress!.Port);
        var buffer = new byte[16];
        // Kestrel checks its timeouts once a second; the hang guard is generous.
        int read = await idle.ReceiveAsync(buffer, SocketFlags.None).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(0, read);
    }

    // The idle ones' slots are given back as Kestrel sees them close; the first try may still find the cap full.
    private static async Task<HttpResponseMessage> SendSoonAsync(HttpClient client, Func<HttpRequestMessage> request)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return await client.SendAsync(request());
            }
            catch (HttpRequestException) when (attempt < 50)
            {
                await Task.Delay(100);
            }
        }
    }
}
