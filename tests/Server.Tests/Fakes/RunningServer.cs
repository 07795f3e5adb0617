/*
 * Runs a GameServer over HTTP with a small exchange table. StartAsync builds the options, lets the
 * caller change them, starts the server and points Client at the address it reports. PostAsync
 * sends raw bodies, and EchoAsync makes a whole round trip with frames from LiteJsonFraming.
 * Framing, Handler and Time outlive a restart, so their state carries over. Disposing stops the
 * server and removes the database folder.
 */
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Routing;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>A started server on a free loopback port with test exchanges, and a client that sends the request header.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    public const string Echo = "/test/echo";
    public const string Throws = "/test/throws";
    public const string NoBody = "/test/nobody";
    public const string Compact = "/test/compact";
    public const string Transformed = "/test/transformed";
    public const string WithPlatform = "/test/table/{platform}";

    /// <summary>What the transform route prefixes to the serialised answer, so a test can see it ran.</summary>
    public static readonly byte[] TransformMark = "T:"u8.ToArray();


    private RunningServer(GameServerOptions options, FakeTime time)
    {
        Options = options;
        Time = time;
        // Property initialisers run before this body, so Framing is already set when it is passed
        // on here.
        Server = new GameServer(options, new ExchangeSetup(Framing, new TestAnswerHeader(), _ => Exchanges()), time);
    }

    public GameServerOptions Options { get; }
    public FakeTime Time { get; }
    public LiteJsonFraming Framing { get; } = new();
    public EchoHandler Handler { get; } = new();
    public GameServer Server { get; private set; }
    public HttpClient Client { get; private set; } = null!;

    public static async Task<RunningServer> StartAsync(Action<GameServerOptions>? configure = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "cn-server-" + Guid.NewGuid().ToString("N"));
        // Port 0 lets the system choose a free port. DisposeAsync deletes the folder holding
        // DatabasePath with everything in it, so a configure callback that moves the database must
        // give it a folder of its own.
        var options = new GameServerOptions { Port = 0, DatabasePath = Path.Combine(folder, "server.db") };
        configure?.Invoke(options);
        var server = new RunningServer(options, new FakeTime(new DateTimeOffset(2025, 3, 14, 1, 30, 0, TimeSpan.Zero)));
        await server.StartServerAsync();
        return server;
    }

    /// <summary>Stops the server and starts it again on the same database file.</summary>
    public async Task RestartAsync()
    {
        // The old server goes first, so that two do not work on the database file at once.
        // StartServerAsync then makes a new Client, since port 0 may yield another address.
        await Server.DisposeAsync();
        Client.Dispose();
        Server = new GameServer(Options, new ExchangeSetup(Framing, new TestAnswerHeader(), _ => Exchanges()), Time);
        await StartServerAsync();
    }

    public Task<HttpResponseMessage> PostAsync(string path, byte[] body, bool withHeader = true)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        if (withHeader)
            request.Headers.Add(Options.RequestHeaderName, Options.RequestHeaderValue);
        return Client.SendAsync(request);
    }

    public async Task<EchoAnswer> EchoAsync(string text)
    {
        using var response = await PostAsync(Echo, LiteJsonFraming.FrameRecord(new EchoRequest { Text = text }));
        response.EnsureSuccessStatusCode();
        return LiteJsonFraming.Unframe<EchoAnswer>(await response.Content.ReadAsByteArrayAsync());
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        // The server has to stop using the database file before its folder is deleted.
        await Server.DisposeAsync();
        var folder = Path.GetDirectoryName(Options.DatabasePath)!;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }

    private async Task StartServerAsync()
    {
        var address = await Server.StartAsync();
        Client = new HttpClient { BaseAddress = address };
    }

    /// <summary>
    /// All routes but Throws share Handler. On Transformed, an answer of {} would travel as T:{}
    /// behind the header, so Unframe cannot parse it until the mark is taken off.
    /// </summary>
    private ExchangeTable Exchanges() => new ExchangeTable()
        .Add<EchoRequest, EchoAnswer>(Echo, Handler)
        .Add<EchoRequest, EchoAnswer>(Throws, new ThrowingHandler())
        .Add<NoRecord, EchoAnswer>(NoBody, Handler)
        .Add<EchoRequest, EchoAnswer>(Compact, Handler, AnswerBody.Compact)
        .Add<EchoRequest, EchoAnswer>(Transformed, Handler, AnswerBody.Frame, body => [.. TransformMark, .. body])
        .Add<NoRecord, EchoAnswer>(WithPlatform, Handler);
}
