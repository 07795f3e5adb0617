using System.Net;
using System.Net.Sockets;
using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Game.Tests.State.EndToEnd;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Server.Routing;
using Xunit;
using CrystalNebula.UI.Driver;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Exit;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>
/// The start-up and the sign-in against a game server that is gone (a port nobody listens on) or that takes the
/// connection and never answers: the start-up's retry window, a retry that works once the server is back, the exit
/// that keeps every save, and in the game the message of a failed request. A stopped server refuses at once, so only
/// the server that never answers runs into the request time-out (a short one), and holds every connection until the
/// game has given up on it; elsewhere the shipped time-out only ends a hang.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class ServerFaultTests
{
    /// <summary>The request time-out against the server that never answers: each attempt there waits it out.</summary>
    private static readonly TimeSpan SilentTimeout = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Retries while the server is still gone lower the bar one step and no further, so once it answers the title
    /// still fills to full and can be entered, however many retries failed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public async Task A_dead_server_stops_at_the_retry_window_and_the_retry_goes_on_once_it_answers(int failedRetries)
    {
        await using var server = await LoopbackGameServer.StartAsync(AnswerFrame.LiteJson);
        await server.StopAsync();
        using var start = new StartUpWorld(server: server.Address);
        start.World.Step();
        start.World.Driver.Click(UiDriver.FindByName(start.Main.Panel_GDPR!.Node, "Btn_Start"));
        start.PlayUntil(() => StartUpWorld.Shown(WindowKind.FailGameLoad), "the retry window");
        Assert.True(start.IntroShown);
        Assert.False(start.TitleReady);
        // What failed, in words: never a bare code.
        Assert.Equal("The game server cannot be reached.", start.Main.Panel_Intro!.Label_CurrentProcessing!.Text);
        Assert.Equal("The game server cannot be reached. Try again?", UiDriver.Text(WindowKind.FailGameLoad, "Frame/Body/Label_Desc"));
        for (int i = 0; i < failedRetries; i++)
        {
            start.World.Driver.Click(WindowKind.FailGameLoad, "Frame/Buttons/Btn_ReTry");
            start.PlayUntil(() => StartUpWorld.Shown(WindowKind.FailGameLoad), "the retry window again");
            Assert.Equal(1f - RetryExitPopup.RetryLowering, start.Main.LoadingRate, 5);
            Assert.Equal(start.Main.LoadingRate, start.Main.Panel_Intro.Img_LoadingProgress!.FillAmount, 5);
        }

        await server.ResumeAsync();
        start.World.Driver.Click(WindowKind.FailGameLoad, "Frame/Buttons/Btn_ReTry");
        start.PlayUntil(() => start.TitleReady, "the title after the retry");
        Assert.Equal(1f, start.Main.LoadingRate);
        start.World.Driver.Click(WindowKind.Title03, "Panel_Title/Btn_Title");
        Assert.True(start.Main.InGame);
    }

    /// <summary>A server that takes the connection and never answers: each attempt ends at the time-out with the window; the exit keeps the saves.</summary>
    [Fact]
    public void A_server_that_never_answers_times_out_to_the_retry_window_and_the_exit_keeps_every_save()
    {
        string folder = StartUpRoadTests.NewFolder();
        using var silent = new SilentServer();
        try
        {
            using (var first = new StartUpWorld(folder))
            {
                first.StartAndEnter();
                first.World.Quit();
            }
            var saves = StartUpRoadTests.Snapshot(folder, "*.sav", "*.bak");
            Assert.NotEmpty(saves);

            using var second = new StartUpWorld(folder, silent.Address, SilentTimeout);
            second.PlayUntil(() => StartUpWorld.Shown(WindowKind.FailGameLoad), "the retry window");
            second.World.Driver.Click(WindowKind.FailGameLoad, "Frame/Buttons/Btn_ReTry");
            Assert.False(UiDriver.IsShown(WindowKind.FailGameLoad));
            second.PlayUntil(() => UiDriver.IsShown(WindowKind.FailGameLoad), "the retry window again");
            Assert.Equal(1f - RetryExitPopup.RetryLowering, second.Main.LoadingRate, 5);
            second.World.Driver.Click(WindowKind.FailGameLoad, "Frame/Buttons/Btn_Exit");
            Assert.True(second.World.Engine.World.QuitRequested);
            second.World.Quit();
            Assert.Equal(saves, StartUpRoadTests.Snapshot(folder, "*.sav", "*.bak"));
            Assert.True(silent.Connections >= 2);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The server's time is asked as the scene is built, before the first frame, and the title's reachability check
    /// waits for that same request instead of sending its own: one connection until the retry window.
    /// </summary>
    [Fact]
    public void The_servers_time_is_asked_with_the_scene_and_the_titles_check_waits_for_it()
    {
        using var silent = new SilentServer();
        using var start = new StartUpWorld(server: silent.Address, timeout: SilentTimeout);
        var guard = new HangGuard("the request asked with the scene");
        while (silent.Connections == 0)
        {
            guard.Check();
            Thread.Sleep(1);
        }
        start.PlayUntil(() => StartUpWorld.Shown(WindowKind.FailGameLoad), "the retry window");
        Assert.Equal(1, silent.Connections);
    }

    /// <summary>In the game, a sign-in whose state check finds no server tells the player (message 170119) and answers false.</summary>
    [Fact]
    public async Task A_sign_in_in_the_game_without_a_server_shows_the_network_message()
    {
        await using var server = await LoopbackGameServer.StartAsync(AnswerFrame.LiteJson);
        using var start = new StartUpWorld(server: server.Address);
        start.StartAndEnter();
        await server.StopAsync();
        bool? answer = null;
        start.Main.PlatformLogin(ok => answer = ok);
        start.PlayUntil(() => answer is not null, "the sign-in's answer");
        Assert.False(answer);
        Assert.True(UiDriver.IsShown(WindowKind.PopMessage));
        Assert.Contains("Could not reach the server", UiDriver.Text(WindowKind.PopMessage, "Panel_BG/Label_Message"));
    }

    /// <summary>With the server there the first sign-in starts a session and passes the full state check; later sign-ins take the short one.</summary>
    [Fact]
    public async Task A_sign_in_with_the_server_starts_a_session_passes_and_remembers_its_marker()
    {
        await using var server = await LoopbackGameServer.StartAsync(AnswerFrame.LiteJson);
        using var start = new StartUpWorld(server: server.Address);
        start.StartAndEnter();
        foreach (bool marker in new[] { false, true })
        {
            Assert.Equal(marker, start.World.Engine.Settings.HasKey(DriverTexts.LoginMarkerKey));
            bool? answer = null;
            start.Main.PlatformLogin(ok => answer = ok);
            start.PlayUntil(() => answer is not null, "the sign-in's answer");
            Assert.True(answer);
            Assert.True(start.World.Manager.UserInfo.IsLogined);
        }
        Assert.False(UiDriver.IsShown(WindowKind.PopMessage));
    }

    /// <summary>Accepts connections on loopback and never writes a byte back.</summary>
    private sealed class SilentServer : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly List<TcpClient> held = [];
        private int connections;

        public SilentServer()
        {
            listener.Start();
            Address = "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port;
            _ = AcceptAsync();
        }

        public string Address { get; }

        public int Connections => Volatile.Read(ref connections);

        private async Task AcceptAsync()
        {
            try
            {
                while (true)
                {
                    var client = await listener.AcceptTcpClientAsync();
                    lock (held) held.Add(client);
                    Interlocked.Increment(ref connections);
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // The listener was stopped.
            }
        }

        public void Dispose()
        {
            listener.Stop();
            lock (held)
            {
                foreach (var client in held) client.Dispose();
            }
        }
    }
}
