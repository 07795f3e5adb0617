using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Game.Tests.State.Save;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State;
using Space_Data;
using Xunit;
using HttpClient = CrystalNebula.Net.HttpClient;

namespace CrystalNebula.Game.Tests.State.EndToEnd;

/// <summary>
/// One install of the game pointed at a loopback server: a save world on a headless engine with the tick
/// scheduler, and the game's request runner registered with its HTTP facade, finishing on the world's pump.
/// Nothing is loaded until the test runs the start-up. <see cref="Frame"/> is one game frame: engine step, game clock, then the main-thread completions.
/// </summary>
public sealed class PlayingDevice : IDisposable
{
    public const float Step = HeadlessHost.DefaultStep;

    /// <param name="runnerClock">The clock of the runner's request time-out (the shipped one); the system's when none.</param>
    public PlayingDevice(LoopbackGameServer server, TimeProvider? runnerClock = null)
    {
        TickScheduler.Reset();
        Host = new HeadlessHost();
        World = new SaveWorld(serverAddress: server.Address, host: Host);
        TickScheduler.CreateWorker(World.Manager, () => new TickWorker(null));
        HttpWorkerOptions options = LoopbackGameServer.Settings.ToHttpWorkerOptions();
        HttpClient.RecreateWorker(new HostPart(), () => new HttpWorker(World.Pump, options, new ServerReachability(server.Address), Host.Log, time: runnerClock));
    }

    public HeadlessHost Host { get; }

    public SaveWorld World { get; }

    public GameDataManager Manager => World.Manager;

    public string ServerAddress => World.Services.ServerAddress;

    public void Frame()
    {
        Host.Step(Step);
        World.Real.Advance(Step);
        World.Pump.Drain();
    }

    /// <summary>Signs in to the server, then takes its time, as the start of the game does before the player loads.</summary>
    public async Task SignInAsync()
    {
        Assert.Equal((NetResultCode.S_OK, 1), await Run(Manager.Req_LoginOld));
        int synced = -1;
        Manager.Login_ToLocal(n => synced = n);
        await FramesUntil(() => synced >= 0, "the sign-in's local sync");
        Assert.Equal(1, synced);
    }

    /// <summary>Plays frames a millisecond of wall time apart, calling <paramref name="each"/> with the frame's number first.</summary>
    public async Task Play(int frames, Action<int>? each = null)
    {
        for (int i = 0; i < frames; i++)
        {
            each?.Invoke(i);
            Frame();
            await Task.Delay(1);
        }
    }

    /// <summary>Plays frames until the request completes; answers its first completion.</summary>
    public async Task<(NetResultCode Code, int Number)> Run(Action<Action<NetResultCode, int>> request)
    {
        var done = new Completion();
        request(done.Record);
        await FramesUntil(() => done.Count > 0, "a request's completion");
        return done.Result;
    }

    /// <summary>
    /// Plays frames (a millisecond of wall time apart, so answers arrive) until the condition holds, calling
    /// <paramref name="each"/> before each frame; <paramref name="what"/> names the wait when it hangs.
    /// </summary>
    public async Task FramesUntil(Func<bool> condition, string what, Action? each = null)
    {
        var guard = new HangGuard(what);
        while (!condition())
        {
            guard.Check();
            each?.Invoke();
            Frame();
            await Task.Delay(1);
        }
    }

    /// <summary>Posts a record through the game's runner and packet codec, for an exchange the game has no call for.</summary>
    public Task<(NetResultCode Code, int Number)> Post<TAnswer>(string path, Req_UserWork request, Func<TAnswer, int>? read = null)
        where TAnswer : Packet_Header_Old =>
        Run(done => HttpClient.Post(ServerAddress + path, request.Set_UserWork(Manager.UserInfo.Get_UserWork(), false),
            bytes => PacketCodec.Unpack(out TAnswer? answer, bytes) && answer is not null
                ? read?.Invoke(answer) ?? answer.Result
                : -1, done));

    /// <summary>
    /// Saves the local player files as written to a server slot, each under its name, through the game's runner.
    /// The game itself only loads slots (an older version filled them with its older-format records).
    /// </summary>
    public Task<(NetResultCode Code, int Number)> SaveToSlot(byte slot, params string[] files)
    {
        var blocks = new SortedList<string, byte[]>(StringComparer.Ordinal);
        foreach (string name in files) blocks[name] = File.ReadAllBytes(World.PathOf(name));
        return Post<Ack_GameSave>("/game/save", new Req_GameSave { SlotNumber = slot, LoadData = blocks });
    }

    public void Dispose()
    {
        HttpClient.ReleaseWorker();
        World.Dispose();
        TickScheduler.Reset();
        Host.Dispose();
    }
}
