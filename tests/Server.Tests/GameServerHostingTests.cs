/*
 * Runs the game server's web host on real loopback sockets and checks what a client sees of it:
 * the bound address, the request header check, time stamps, refused and malformed bodies, route
 * shapes, answer frames, and starts, failures and restarts. Most tests start their own
 * RunningServer, with changed options where the case needs them, send a request through its
 * Client, PostAsync or EchoAsync, then look at the answer and at what the fake handler or framing
 * recorded. The tests of failing starts build a GameServer directly, because there StartAsync
 * itself has to throw. Each server is disposed by await using when its test ends.
 */
using System.Globalization;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text.Json;
using CrystalNebula.Protocol;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Tests.Fakes;

namespace CrystalNebula.Server.Tests;

public sealed class GameServerHostingTests
{
    // Stand for the shipped header name and value, which are settings rather than constants.
    private const string ShippedName = "<shipped name>";
    /// <summary>
    /// Attribute arguments must be compile-time constants, so the theory rows carry these markers
    /// and the test swaps them for the GameServerOptions defaults when it runs.
    /// </summary>
    private const string ShippedValue = "<shipped value>";

    /// <summary>The server listens on 127.0.0.1 and nowhere else: the machine's other addresses refuse the port.</summary>
    [Fact]
    public async Task Binds_only_to_loopback()
    {
        await using var server = await RunningServer.StartAsync();
        var address = server.Server.BaseAddress!;
        Assert.Equal("127.0.0.1", address.Host);
        // Port 0 only asks the system for any free port, so an address still showing it could not
        // be connected to.
        Assert.NotEqual(0, address.Port);

        // Another address of the loopback range reaches the same host but not a socket bound to 127.0.0.1 alone;
        // a wildcard bind would accept it.
        Assert.Equal(SocketError.ConnectionRefused, await Loopback.ConnectErrorAsync(IPAddress.Parse("127.0.0.2"), address.Port));
    }

    /// <summary>The web host installs no console or signal handlers: Ctrl+C and SIGTERM belong to the program that embeds it.</summary>
    [Fact]
    public async Task The_host_leaves_the_signals_to_the_program()
    {
        await using var server = await RunningServer.StartAsync();
        var lifetime = server.Server.HostServices!.GetService(typeof(Microsoft.Extensions.Hosting.IHostLifetime));
        // IsType demands the exact type, so the generic host's default console lifetime, which
        // hooks Ctrl+C and SIGTERM, would fail here.
        Assert.IsType<EmbeddedHostLifetime>(lifetime);
    }

    [Fact]
    public async Task A_given_port_is_the_one_bound()
    {
        var port = Loopback.FreePort();
        await using var server = await RunningServer.StartAsync(o => o.Port = port);
        // Uri equality covers the scheme, host and port together, so this also pins plain http on
        // the loopback address.
        Assert.Equal(new Uri($"http://127.0.0.1:{port}/"), server.Server.BaseAddress);
    }

    /// <summary>Every answer, refusals and unknown paths included, carries the server time in its Date header.</summary>
    [Theory]
    [InlineData("GET", ExchangePaths.ServerTime, true, HttpStatusCode.OK)]
    [InlineData("POST", RunningServer.Echo, true, HttpStatusCode.OK)]
    [InlineData("POST", RunningServer.Echo, false, HttpStatusCode.Forbidden)]
    [InlineData("GET", "/no/such/path", true, HttpStatusCode.NotFound)]
    public async Task Every_answer_has_a_Date_header(string method, string path, bool withHeader, HttpStatusCode status)
    {
        await using var server = await RunningServer.StartAsync();
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        if (method == "POST")
            request.Content = new ByteArrayContent(LiteJsonFraming.FrameRecord(new EchoRequest { Text = "a" }));
        // The header is added to POST rows only, so the GET rows show that the time path answers
        // 200 and an unknown path 404 without it, whatever withHeader says.
        if (withHeader && method == "POST")
            request.Headers.Add(server.Options.RequestHeaderName, server.Options.RequestHeaderValue);
        // The Date header holds whole seconds: an answer made at 10:00:00.9 may say 10:00:00,
        // which is earlier than the request. Two seconds of slack on each side absorb that
        // rounding.
        var before = DateTimeOffset.UtcNow.AddSeconds(-2);
        using var response = await server.Client.SendAsync(request);

        Assert.Equal(status, response.StatusCode);
        Assert.True(response.Headers.TryGetValues("Date", out var values));
        // Single fails if the header was sent twice, and the "r" pattern accepts only the RFC 1123
        // form, which is in GMT.
        var date = DateTimeOffset.ParseExact(values.Single(), "r", CultureInfo.InvariantCulture);
        Assert.InRange(date, before, DateTimeOffset.UtcNow.AddSeconds(2));
    }

    /// <summary>A posted exchange without the client's request header, or with another value, is refused before its handler runs.</summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(ShippedName, "someone-else")]
    [InlineData(ShippedName, "")]
    [InlineData("X-Other", ShippedValue)]
    public async Task Missing_or_wrong_request_header_is_refused(string? name, string? value)
    {
        // Once the markers are swapped, the rows mean: no header at all, the right name with a
        // wrong value, the right name with an empty value, and a wrong name with the right value.
        name = name == ShippedName ? GameServerOptions.DefaultRequestHeaderName : name;
        value = value == ShippedValue ? GameServerOptions.DefaultRequestHeaderValue : value;
        await using var server = await RunningServer.StartAsync();
        // Built by hand instead of with PostAsync, whose requests pass the header check and so
        // could not show a refusal. The body is a valid frame, which leaves the header as the only
        // reason to refuse.
        using var request = new HttpRequestMessage(HttpMethod.Post, RunningServer.Echo)
        {
            Content = new ByteArrayContent(LiteJsonFraming.FrameRecord(new EchoRequest { Text = "a" })),
        };
        // A null name sends no header. TryAddWithoutValidation skips parsing the value, so the
        // empty one goes out as the row gives it.
        if (name is not null)
            request.Headers.TryAddWithoutValidation(name, value);
        using var response = await server.Client.SendAsync(request);

        Assert.Equal(HttpStatusCode.Forbidden, response.StatusCode);
        Assert.Equal(0, server.Handler.Calls);
    }

    /// <summary>
    /// Server and test client both have to take the header pair from the options: if just one of
    /// them kept the defaults, the echo would be refused with 403.
    /// </summary>
    [Fact]
    public async Task The_request_header_is_a_setting()
    {
        await using var server = await RunningServer.StartAsync(o =>
        {
            o.RequestHeaderName = "X-Custom";
            o.RequestHeaderValue = "v2";
        });
        var answer = await server.EchoAsync("hello");
        Assert.Equal("hello", answer.Echo);
        Assert.Equal(ExchangeResults.Ok, answer.Result);
    }

    /// <summary>The handler's answer goes out framed, with RecTime = the server's clock in the game zone (UTC + 9).</summary>
    [Fact]
    public async Task Answers_are_stamped_with_the_game_zone_time()
    {
        await using var server = await RunningServer.StartAsync();
        var answer = await server.EchoAsync("x");
        // 10:30 in the game zone is 01:30 UTC on the same day, which is what the server's clock
        // must read. DateTime equality compares the ticks and not the Kind.
        Assert.Equal(new DateTime(2025, 3, 14, 10, 30, 0, DateTimeKind.Unspecified), answer.RecTime);
    }

    /// <summary>A body that is empty, not a frame, or holds no record gets the failure answer, not the handler.</summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x80, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 9 })]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (byte)'n', (byte)'u', (byte)'l', (byte)'l' })]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (byte)'{', (byte)'"' })]
    public async Task Malformed_bodies_get_a_failure_answer(byte[] body)
    {
        // The last two rows put ten zero bytes before their text: "null" is valid JSON that holds
        // no record, while the cut-off object is not valid JSON. Both must end in the same answer
        // as a body that is no frame.
        await using var server = await RunningServer.StartAsync();
        using var response = await server.PostAsync(RunningServer.Echo, body);

        // The failure is told in the answer record and not in the status: HTTP stays 200, and the
        // client unframes this answer like a successful one and reads Result.
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var answer = LiteJsonFraming.Unframe<EchoAnswer>(await response.Content.ReadAsByteArrayAsync());
        Assert.Equal(ExchangeResults.Malformed, answer.Result);
        // The failure answer is stamped with the time as well, although no handler made it.
        Assert.NotNull(answer.RecTime);
        Assert.Equal(0, server.Handler.Calls);
    }

    [Fact]
    public async Task An_oversized_body_is_refused()
    {
        await using var server = await RunningServer.StartAsync(o => o.MaxRequestBodyBytes = 1024);
        // The text alone takes 2000 bytes, so the framed body is over the limit of 1024 whatever
        // the frame adds. Unlike a malformed body, this one is refused by HTTP status and gets no
        // answer record.
        var record = new EchoRequest { Text = new string('a', 2000) };
        using var response = await server.PostAsync(RunningServer.Echo, LiteJsonFraming.FrameRecord(record));

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        Assert.Equal(0, server.Handler.Calls);
    }

    /// <summary>
    /// An exception from a handler is not reported as a malformed request: the frame here is valid,
    /// so the client gets status 500 instead of a 200 with a failure result.
    /// </summary>
    [Fact]
    public async Task A_failing_handler_answers_500()
    {
        await using var server = await RunningServer.StartAsync();
        using var response = await server.PostAsync(RunningServer.Throws,
            LiteJsonFraming.FrameRecord(new EchoRequest { Text = "a" }));
        Assert.Equal(HttpStatusCode.InternalServerError, response.StatusCode);
    }

    /// <summary>The routes' own shapes: no request record, the compact body, a transform, a value in the path.</summary>
    [Theory]
    [InlineData(RunningServer.NoBody, "no record")]
    [InlineData("/test/table/3", "3")]
    public async Task Routes_pass_what_the_path_and_body_hold(string path, string echo)
    {
        await using var server = await RunningServer.StartAsync();
        // Both routes get an empty body, which the echo route would answer with Malformed, so
        // these routes must not ask for a record. The 3 in the second path comes back as the
        // echoed text.
        using var response = await server.PostAsync(path, []);
        var answer = LiteJsonFraming.Unframe<EchoAnswer>(await response.Content.ReadAsByteArrayAsync());
        Assert.Equal(echo, answer.Echo);
    }

    [Fact]
    public async Task The_compact_route_answers_the_compact_body()
    {
        await using var server = await RunningServer.StartAsync();
        using var response = await server.PostAsync(RunningServer.Compact,
            LiteJsonFraming.FrameRecord(new EchoRequest { Text = "slot" }));
        var bytes = await response.Content.ReadAsByteArrayAsync();

        // A compact body is one mark byte followed directly by JSON, with no frame header, which
        // is why the JSON is read from index 1.
        Assert.Equal(LiteJsonFraming.CompactJsonMark, bytes[0]);
        Assert.Equal("slot", JsonSerializer.Deserialize<EchoAnswer>(bytes.AsSpan(1))!.Echo);
    }

    [Fact]
    public async Task The_transform_route_runs_its_transform_on_the_body()
    {
        await using var server = await RunningServer.StartAsync();
        using var response = await server.PostAsync(RunningServer.Transformed,
            LiteJsonFraming.FrameRecord(new EchoRequest { Text = "t" }));
        var bytes = await response.Content.ReadAsByteArrayAsync();

        // The mark is expected in the two bytes right behind the frame header, so the transform
        // has to act on the body and leave the header in front of it.
        Assert.Equal(RunningServer.TransformMark, bytes.AsSpan(LiteJsonFraming.HeaderSize, 2).ToArray());
    }

    /// <summary>The configured answer frame reaches the framing for every answer.</summary>
    [Theory]
    [InlineData(AnswerCompression.None, false)]
    [InlineData(AnswerCompression.Normally, true)]
    [InlineData(AnswerCompression.HeightCompression, false)]
    public async Task The_answer_frame_is_a_setting(AnswerCompression compression, bool bson)
    {
        await using var server = await RunningServer.StartAsync(o => o.AnswerFrame = new AnswerFrame(compression, bson));
        await server.EchoAsync("f");
        // The fake framing queues the frame it was asked for, and the single echo above put the
        // first entry there. Only the passing on of the setting is checked here;
        // PacketFramingTests checks the bytes that frames start with.
        Assert.True(server.Framing.FramesAsked.TryDequeue(out var frame));
        Assert.Equal(new AnswerFrame(compression, bson), frame);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(70000)]
    public async Task Bad_settings_stop_the_start(int port)
    {
        // Valid ports end at 65535, so -1 and 70000 lie on either side of the range. The
        // constructor accepts them, and the exception comes from StartAsync.
        var options = new GameServerOptions { Port = port, DatabasePath = Path.Combine(Path.GetTempPath(), "unused.db") };
        await using var server = new GameServer(options,
            new ExchangeSetup(new LiteJsonFraming(), new TestAnswerHeader(), _ => new ExchangeTable()));
        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => server.StartAsync());
    }

    /// <summary>A port already taken fails the start, and the failed server holds nothing open.</summary>
    [Fact]
    public async Task A_taken_port_fails_the_start_cleanly()
    {
        await using var first = await RunningServer.StartAsync();
        // The database gets a folder with a fresh name, so the recursive delete at the end can
        // remove nothing but what this start created.
        var options = new GameServerOptions
        {
            Port = first.Server.BaseAddress!.Port,
            DatabasePath = Path.Combine(Path.GetTempPath(), "cn-server-" + Guid.NewGuid().ToString("N"), "server.db"),
        };
        await using var second = new GameServer(options,
            new ExchangeSetup(new LiteJsonFraming(), new TestAnswerHeader(), _ => new ExchangeTable()));

        // Kestrel reports an address already in use as an IOException, and ThrowsAsync accepts no
        // derived type.
        await Assert.ThrowsAsync<IOException>(() => second.StartAsync());
        Assert.Null(second.BaseAddress);
        // After a failed start, Stores throws instead of handing out stores that belong to no
        // running server.
        Assert.Throws<InvalidOperationException>(() => second.Stores);
        // Part of the check: Delete throws if the folder does not exist, and on Windows also while
        // a file in it is still open, so the failed start must have closed its database.
        Directory.Delete(Path.GetDirectoryName(options.DatabasePath)!, recursive: true);
    }

    [Fact]
    public async Task Stop_releases_the_port_and_a_restart_keeps_the_data()
    {
        await using var server = await RunningServer.StartAsync();
        var account = server.Server.Stores.Accounts.Login(
            new Storage.LoginIdentity(Storage.LoginKind.Install, "install-1"), DateTime.UnixEpoch);

        await server.RestartAsync();

        // Stores is read again through the server after the restart, not kept from before it.
        // Finding an equal account shows that the login was kept, and the echo shows that the
        // server answers again.
        Assert.Equal(account, server.Server.Stores.Accounts.Find(account.Id));
        Assert.Equal("again", (await server.EchoAsync("again")).Echo);
    }
}
