/*
 * Drives the state manager's server-time fetch and user-state checks against a loopback HTTP
 * server and asserts on the resulting clock, flags and recorded requests. A case scripts the
 * server's headers, status or body, builds a StateWorld wired to this class's HttpWorker, starts a
 * request, then runs PumpUntil until the callback has filled a local. The script has to be in
 * place before the request starts. xUnit builds a new instance per case, so server, pump and
 * worker start fresh and request counts begin at zero.
 */
using CrystalNebula.Engine.Logging;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Game.Tests.Net;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State;

/// <summary>The server-time GET and the user-state checks against a scripted server on 127.0.0.1.</summary>
[Collection(StateCollection.Name)]
public sealed class ServerTimeTests : IDisposable
{
    private readonly LoopbackServer server = new();
    /// <summary>
    /// The worker posts its completions here, not to the Pump that StateWorld makes for itself, so
    /// world.Step would not deliver an HTTP answer in these tests.
    /// </summary>
    private readonly CompletionPump pump = new(new RecordingLog());
    private readonly HttpWorker worker;

    public ServerTimeTests()
    {
        // Every answer here comes: the runner's time-out, on a clock that stands still, decides nothing.
        worker = new HttpWorker(pump, new HttpWorkerOptions(), new ServerReachability("http://127.0.0.1"), new RecordingLog(), time: new ManualClock());
    }

    /// <summary>
    /// The manager gets the address cut off just before "/api". The slice throws if that text is
    /// missing, since IndexOf then gives -1.
    /// </summary>
    private StateWorld World() =>
        new(http: worker, serverAddress: server.Address[..server.Address.IndexOf("/api", StringComparison.Ordinal)]);

    /// <summary>
    /// The condition is read before the first drain, so a callback that already ran costs no wait.
    /// Otherwise a pass drains the pump and sleeps 5 ms to give the worker time to answer.
    /// </summary>
    private void PumpUntil(Func<bool> done)
    {
        var guard = new HangGuard("the request's completion");
        while (!done())
        {
            guard.Check();
            pump.Drain();
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void The_date_header_sets_the_game_clock()
    {
        server.Headers["Date"] = "Wed, 01 Jan 2025 12:00:00 GMT";
        using var world = World();
        // Moves the real-time counter off its start before the request: these 40 seconds must not
        // show up in the game time checked below.
        world.Real.Advance(40);
        int localLogin = -1;
        world.Manager.Login_ToLocal(r => localLogin = r);
        PumpUntil(() => localLogin >= 0);

        Assert.Equal(1, localLogin);
        Assert.Equal("/time", server.Requests[0].Path);
        Assert.Equal("GET", server.Requests[0].Method);
        Assert.Equal(ServerTimeState.READY, world.Manager.Clock._ServerTimeState);
        Assert.Equal(new DateTime(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc), world.Manager.Clock.ServerTimeUtc);
        world.Real.Advance(60);
        // 12:00:00 UTC plus the 9 hours of the game's clock plus the 60 seconds since the answer
        // gives 21:01:00. The device clock, still on 2025-03-10, plays no part.
        Assert.Equal(new DateTime(2025, 1, 1, 21, 1, 0), GameDataManager.NowTime);

        bool again = false;
        world.Manager.Get_ServerTime(ok => again = ok);
        // Nothing is pumped in between: once the time is fetched, the callback runs inside the
        // call itself.
        Assert.True(again);
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// Asks made while the fetch is on its way wait for it: one request, every completion once, after the clock took
    /// the answer. Two requests answered out of order could leave a success marked as failed.
    /// </summary>
    [Theory]
    [InlineData("Wed, 01 Jan 2025 12:00:00 GMT", 200, ServerTimeState.READY)]
    [InlineData("Wed, 01 Jan 2025 12:00:00 GMT", 500, ServerTimeState.CANNOTFIND)]
    public void Asks_while_a_fetch_is_on_its_way_share_its_answer(string header, int status, ServerTimeState state)
    {
        server.Headers["Date"] = header;
        server.Status = status;
        using var world = World();
        var seen = new List<ServerTimeState>();
        // Records the state as the callback sees it, so a callback run before the clock took the
        // answer would leave a different value in the list.
        for (int i = 0; i < 3; i++) world.Manager.Get_ServerTime(_ => seen.Add(world.Manager.Clock._ServerTimeState));
        PumpUntil(() => seen.Count == 3);
        // One more drain lets a surplus completion run, which would make the list longer than
        // three.
        pump.Drain();
        Assert.Equal([state, state, state], seen);
        Assert.Single(server.Requests);

        // Once over, a failed fetch is tried again by the next ask; a fetched time is not.
        bool again = false;
        world.Manager.Get_ServerTime(_ => again = true);
        PumpUntil(() => again);
        Assert.Equal(state == ServerTimeState.READY ? 1 : 2, server.Requests.Count);
    }

    [Theory]
    [InlineData("not a date", 200)]
    [InlineData("Wed, 01 Jan 2025 12:00:00 GMT", 500)]
    public void A_failed_fetch_keeps_the_device_clock_and_still_continues(string header, int status)
    {
        server.Headers["Date"] = header;
        server.Status = status;
        using var world = World();
        bool? done = null;
        world.Manager.Get_ServerTime(ok => done = ok);
        PumpUntil(() => done.HasValue);
        // The callback gets true although the fetch failed, so success has to be read from the
        // clock's state, not from this flag.
        Assert.True(done);
        Assert.Equal(ServerTimeState.CANNOTFIND, world.Manager.Clock._ServerTimeState);
        Assert.False(world.Manager.Clock.IsServerTimeValid);
        // 00:00 UTC on the device clock plus 9 hours.
        Assert.Equal(new DateTime(2025, 3, 10, 9, 0, 0), GameDataManager.NowTime);

        int state = -1;
        world.Manager.Req_UserState(r => state = r);
        PumpUntil(() => state >= 0);
        Assert.Equal(1, state);
        // The failed time fetch was the first request; the user-state check adds one more and
        // still answers 1.
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void A_blocked_player_gets_0_from_the_user_state_check()
    {
        server.Headers["Date"] = "Wed, 01 Jan 2025 12:00:00 GMT";
        using var world = World();
        world.Manager.UserInfo.IsBlock = true;
        // -1 marks "no answer yet", so the wait ends on 0 as well as on 1.
        int state = -1;
        world.Manager.Req_UserState(r => state = r);
        PumpUntil(() => state >= 0);
        Assert.Equal(0, state);
    }

    [Fact]
    public void The_old_user_state_check_copies_the_block_and_stamps_the_answer()
    {
        PacketCodec.PackRecord(PacketCompression.None, true, out byte[]? body,
            new Space_Data.Ack_UserState { Result = 1, IsBlock = true, RecTime = new DateTime(2025, 1, 1, 21, 0, 0) });
        server.Body = body!;
        using var world = World();
        (NetResultCode, int)? result = null;
        world.Manager.Req_UserStateOld((c, n) => result = (c, n));
        PumpUntil(() => result.HasValue);
        Assert.Equal((NetResultCode.S_OK, 1), result);
        Assert.True(world.Manager.UserInfo.IsBlock);
        // RecTime is taken over as it stands: 21:00 stays 21:00, with no 9-hour shift.
        Assert.Equal(new DateTime(2025, 1, 1, 21, 0, 0), world.Manager.Clock.SyncServerTime);
        Assert.Equal("/user/state", server.Requests[0].Path);
    }

    public void Dispose()
    {
        // The worker goes first because it is the server's client.
        worker.Dispose();
        server.Dispose();
    }
}
