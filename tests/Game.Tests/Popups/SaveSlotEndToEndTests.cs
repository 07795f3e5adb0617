using System.Globalization;
using CrystalNebula.Engine.Logging;
using System.Net;
using System.Net.Sockets;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Game.Tests.Net;
using CrystalNebula.Game.Tests.Screens;
using CrystalNebula.Game.Tests.State.Save;
using CrystalNebula.Game.Tests.State.EndToEnd;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Net;
using CrystalNebula.Server.Routing;
using CrystalNebula.State;
using CrystalNebula.UI;
using DataKit;
using Xunit;
using CrystalNebula.Popups.SaveSlot;
using CrystalNebula.UI.Driver;
using HttpClient = CrystalNebula.Net.HttpClient;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.Popups;

/// <summary>
/// The saved-games window against the real game server on loopback, through a player's taps: slot 1, which an
/// older version of the game filled on the server and whose time the cloud save stamps, loaded after play went on
/// and the game restarted from it; and a server that goes away under a load.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class SaveSlotEndToEndTests
{
    private const string Panel = "Frame/Body/Panel_Load/Row/";

    /// <summary>
    /// Frames a request on the hung port waits before the runner gives up: the runner's clock stands still but while
    /// the port hangs, and then moves this share of the time-out a frame, so the time-out decides nothing else.
    /// </summary>
    private const int HungFrames = 30;

    /// <summary>
    /// Guards the slot round trip: the state held in slot 1 is, record for record, the state of the game restarted
    /// from slot 1 after more play; saving before quitting keeps that state in the player files. The window shows
    /// the slot times the game holds (slot 1 stamped by the cloud save) and asks the server for none of them.
    /// </summary>
    [Fact]
    public async Task A_game_held_in_slot_1_comes_back_exactly_after_play_goes_on()
    {
        await using var server = await LoopbackGameServer.StartAsync(AnswerFrame.LiteJson);
        using var screen = await StartAsync(server, new ManualClock());
        GameDataManager manager = screen.World.Manager;
        var goods = manager.UserInfo.UserGoods!;
        goods.Crystal = XInt.Parse("777000000000000");
        goods.Cube = 55;
        goods.Point = 66;
        manager.Get_Planet(1)!.PlanetLevel = 150;
        manager.UserInfo.User_Character!.Touch_Head = 12;
        Assert.True(manager.Save_UserData());
        // The achievements follow the new levels over the next frames; the slot is filled once they have.
        screen.Play(1f);
        string saved = OlderFormatSlot.Json(manager);
        await StoreOlderSlotsAsync(screen, 1, 2);
        Assert.Equal((NetResultCode.S_OK, 1), await RunAsync(screen, manager.Req_SaveGameData));
        DateTime stamped = manager.SaveSlotInfo!.Slot01_Time!.Value;

        var popup = await OpenPopupAsync(screen);
        Assert.Equal(PlayerTimeOfDay.DateMinute(stamped, TimeZoneInfo.Local), UiDriver.Text(WindowKind.PopCloudLoad, "Frame/Body/Slots/Btn_Slot01/Label_Slot01"));
        Assert.Null(manager.SaveSlotInfo.Slot02_Time);
        Assert.False(UiDriver.Find(WindowKind.PopCloudLoad, "Frame/Body/Slots/Btn_Slot02/Icon_Slot02").SceneObject.ActiveInHierarchy);

        // Play goes on.
        goods.Crystal += XInt.Parse("5000000");
        goods.Cube = 3;
        goods.Point = 1;
        manager.Get_Planet(1)!.PlanetLevel = 180;
        manager.UserInfo.User_Character.Touch_Head = 40;
        screen.Play(1f);
        Assert.NotEqual(saved, OlderFormatSlot.Json(manager));

        await TapAsync(screen, popup, "Btn_Load");
        Assert.Equal([true], screen.Session.Reloads);
        Assert.Equal("Your game was loaded.", Line());
        Assert.Equal(saved, OlderFormatSlot.Json(manager));
        Assert.Equal("777000000000000", goods.Crystal.ToString());
        Assert.Equal(150, manager.Get_Planet(1)!.PlanetLevel);
        Assert.True(screen.Main.InGame);
        Assert.False(UiDriver.IsShown(WindowKind.TouchLock));
        Assert.True(UiDriver.IsShown(WindowKind.PopRegSelect));
        // The server does hold a time for slot 2: the window simply never asked for it.
        Assert.Null(manager.SaveSlotInfo.Slot02_Time);
        Assert.Equal((NetResultCode.S_OK, 1), await RunAsync(screen, manager.Req_GameDataOld));
        Assert.NotNull(manager.SaveSlotInfo.Slot02_Time);

        // Save, then quit: the player files hold the loaded game.
        screen.Driver.Step(UiDriver.SettleFrames);
        screen.Driver.Click(WindowKind.PopRegSelect, "Frame/Buttons/Btn_OK");
        await UntilAsync(screen, () => screen.World.Engine.World.QuitRequested, "the quit after the save");
        Assert.False(screen.Main.InGame);
        goods.Crystal = XInt.FromTruncated(1);
        int applied = 0;
        manager.Load_UserData01(n => applied = n);
        Assert.Equal(1, applied);
        Assert.Equal("777000000000000", goods.Crystal.ToString());
    }

    public enum Outage
    {
        /// <summary>Nothing listens on the port.</summary>
        Stopped,

        /// <summary>The port takes the connection and never answers.</summary>
        Hung,
    }

    /// <summary>
    /// Guards a load the server walks away from: the player files and the older-format files stay as they were,
    /// the game is back in play, the lock lifts, and once the server is back the same window loads the slot.
    /// </summary>
    [Theory]
    [InlineData(Outage.Stopped)]
    [InlineData(Outage.Hung)]
    public async Task A_server_gone_mid_load_leaves_the_saves_untouched_and_the_popup_usable(Outage outage)
    {
        await using var server = await LoopbackGameServer.StartAsync(AnswerFrame.LiteJson);
        var runnerClock = new ManualClock();
        using var screen = await StartAsync(server, runnerClock);
        GameDataManager manager = screen.World.Manager;
        await StoreOlderSlotsAsync(screen, 1);
        Assert.Equal((NetResultCode.S_OK, 1), await RunAsync(screen, manager.Req_SaveGameData));
        var popup = await OpenPopupAsync(screen);
        manager.UserInfo.UserGoods!.Cube = 99;
        Assert.True(manager.Save_UserData());
        byte[] file01 = File.ReadAllBytes(Local(manager, SaveTexts.UserData01File));
        byte[] file02 = File.ReadAllBytes(Local(manager, SaveTexts.UserData02File));

        int port = server.Port;
        await server.StopAsync();
        using TcpListener? hung = outage == Outage.Hung ? new TcpListener(IPAddress.Loopback, port) : null;
        hung?.Start();
        TimeSpan timeout = LoopbackGameServer.Settings.ToHttpWorkerOptions().Timeout;
        await TapAsync(screen, popup, "Btn_Load", hung is null ? null : () => runnerClock.Advance(timeout / HungFrames));

        Assert.Equal("Loading failed. Please try again.", Line());
        Assert.Empty(screen.Session.Reloads);
        Assert.True(screen.Main.InGame);
        Assert.False(UiDriver.IsShown(WindowKind.TouchLock));
        Assert.Equal(99, (int)manager.UserInfo.UserGoods.Cube);
        Assert.Equal(file01, File.ReadAllBytes(Local(manager, SaveTexts.UserData01File)));
        Assert.Equal(file02, File.ReadAllBytes(Local(manager, SaveTexts.UserData02File)));
        foreach (string name in SaveTexts.SlotEntryNames) Assert.False(File.Exists(Local(manager, name)), name);

        hung?.Stop();
        await server.ResumeAsync();
        await TapAsync(screen, popup, "Btn_Load");
        Assert.Equal([true], screen.Session.Reloads);
        Assert.Equal("Your game was loaded.", Line());
    }

    // Once the saves handed to the writer have landed.
    private static string Local(GameDataManager manager, string name)
    {
        manager.FinishSaves();
        return Path.Join(manager.Services!.LocalFolder, name);
    }

    private static string Line() => UiDriver.Text(WindowKind.PopCloudLoad, "Frame/Body/Label_SuccessInfo");

    /// <param name="runnerClock">The clock of the runner's time-out (the shipped one).</param>
    private static async Task<MainScreen> StartAsync(LoopbackGameServer server, TimeProvider runnerClock)
    {
        var screen = new MainScreen(serverAddress: server.Address);
        var options = LoopbackGameServer.Settings.ToHttpWorkerOptions();
        HttpClient.RecreateWorker(new HostPart(),
            () => new HttpWorker(screen.World.Pump, options, new ServerReachability(server.Address), screen.World.Engine.Log, time: runnerClock));
        Assert.Equal((NetResultCode.S_OK, 1), await RunAsync(screen, screen.World.Manager.Req_LoginOld, "the sign-in"));
        return screen;
    }

    private static async Task<SaveSlotPopup> OpenPopupAsync(MainScreen screen)
    {
        var popup = MenuNavigator.Get<SaveSlotPopup>(WindowKind.PopCloudLoad)!;
        popup.Session = screen.Session;
        screen.Driver.Click(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/Btn_SaveSlot");
        screen.Driver.Step(UiDriver.SettleFrames);
        await Task.Yield();
        return popup;
    }

    /// <summary>Picks slot 1, presses the panel's button and plays until the request has completed, calling <paramref name="each"/> before each frame.</summary>
    private static async Task TapAsync(MainScreen screen, SaveSlotPopup popup, string button, Action? each = null)
    {
        screen.Driver.Click(WindowKind.PopCloudLoad, "Frame/Body/Slots/Btn_Slot01");
        screen.Driver.Click(WindowKind.PopCloudLoad, Panel + button);
        await UntilAsync(screen, () => !popup.IsBusy, "the answer to " + button, each);
    }

    /// <summary>Plays frames a millisecond of wall time apart, so answers arrive, until the condition holds; only a hang fails it.</summary>
    private static async Task UntilAsync(MainScreen screen, Func<bool> condition, string what, Action? each = null)
    {
        var guard = new HangGuard(what);
        while (!condition())
        {
            guard.Check();
            each?.Invoke();
            screen.Driver.Step();
            await Task.Delay(1);
        }
    }

    /// <summary>The player as the game holds it now, stored in the slots as an older version of the game did.</summary>
    private static async Task StoreOlderSlotsAsync(MainScreen screen, params byte[] slots)
    {
        GameDataManager manager = screen.World.Manager;
        foreach (byte slot in slots)
            Assert.Equal((NetResultCode.S_OK, 1), await RunAsync(screen, done => OlderFormatSlot.Store(manager, slot, OlderFormatSlot.EntriesOf(manager), done)));
    }

    /// <summary>Runs a request and plays until it answers.</summary>
    private static async Task<(NetResultCode, int)> RunAsync(MainScreen screen, Action<Action<NetResultCode, int>> request,
        string what = "the request's answer")
    {
        var done = new Completion();
        request(done.Record);
        await UntilAsync(screen, () => done.Count > 0, what);
        return done.Result;
    }
}
