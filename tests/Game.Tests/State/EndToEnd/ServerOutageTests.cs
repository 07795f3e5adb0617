using System.Net;
using System.Net.Sockets;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Game.Tests.Net;
using CrystalNebula.Net;
using CrystalNebula.Server.Routing;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.EndToEnd;

/// <summary>
/// The server goes away under a playing game: the game keeps running frames, buying and collecting; every
/// request of the state manager completes once with the runner's failure code; once the server is back on its
/// port and database the same session and runner work again.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ServerOutageTests
{
    /// <summary>
    /// Frames a request on the hung port waits before the runner gives up: the runner's clock stands still but
    /// while the port hangs, and then moves this share of the time-out a frame, so the time-out decides nothing else.
    /// </summary>
    private const int HungFrames = 30;

    public enum Outage
    {
        /// <summary>Nothing listens on the port: the connection is refused.</summary>
        Stopped,

        /// <summary>The port takes connections and never answers.</summary>
        Hung,
    }

    [Theory]
    [InlineData(Outage.Stopped, NetResultCode.F_ERROR)]
    [InlineData(Outage.Hung, NetResultCode.F_TIMEOUT)]
    public async Task The_game_plays_through_an_outage_and_its_requests_work_again_after(Outage outage, NetResultCode failure)
    {
        await using var server = await LoopbackGameServer.StartAsync(AnswerFrame.LiteJson);
        var runnerClock = new ManualClock();
        using var device = new PlayingDevice(server, runnerClock);
        TimeSpan timeout = LoopbackGameServer.Settings.ToHttpWorkerOptions().Timeout;
        void TimePasses()
        {
            if (outage == Outage.Hung) runnerClock.Advance(timeout / HungFrames);
        }
        GameDataManager manager = device.Manager;
        await device.SignInAsync();
        Assert.Equal((NetResultCode.S_OK, 0), device.World.StartUp());
        Data_Planet planet = manager.Get_Planet(1)!;
        User_Goods goods = manager.UserInfo.UserGoods!;
        goods.Crystal = planet.UnlockCost + XInt.FromTruncated(1_000_000_000);
        if (!planet.Unlock) Assert.True(manager.Set_BuyPlanet(1));
        manager.Set_CollectCrystal_Work();
        Assert.True(manager.Save_UserData());
        byte[] kept = File.ReadAllBytes(device.World.PathOf(SaveTexts.UserData01File));
        Assert.Equal((NetResultCode.S_OK, 1), await device.SaveToSlot(0, SaveTexts.UserData01File));

        // Sent, then the server goes: each ends answered or failed, never twice, never hanging.
        Completion[] inFlight = [Send(manager, 0), Send(manager, 1), Send(manager, 2)];
        int port = server.Port;
        await server.StopAsync();
        using TcpListener? hung = outage == Outage.Hung ? new TcpListener(IPAddress.Loopback, port) : null;
        hung?.Start();

        var whileDown = new List<Completion>();
        int level = planet.PlanetLevel, collected = 0;
        planet.OnCollectWorkEvent = working => collected += working ? 0 : 1;
        DateTime clock = manager.Clock.NowTime;
        await device.Play(120, frame =>
        {
            TimePasses();
            if (frame % 20 != 0) return;
            Assert.Equal(LevelUpResult.Success, manager.Set_LevelUpPlanet(1));
            manager.Set_CollectCrystal(planet);
            whileDown.Add(Send(manager, frame / 20));
        });
        await device.FramesUntil(() => AllDone(inFlight) && AllDone(whileDown), "the outage's completions", TimePasses);
        // A second completion of any request would have arrived by now.
        await device.Play(30);
        hung?.Stop();

        foreach (Completion c in inFlight)
        {
            Assert.Equal(1, c.Count);
            // A request the server was still answering as it went may lose its connection or time out, whichever the outage.
            Assert.True(c.Result.Code == NetResultCode.S_OK || c.Result == (failure, -1) || c.Result == (NetResultCode.F_ERROR, -1)
                || c.Result == (NetResultCode.F_TIMEOUT, -1), $"in flight: {c.Result}");
        }
        foreach (Completion c in whileDown)
        {
            Assert.Equal(1, c.Count);
            Assert.Equal((failure, -1), c.Result);
        }
        // The game went on: levels bought, crystals collected, the clock ran, the session and saves untouched.
        Assert.Equal(level + 6, planet.PlanetLevel);
        Assert.True(collected > 0, $"nothing collected in 2 s at an interval of {planet.NowCollectTimeInterval} s");
        Assert.True(manager.Clock.NowTime >= clock.AddSeconds(2));
        Assert.True(manager.UserInfo.IsLogined);
        Assert.False(manager.IsSaveLocked);
        Assert.False(manager.IsLoadRunning);
        Assert.True(manager.Save_UserData());

        await server.ResumeAsync();
        Assert.Equal(port, server.Port);
        Assert.Equal((NetResultCode.S_OK, 1), await device.Run(manager.Req_UserStateOld));
        Assert.Equal((NetResultCode.S_OK, 1), await device.Run(manager.Req_PostBox));
        Assert.Equal((NetResultCode.S_OK, 1), await device.Run(manager.Req_LoadGameData));
        Assert.Equal(kept, File.ReadAllBytes(device.World.PathOf(SaveTexts.UserData01File)));
    }

    /// <summary>One of the server requests a playing game makes, in turn.</summary>
    private static Completion Send(GameDataManager manager, int turn)
    {
        var done = new Completion();
        switch (turn % 6)
        {
            case 0: manager.Req_UserStateOld(done.Record); break;
            case 1: manager.Req_PostBox(done.Record); break;
            case 2: manager.Req_LoadGameData(done.Record); break;
            case 3: manager.Req_AccountData(done.Record); break;
            case 4: manager.Req_GameDataOld(done.Record); break;
            default: manager.Req_LoginOld(done.Record); break;
        }
        return done;
    }

    private static bool AllDone(IReadOnlyList<Completion> set)
    {
        for (int i = 0; i < set.Count; i++)
            if (set[i].Count == 0) return false;
        return true;
    }
}
