using System.Net;
using System.Net.Sockets;
using System.Numerics;
using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Net;
using CrystalNebula.Platform;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>The driver's branch tables: the network message, the sign-in, the loading rate, the display layers and the shake.</summary>
[Collection(UiCollection.Name)]
public sealed class DriverBranchTests
{
    private const int Failed = DriverTexts.NetworkFailed, Maintenance = DriverTexts.NetworkMaintenance;

    /// <summary>What each network result shows, in the game, before the title and in between; a failure in the game is always told.</summary>
    [Theory]
    [InlineData(false, NetResultCode.F_ERROR, -1, false, true, GameMain.NetworkNotice.FirstLoginDialog, DriverTexts.ServerUnreachable)]
    [InlineData(false, NetResultCode.S_OK, 1, false, true, GameMain.NetworkNotice.FirstLoginDialog, DriverTexts.ServerUnreachable)]
    [InlineData(false, NetResultCode.F_ERROR, -1, true, false, GameMain.NetworkNotice.Message, Failed)]
    [InlineData(false, NetResultCode.S_OK, 999999, true, false, GameMain.NetworkNotice.Message, Failed)]
    [InlineData(false, NetResultCode.F_ERROR, -1, false, false, GameMain.NetworkNotice.None, 0)]
    [InlineData(true, NetResultCode.F_TIMEOUT, -1, true, false, GameMain.NetworkNotice.Message, Failed)]
    [InlineData(true, NetResultCode.S_OK, 999999, true, false, GameMain.NetworkNotice.Message, Maintenance)]
    [InlineData(true, NetResultCode.S_OK, 999998, true, false, GameMain.NetworkNotice.Message, Maintenance)]
    [InlineData(true, NetResultCode.F_RESPONSE, -1, false, true, GameMain.NetworkNotice.FirstLoginDialog, DriverTexts.ServerUnreachable)]
    [InlineData(true, NetResultCode.S_OK, 999999, false, true, GameMain.NetworkNotice.FirstLoginDialog, DriverTexts.ServerUnreachable)]
    [InlineData(true, NetResultCode.F_ERROR, -1, false, false, GameMain.NetworkNotice.None, 0)]
    [InlineData(true, NetResultCode.S_OK, 1, true, false, GameMain.NetworkNotice.None, 0)]
    [InlineData(true, NetResultCode.S_OK, 1, false, true, GameMain.NetworkNotice.None, 0)]
    [InlineData(true, NetResultCode.S_OK, 999997, true, false, GameMain.NetworkNotice.None, 0)]
    public void The_network_message_table(bool reachable, NetResultCode code, int value, bool inGame, bool beforeTitle,
        GameMain.NetworkNotice notice, int number)
    {
        Assert.Equal((notice, number), GameMain.Get_NetworkNotice(reachable, code, value, inGame, beforeTitle));
    }

    /// <summary>Before the title the first-login dialog, in built-in texts: its OK leaves, its cancel goes on to the title.</summary>
    [Theory]
    [InlineData("Btn_OK", true)]
    [InlineData("Btn_Cancel", false)]
    public void The_first_login_dialog_quits_or_goes_on_to_the_title(string button, bool quits)
    {
        using var world = new ScreenWorld(demo: false, language: "en");
        var main = world.Root.Main;
        Assert.True(main.IsBeforeTitle);
        main.View_NetworkMessage(NetResultCode.F_ERROR, -1);
        world.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal("Could not connect to the game server.", UiDriver.Text(WindowKind.FailFirstLogin, "Frame/Body/Label_Desc"));
        Assert.Equal("Quit", UiDriver.Text(WindowKind.FailFirstLogin, "Frame/Buttons/Btn_OK"));
        Assert.Equal("Continue", UiDriver.Text(WindowKind.FailFirstLogin, "Frame/Buttons/Btn_Cancel"));
        main.LogoReady = true;
        world.Driver.Click(WindowKind.FailFirstLogin, "Frame/Buttons/" + button);
        Assert.Equal(quits, world.Engine.World.QuitRequested);
        Assert.Equal(!quits, MenuNavigator.IsActive(WindowKind.Title03));
        Assert.False(main.IsBeforeTitle == !quits);
    }

    /// <summary>
    /// The sign-in's branches over a platform that may be signed in, with an account or none, against a server that
    /// is not there. A blocked player never passes; another player's data is never taken over.
    /// </summary>
    [Theory]
    [InlineData(false, "", "", false, false, true, "screen-test")]
    [InlineData(false, "", "", false, true, false, "screen-test")]
    [InlineData(true, "", "", true, false, true, "")]
    [InlineData(true, "", "", true, true, false, "")]
    [InlineData(true, "", "", false, false, false, "")]
    [InlineData(true, "gamer-7", "", false, false, true, "gamer-7")]
    [InlineData(true, "gamer-7", "screen-test", false, false, true, "gamer-7")]
    [InlineData(true, "gamer-7", "gamer-8", false, false, false, "gamer-8")]
    [InlineData(true, "gamer-7", "", false, true, false, "gamer-7")]
    public void The_sign_in_branches(bool signedIn, string platformAccount, string storedAccount, bool marker, bool blocked,
        bool answer, string keyAfter)
    {
        using var dead = new DeadPort();
        // The port refuses at once: the shipped request time-out decides nothing.
        using var world = new ScreenWorld(demo: false, language: "en", serverAddress: dead.Address);
        world.ExpectLoggedProblems = true;
        var main = world.Root.Main;
        main.PlatformSource = () => new FakePlatform(signedIn, platformAccount);
        var user = world.Manager.UserInfo;
        user.Account!.Key_Account = storedAccount;
        user.IsBlock = blocked;
        if (marker) world.Engine.Settings.SetString(DriverTexts.LoginMarkerKey, "1");
        bool? result = null;
        int calls = 0;
        main.PlatformLogin(ok =>
        {
            result = ok;
            calls++;
        });
        var guard = new HangGuard("the sign-in's answer");
        while (result is null)
        {
            guard.Check();
            world.Step();
            Thread.Sleep(1);
        }
        world.Driver.Step(3);
        Assert.Equal(answer, result);
        Assert.Equal(1, calls);
        Assert.Equal(keyAfter, user.Account.Key_Account);
    }

    /// <summary>A raise ends at exactly 1 and asks the title; in the game the rate and the bar stand still; a load without completion does nothing.</summary>
    [Fact]
    public void The_loading_rate_is_capped_at_1_and_still_in_the_game()
    {
        using var start = new StartUpWorld();
        var main = start.Main;
        start.World.Step();
        var bar = main.Panel_Intro!.Img_LoadingProgress!;
        main.LoadingRate = 0.5f;
        Assert.Equal(0.5f, bar.FillAmount);
        main.LoadingRate += 0.9f;
        Assert.Equal(1f, main.LoadingRate);
        Assert.Equal(1f, bar.FillAmount);
        string line = main.Panel_Intro.Label_CurrentProcessing!.Text;
        main.GameTableLoad(null);
        Assert.Equal(line, main.Panel_Intro.Label_CurrentProcessing.Text);

        main.InGame = true;
        main.LoadingRate = 0.2f;
        Assert.Equal(1f, main.LoadingRate);
        main.Intro_ProgressingState("later", false);
        Assert.Equal(line, main.Panel_Intro.Label_CurrentProcessing.Text);
    }

    /// <summary>The display layers follow the camera switch with the frame rate; a repeat changes nothing and tells nobody.</summary>
    [Fact]
    public void The_camera_switch_turns_the_layers_and_the_frame_rate()
    {
        using var world = new ScreenWorld(demo: false);
        var main = world.Root.Main;
        var told = new List<bool>();
        main.OnCameraStateChanged = told.Add;
        main.IsCameraActive = false;
        main.IsCameraActive = false;
        Assert.False(world.Root.Layer(PageLayer.Field).SceneObject.ActiveSelf);
        Assert.False(world.Root.Layer(PageLayer.Front).SceneObject.ActiveSelf);
        Assert.Equal(0, world.Engine.App.TargetFrameRate);
        main.IsCameraActive = true;
        Assert.True(world.Root.Layer(PageLayer.Back).SceneObject.ActiveSelf);
        Assert.Equal(40, world.Engine.App.TargetFrameRate);
        Assert.Equal([false, true], told);
    }

    /// <summary>A shake moves the layers about their places within the amplitude for its duration and puts them back; a new shake ends the running one first.</summary>
    [Fact]
    public void A_shake_stays_within_its_amplitude_and_puts_every_layer_back()
    {
        using var world = new ScreenWorld(demo: false);
        var main = world.Root.Main;
        main.ShakeRandom = new Random(3);
        var field = world.Root.Layer(PageLayer.Field);
        var home = field.LocalPosition;
        main.MoveShake(0.5f, new Vector3(10f, 10f, 0f));
        float farthest = 0f;
        for (int i = 0; i < 10; i++)
        {
            world.Step();
            float d = Vector3.Distance(home, field.LocalPosition);
            Assert.True(d <= 10f * MathF.Sqrt(2f) + 0.01f, "moved " + d);
            farthest = MathF.Max(farthest, d);
        }
        Assert.True(farthest > 0f);
        main.MoveShake(0f, new Vector3(5f, 5f, 0f));
        Assert.Equal(home, field.LocalPosition);
        main.MoveShake(0.2f);
        world.Engine.RunFor(0.15f);
        Assert.NotEqual(home, field.LocalPosition);
        world.Engine.RunFor(0.25f);
        Assert.Equal(home, field.LocalPosition);
    }

    /// <summary>The shortcuts fill the shared dialogs; a second one while the dialog is open refills it and its action replaces the first.</summary>
    [Fact]
    public void The_dialog_shortcuts_fill_and_rebind_the_shared_dialogs()
    {
        using var world = new ScreenWorld(demo: false, language: "en");
        var main = world.Root.Main;
        var calls = new List<string>();
        main.PopNotifySingleMessage(true, DriverTexts.ServerUnreachable, () => calls.Add("first"));
        main.PopNotifySingleMessage(false, DriverTexts.NetworkFailed, true, DriverTexts.RetryButton, () => calls.Add("second"));
        world.Driver.Step(UiDriver.SettleFrames);
        Assert.Contains("Could not reach the server", UiDriver.Text(WindowKind.PopNotifySingle, "Frame/Body/Label_Desc"));
        Assert.Equal("OK", UiDriver.Text(WindowKind.PopNotifySingle, "Frame/Buttons/Btn_Click"));
        world.Driver.Click(WindowKind.PopNotifySingle, "Frame/Buttons/Btn_Click");
        Assert.Equal(["second"], calls);

        main.PopNotifyDoubleMessage(true, DriverTexts.ServerUnreachable, () => calls.Add("ok"), () => calls.Add("cancel"), true);
        world.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal("OK", UiDriver.Text(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK"));
        Assert.Equal("Cancel", UiDriver.Text(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_Cancel"));
        world.Driver.Click(WindowKind.PopNotifyDouble, "Dim");
        Assert.True(UiDriver.IsShown(WindowKind.PopNotifyDouble));
        world.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_Cancel");
        Assert.Equal(["second", "cancel"], calls);
    }

    private sealed class FakePlatform : Game.Tests.Platform.PlatformStub
    {
        public FakePlatform(bool signedIn, string account)
        {
            IsLogined = signedIn;
            Account = account;
        }
    }

    /// <summary>A loopback port nobody listens on.</summary>
    /// <summary>A loopback port bound and never listened on: it refuses every connection, and no other program can take it meanwhile.</summary>
    private sealed class DeadPort : IDisposable
    {
        private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

        public DeadPort()
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            Address = "http://127.0.0.1:" + ((IPEndPoint)socket.LocalEndPoint!).Port;
        }

        public string Address { get; }

        public void Dispose() => socket.Dispose();
    }
}
