/*
 * Drives HttpWorker against a server inside the test process and checks the code and number each
 * request ends with. Post and Get return before the exchange is over; the completion is queued in
 * the CompletionPump and runs when a test calls Drain, or when a frame ends in a world the pump is
 * attached to. Send wraps that wait for most tests. Time-outs follow a manual clock, so a stalled
 * request costs no real waiting. The facade is static, so its test must release the worker it
 * registers.
 */
using System.Text;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using Facade = CrystalNebula.Net.HttpClient;
using CrystalNebula.Protocol.Codec;
using Xunit;
using static CrystalNebula.Game.Tests.Net.TestRecords;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>The runner against a real loopback server: every outcome gives its code and number exactly once.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class HttpWorkerTests : IDisposable
{
    private sealed class FixedReachability(NetworkReachability state) : IReachabilitySource
    {
        public NetworkReachability Current => state;
    }

    private readonly LoopbackServer server = new();
    /// <summary>
    /// Kept apart from workerLog so a test can tell who reported an error: the worker for a
    /// throwing completion, the pump for other posted work.
    /// </summary>
    private readonly RecordingLog pumpLog = new();
    private readonly RecordingLog workerLog = new();
    private readonly CompletionPump pump;
    /// <summary>
    /// Send also reads Timeout from here, to know how far the clock must move for a stalled
    /// request.
    /// </summary>
    private readonly HttpWorkerOptions options = new() { HeaderName = "X-Test-Client", HeaderValue = "secret-value" };

    /// <summary>The clock of the runner's time-out: it moves only when a test lets a stalled request's time pass.</summary>
    private readonly ManualClock clock = new();

    private readonly HttpWorker worker;

    public HttpWorkerTests()
    {
        pump = new CompletionPump(pumpLog);
        worker = new HttpWorker(pump, options, new FixedReachability(NetworkReachability.ReachableViaLocalAreaNetwork), workerLog, time: clock);
    }

    public void Dispose()
    {
        // The worker goes first, so requests still in flight are cancelled while the server
        // exists. One test disposes the worker itself, so this may be the second call.
        worker.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Runs the main loop (draining the pump) until a completion came, then a little longer to catch a second one.
    /// When <paramref name="stalled"/>, the time-out passes once the server holds the request.
    /// </summary>
    private List<(NetResultCode Code, int Number, int Thread)> Send(Action<Action<NetResultCode, int>> send, bool stalled = false)
    {
        var calls = new List<(NetResultCode, int, int)>();
        // The thread id is kept with each call, so a completion that ran outside Drain on a
        // network thread would be noticed.
        send((code, number) => calls.Add((code, number, Environment.CurrentManagedThreadId)));
        var guard = new HangGuard("the request's completion");
        while (calls.Count == 0)
        {
            guard.Check();
            // The clock moves only after the server has the request, so the time-out hits the wait
            // for an answer and not the connecting. It moves again on each turn until the
            // completion comes, so a single early step can't leave the loop hanging.
            if (stalled && server.Requests.Count > 0) clock.Advance(options.Timeout);
            pump.Drain();
            Thread.Sleep(2);
        }
        // Callers compare the whole list, so a duplicate completion arriving in this pause fails
        // their test.
        Thread.Sleep(30);
        pump.Drain();
        return calls;
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows name a parser here and BytesParserOf
    /// turns the name into a delegate.
    /// </summary>
    public enum Parser { None, Length, Throws, MinusOne }

    /// <summary>
    /// None becomes a null delegate, which the worker treats differently from a parser: an empty
    /// 200 answer is S_OK with 0 without one, but F_NO_DATA with one.
    /// </summary>
    private static BytesParser? BytesParserOf(Parser kind) => kind switch
    {
        Parser.Length => body => body.Length,
        Parser.Throws => _ => throw new FormatException("unreadable answer"),
        Parser.MinusOne => _ => -1,
        _ => null,
    };

    /// <summary>
    /// The rows also fix which check comes first. A 404 with a throwing parser gives F_ERROR, not
    /// F_RESPONSE, so the status is judged before the body is parsed. 204 is F_ERROR too, although
    /// HTTP counts it as success. A parser that returns -1 still ends in S_OK, so callers must test
    /// the code and not the number.
    /// </summary>
    [Theory]
    [InlineData(LoopbackServer.Mode.Answer, 200, "abc", Parser.Length, NetResultCode.S_OK, 3)]
    [InlineData(LoopbackServer.Mode.Answer, 200, "", Parser.Length, NetResultCode.F_NO_DATA, -1)]
    [InlineData(LoopbackServer.Mode.Answer, 200, "", Parser.None, NetResultCode.S_OK, 0)]
    [InlineData(LoopbackServer.Mode.Answer, 404, "abc", Parser.Throws, NetResultCode.F_ERROR, -1)]
    [InlineData(LoopbackServer.Mode.Answer, 500, "", Parser.None, NetResultCode.F_ERROR, -1)]
    [InlineData(LoopbackServer.Mode.Answer, 204, "", Parser.None, NetResultCode.F_ERROR, -1)]
    [InlineData(LoopbackServer.Mode.Answer, 200, "abc", Parser.Throws, NetResultCode.F_RESPONSE, -1)]
    [InlineData(LoopbackServer.Mode.Answer, 200, "abc", Parser.MinusOne, NetResultCode.S_OK, -1)]
    [InlineData(LoopbackServer.Mode.CloseWithoutAnswer, 0, "", Parser.None, NetResultCode.F_ERROR, -1)]
    [InlineData(LoopbackServer.Mode.CloseWithoutAnswer, 0, "", Parser.Length, NetResultCode.F_ERROR, -1)]
    [InlineData(LoopbackServer.Mode.Stall, 0, "", Parser.Length, NetResultCode.F_TIMEOUT, -1)]
    public void Post_outcomes(LoopbackServer.Mode mode, int status, string body, Parser parser, NetResultCode code, int number)
    {
        server.Behaviour = mode;
        server.Status = status;
        server.Body = Encoding.UTF8.GetBytes(body);
        var calls = Send(done => worker.Post(server.Address, Sample(), BytesParserOf(parser), done), stalled: mode == LoopbackServer.Mode.Stall);
        Assert.Equal([(code, number)], calls.Select(c => (c.Code, c.Number)));
        // The completion must run on the thread that drains the pump, which here is the test's
        // own.
        Assert.Equal(Environment.CurrentManagedThreadId, calls[0].Thread);
    }

    [Fact]
    public void Post_sends_a_lite_json_frame_with_the_one_header()
    {
        Ack_Sample record = Sample();
        var calls = Send(done => worker.Post(server.Address, record, null, done));
        Assert.Equal(NetResultCode.S_OK, calls.Single().Code);

        LoopbackServer.Received sent = server.Requests.Single();
        Assert.Equal("POST", sent.Method);
        Assert.Equal("/api/test", sent.Path);
        Assert.Equal("secret-value", sent.Headers["X-Test-Client"]);
        Assert.Equal(0x00, sent.Body[0]);
        // The lite header fills the first 10 bytes, so the JSON starts at index 10 and runs to the
        // end unchanged. The zero first byte is the header's Switcher with no flag set.
        Assert.Equal(JsonCodec.ToJsonBytes(record), sent.Body[10..]);
    }

    [Fact]
    public void Post_without_a_record_sends_an_empty_body_and_still_parses_the_answer()
    {
        server.Body = [1, 2, 3, 4];
        var calls = Send(done => worker.Post(server.Address, null, b => b.Length, done));
        Assert.Equal([(NetResultCode.S_OK, 4)], calls.Select(c => (c.Code, c.Number)));
        // With no record not even the 10 header bytes are sent.
        Assert.Empty(server.Requests.Single().Body);
    }

    [Fact]
    public void A_record_that_cannot_be_packed_completes_with_F_PACKING_and_sends_nothing()
    {
        // The packing failure reaches the caller through the completion like other outcomes, not
        // as an exception out of Post.
        var calls = Send(done => worker.Post(server.Address, new Broken_Record(), null, done));
        Assert.Equal([(NetResultCode.F_PACKING, -1)], calls.Select(c => (c.Code, c.Number)));
        Assert.Empty(server.Requests);
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/x")]
    public void A_bad_address_completes_with_F_ERROR(string address)
    {
        // One text is no absolute address and the other is well formed but has a scheme other than
        // HTTP. The parser would return 1, so the expected -1 shows it had no say.
        var calls = Send(done => worker.Get(address, "", t => 1, done));
        Assert.Equal([(NetResultCode.F_ERROR, -1)], calls.Select(c => (c.Code, c.Number)));
    }

    /// <summary>
    /// An empty header name selects the body text. The numbers are text lengths: the date has 29
    /// characters, the body 9. For a missing header the parser is not called, so the text seen
    /// stays null.
    /// </summary>
    [Theory]
    [InlineData("Date", "Mon, 06 Jan 2025 01:02:03 GMT", NetResultCode.S_OK, 29)]
    [InlineData("X-Missing", null, NetResultCode.F_NO_DATA, -1)]
    [InlineData("", "body text", NetResultCode.S_OK, 9)]
    public void Get_reads_one_header_or_the_body_text(string headerName, string? expectedText, NetResultCode code, int number)
    {
        server.Headers["Date"] = "Mon, 06 Jan 2025 01:02:03 GMT";
        server.Body = "body text"u8.ToArray();
        string? seen = null;
        var calls = Send(done => worker.Get(server.Address, headerName, text => { seen = text; return text.Length; }, done));
        Assert.Equal([(code, number)], calls.Select(c => (c.Code, c.Number)));
        Assert.Equal(expectedText, seen);
        Assert.Equal("GET", server.Requests.Single().Method);
        // Unlike Post, Get does not send the configured client header.
        Assert.False(server.Requests.Single().Headers.ContainsKey("X-Test-Client"));
    }

    [Fact]
    public void A_throwing_completion_is_reported_once_with_its_request_and_the_next_request_still_completes()
    {
        int thrown = 0;
        worker.Post(server.Address, Sample(), null, (_, _) => { thrown++; throw new InvalidOperationException("caller bug"); });
        // Send drains the pump both requests share, so the first completion throws inside this
        // loop and must not stop the second from arriving.
        var calls = Send(done => worker.Post(server.Address, Sample(), null, done));
        Assert.Equal(1, thrown);
        Assert.Equal([(NetResultCode.S_OK, 0)], calls.Select(c => (c.Code, c.Number)));
        Assert.Equal(1, worker.Failures.Count);
        var (message, error) = Assert.Single(workerLog.Errors);
        Assert.Contains("POST " + server.Address, message, StringComparison.Ordinal);
        Assert.Equal("caller bug", error?.Message);
        // The worker catches the exception before it reaches the pump; a count here would mean the
        // same error was reported twice.
        Assert.Equal(0, pump.Failures.Count);
    }

    [Fact]
    public void The_static_completion_call_reports_to_the_failures_it_is_given()
    {
        var log = new RecordingLog();
        var failures = new FailureLog(log);
        var answered = new List<(NetResultCode, int)>();
        // Three calls cover the three cases: a throwing callback adds one failure, a working one
        // gets its code and number, and a null one does nothing. The text passed last identifies
        // the request in the log message.
        HttpWorker.InvokeCallback(NetResultCode.F_ERROR, -1, (_, _) => throw new FormatException("bad"), failures, "the version check");
        HttpWorker.InvokeCallback(NetResultCode.S_OK, 3, (code, number) => answered.Add((code, number)), failures, "the version check");
        HttpWorker.InvokeCallback(NetResultCode.S_OK, 3, null, failures, "the version check");
        Assert.Equal([(NetResultCode.S_OK, 3)], answered);
        Assert.Equal(1, failures.Count);
        var (message, error) = Assert.Single(log.Errors);
        Assert.Contains("the version check", message, StringComparison.Ordinal);
        Assert.IsType<FormatException>(error);
    }

    [Fact]
    public void Posted_work_that_throws_is_reported_once_by_its_name_and_the_rest_still_runs()
    {
        var ran = new List<int>();
        pump.Post(() => ran.Add(1));
        // Passed as a named method because the report identifies the work by class and method
        // name, which a lambda could not supply in readable form.
        pump.Post(ThrowingWork);
        pump.Post(() => ran.Add(3));
        // The count covers work that was taken from the queue, including the item that threw.
        Assert.Equal(3, pump.Drain());
        Assert.Equal([1, 3], ran);
        Assert.Equal(1, pump.Failures.Count);
        var (message, error) = Assert.Single(pumpLog.Errors);
        Assert.Contains(nameof(HttpWorkerTests) + "." + nameof(ThrowingWork), message, StringComparison.Ordinal);
        Assert.Equal("posted bug", error?.Message);
        // Failed work is not put back: a second drain finds nothing and the failure count stays at
        // 1.
        Assert.Equal(0, pump.Drain());
        Assert.Equal(1, pump.Failures.Count);
    }

    private static void ThrowingWork() => throw new InvalidOperationException("posted bug");

    [Fact]
    public void Completions_wait_for_the_main_thread_to_drain()
    {
        int calls = 0;
        worker.Post(server.Address, Sample(), null, (_, _) => calls++);
        var guard = new HangGuard("the completion in the queue");
        // Both conditions are needed, since the wait must not depend on whether the request is
        // counted as finished before or after its completion is queued.
        while (worker.InFlight > 0 || pump.Count == 0)
        {
            guard.Check();
            Thread.Sleep(2);
        }
        // The completion is already queued, yet it has not run, because nothing has drained the
        // pump. That is also why the counter needs no lock.
        Assert.Equal(0, calls);
        Assert.Equal(1, pump.Drain());
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Disposing_the_worker_cancels_requests_in_flight_and_refuses_new_ones()
    {
        server.Behaviour = LoopbackServer.Mode.Stall;
        var inFlight = new List<NetResultCode>();
        worker.Post(server.Address, Sample(), b => 1, (code, _) => inFlight.Add(code));
        var guard = new HangGuard("the request at the server");
        // Without this wait, Dispose could come before the request was sent, and the test would
        // cover a different case.
        while (server.Requests.Count == 0)
        {
            guard.Check();
            Thread.Sleep(2);
        }
        worker.Dispose();

        // A disposed worker still answers through the completion instead of throwing. This call
        // drains the shared pump, so it may already run the first request's completion; the loop
        // below then ends at once.
        var after = Send(done => worker.Post(server.Address, Sample(), null, done));
        // The request in flight completes on its own thread's schedule; a loaded machine may post it late.
        var completion = new HangGuard("the cancelled request's completion");
        while (inFlight.Count == 0)
        {
            completion.Check();
            pump.Drain();
            Thread.Sleep(2);
        }
        Assert.Equal([NetResultCode.F_CANCELLED], inFlight);
        Assert.Equal([(NetResultCode.F_CANCELLED, -1)], after.Select(c => (c.Code, c.Number)));
    }

    /// <summary>
    /// Carrier data counts as reachable. IsNotCarrierData is the plain opposite of IsCarrierData,
    /// so it is true with no network at all and does not imply a connection.
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.NotReachable, true, false, false, true)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, false, true, true, false)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, false, true, false, true)]
    public void Facade_forwards_to_the_registered_worker(NetworkReachability state, bool notReachable, bool reachable, bool carrier, bool notCarrier)
    {
        using var engine = new HeadlessHost();
        var host = engine.World.CreateObject("main").AddPart(new HostPart());
        Facade.CreateWorker(host, () => new HttpWorker(pump, new HttpWorkerOptions(), new FixedReachability(state), workerLog));
        try
        {
            Assert.Equal(notReachable, Facade.IsNotReachable);
            Assert.Equal(reachable, Facade.IsReachable);
            Assert.Equal(carrier, Facade.IsCarrierData);
            Assert.Equal(notCarrier, Facade.IsNotCarrierData);
        }
        finally
        {
            // The registered worker is static state and would otherwise stay behind for later
            // tests, even when an assertion above fails.
            Facade.ReleaseWorker();
        }
        // With no worker registered the facade throws, whereas a disposed worker would complete
        // with F_CANCELLED.
        Assert.Throws<InvalidOperationException>(() => Facade.Post(server.Address, Sample(), null));
    }

    [Fact]
    public void Completions_posted_from_another_thread_run_at_the_end_of_a_frame_on_the_main_thread()
    {
        using var engine = new HeadlessHost();
        // Attached twice on purpose: the single DetachFrom below must be enough to undo it, so the
        // second call may not register the pump again.
        pump.AttachTo(engine.World);
        pump.AttachTo(engine.World);
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        var poster = new Thread(() => pump.Post(() => ranOn.Add(Environment.CurrentManagedThreadId)));
        poster.Start();
        // Joining first proves the work was posted, so the empty list means it was held back and
        // not merely late.
        poster.Join();
        Assert.Empty(ranOn);
        engine.Step();
        Assert.Equal([mainThread], ranOn);
        pump.DetachFrom(engine.World);
        // The -1 would appear in the list if the detached pump still ran at the end of a frame.
        pump.Post(() => ranOn.Add(-1));
        engine.Step();
        Assert.Equal([mainThread], ranOn);
    }

    [Fact]
    public void Settings_text_never_shows_the_header_value()
    {
        var options = new HttpWorkerOptions { HeaderName = "X-Key", HeaderValue = "secret-value" };
        Assert.DoesNotContain("secret-value", options.ToString());
    }
}
