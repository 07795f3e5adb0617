using System.Text;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Protocol.Codec;

namespace CrystalNebula.Net;

/// <summary>
/// Sends the game's requests and reports each outcome as a <see cref="NetResultCode"/> and a number.
/// </summary>
/// <remarks>
/// Request lifecycle, in order: packed (POST only; a record that cannot be packed completes F_PACKING at once),
/// sent and answered asynchronously on <see cref="System.Net.Http.HttpClient"/> with a time-out, then finished on
/// the main thread through the <see cref="IMainThreadQueue"/>: the parser runs there (it may touch game state),
/// then the completion. Every request completes exactly once, whatever happens: F_ERROR for no answer or a status
/// other than 200, F_TIMEOUT, F_CANCELLED when the worker is disposed first, F_NO_DATA for an empty answer given
/// a parser, F_RESPONSE when the parser throws; the number is -1 with every failure, the parser's value on
/// S_OK, and 0 on S_OK without a parser. A completion that throws is reported to <see cref="Failures"/> with its
/// request, and so is an exchange that fails in a way no outcome names (it completes F_ERROR). Nothing is retried.
/// The one worker is kept by <see cref="HttpClient"/>, hosted on the main game object, and never released.
/// </remarks>
public sealed partial class HttpWorker : ServiceWorkerBase
{
    internal const string PostMethod = "POST";

    private readonly IMainThreadQueue mainThread;
    private readonly HttpWorkerOptions options;
    private readonly IReachabilitySource reachability;
    private readonly System.Net.Http.HttpClient http;
    private readonly TimeProvider time;
    private readonly bool ownsHttp;
    private readonly CancellationTokenSource shutdown = new();
    private int inFlight;

    /// <param name="http">A client to share; when none is given the worker makes and owns one. Its own time-out is not used.</param>
    /// <param name="time">The clock of the requests' time-out; the system's when none is given.</param>
    public HttpWorker(IMainThreadQueue mainThread, HttpWorkerOptions options, IReachabilitySource reachability, ILog log,
        System.Net.Http.HttpClient? http = null, TimeProvider? time = null)
    {
        this.mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread));
        this.options = options ?? throw new ArgumentNullException(nameof(options));
        this.reachability = reachability ?? throw new ArgumentNullException(nameof(reachability));
        ArgumentNullException.ThrowIfNull(log);
        Failures = new FailureLog(log);
        this.time = time ?? TimeProvider.System;
        ownsHttp = http is null;
        this.http = http ?? CreateClient(options);
    }

    public override string WorkerName => "HttpWorker";

    public string Name => WorkerName;

    /// <summary>Requests sent and not yet handed to the main thread.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    public NetworkReachability Reachability => reachability.Current;

    /// <summary>Completions that threw and exchanges that failed unexpectedly, each with its request.</summary>
    public FailureLog Failures { get; }

    /// <summary>
    /// Packs the record (lite header, UTF-8 JSON) and posts it as the raw body with the one request header; a
    /// missing record sends an empty body. The parser gets the answer body.
    /// </summary>
    public void Post(string address, object? record, BytesParser? parser, Action<NetResultCode, int>? callback)
    {
        string request = PostMethod + " " + address;
        byte[] body = [];
        if (record is not null)
        {
            if (!PacketCodec.PackRecord(PacketCompression.None, true, out byte[]? frame, record) || frame is null)
            {
                Complete(NetResultCode.F_PACKING, callback, request);
                return;
            }
            body = frame;
        }
        Start(request, () => BuildPost(address, body), headerName: null, answer => FinishPost(answer, parser, callback, request), callback);
    }

    /// <summary>
    /// GETs the address. The parser gets the answer text when <paramref name="headerName"/> is empty, else the
    /// value of that response header.
    /// </summary>
    public void Get(string address, string? headerName, TextParser? parser, Action<NetResultCode, int>? callback)
    {
        string request = "GET " + address;
        Start(request, () => new HttpRequestMessage(HttpMethod.Get, address), headerName,
            answer => FinishGet(answer, headerName, parser, callback, request), callback);
    }

    /// <summary>
    /// Calls the completion when there is one. An error it raises goes to <paramref name="failures"/>, named by
    /// <paramref name="request"/> (what the completion answers), and goes no further: the caller's error must not stop
    /// the runner or the other completions.
    /// </summary>
    public static void InvokeCallback(NetResultCode code, int number, Action<NetResultCode, int>? callback, FailureLog failures,
        string request)
    {
        if (callback is null) return;
        try
        {
            callback(code, number);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            failures.Report("the completion of " + request + " threw (" + code + ", " + number + ")", e);
        }
    }

    private void InvokeCallback(NetResultCode code, int number, Action<NetResultCode, int>? callback, string request) =>
        InvokeCallback(code, number, callback, Failures, request);

    /// <summary>Disposing cancels every request in flight (each completes F_CANCELLED) and refuses new ones the same way.</summary>
    protected override void OnDispose(bool disposing)
    {
        if (!disposing || shutdown.IsCancellationRequested) return;
        shutdown.Cancel();
        if (ownsHttp) http.Dispose();
    }

    private static System.Net.Http.HttpClient CreateClient(HttpWorkerOptions options) =>
        new(new SocketsHttpHandler
        {
            ConnectTimeout = options.Timeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private HttpRequestMessage BuildPost(string address, byte[] body)
    {
        var request = new HttpRequestMessage(new HttpMethod(PostMethod), address) { Content = new ByteArrayContent(body) };
        if (!string.IsNullOrEmpty(options.HeaderName))
            request.Headers.TryAddWithoutValidation(options.HeaderName, options.HeaderValue);
        return request;
    }

    private void FinishPost(Answer answer, BytesParser? parser, Action<NetResultCode, int>? callback, string request)
    {
        if (answer.Code != NetResultCode.S_OK) InvokeCallback(answer.Code, -1, callback, request);
        else if (parser is null) InvokeCallback(NetResultCode.S_OK, 0, callback, request);
        else if (answer.Body is not { Length: > 0 } body) InvokeCallback(NetResultCode.F_NO_DATA, -1, callback, request);
        else Parse(() => parser(body), callback, request);
    }

    private void FinishGet(Answer answer, string? headerName, TextParser? parser, Action<NetResultCode, int>? callback, string request)
    {
        if (answer.Code != NetResultCode.S_OK) { InvokeCallback(answer.Code, -1, callback, request); return; }
        if (parser is null) { InvokeCallback(NetResultCode.S_OK, 0, callback, request); return; }
        string? text = string.IsNullOrEmpty(headerName)
            ? (answer.Body is { Length: > 0 } body ? Encoding.UTF8.GetString(body) : null)
            : answer.Header;
        if (string.IsNullOrEmpty(text)) InvokeCallback(NetResultCode.F_NO_DATA, -1, callback, request);
        else Parse(() => parser(text), callback, request);
    }

    private void Parse(Func<int> parse, Action<NetResultCode, int>? callback, string request)
    {
        int number;
        try
        {
            number = parse();
        }
        catch (Exception)
        {
            // Out of memory included: an answer too large to decode is an unreadable answer.
            InvokeCallback(NetResultCode.F_RESPONSE, -1, callback, request);
            return;
        }
        InvokeCallback(NetResultCode.S_OK, number, callback, request);
    }

    private void Complete(NetResultCode code, Action<NetResultCode, int>? callback, string request) =>
        mainThread.Post(() => InvokeCallback(code, -1, callback, request));
}
