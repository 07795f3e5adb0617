using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Server.Records;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.EndToEnd;

/// <summary>
/// The game's own state manager and request runner against the real server on loopback, in every answer frame:
/// a player signs in, takes the server's time, plays, saves to the server, and a fresh install loads the same
/// player back; then a post and a coupon each pay once.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class GameRunEndToEndTests
{
    public const string DeviceCoupon = "WELCOME";
    public const string ServerCoupon = "NEBULA100";

    public static TheoryData<AnswerCompression, bool> Frames => new()
    {
        { AnswerCompression.None, false },
        { AnswerCompression.None, true },
        { AnswerCompression.Normally, false },
        { AnswerCompression.HeightCompression, true },
    };

    /// <summary>Guards the whole run of a player against the server; every answer is read by the game's own parsers.</summary>
    [Theory]
    [MemberData(nameof(Frames))]
    public async Task A_player_run_against_the_server_keeps_the_player_across_installs(AnswerCompression compression, bool bson)
    {
        await using var server = await LoopbackGameServer.StartAsync(new AnswerFrame(compression, bson));
        string saved01, saved02;
        using (var first = new PlayingDevice(server))
        {
            GameDataManager manager = first.Manager;
            await SignInAndSync(first);
            Assert.Equal((NetResultCode.S_OK, 0), first.World.StartUp());

            Play(first);
            saved01 = Gathered01(manager);
            saved02 = Gathered02(manager);
            Assert.True(manager.Save_UserData());
            Assert.Equal((NetResultCode.S_OK, 1), await first.SaveToSlot(0, SaveTexts.UserData01File, SaveTexts.UserData02File));
        }

        // A fresh install: its own folder and settings, nothing local, the same install id.
        using var fresh = new PlayingDevice(server);
        GameDataManager again = fresh.Manager;
        await SignInAndSync(fresh);
        Assert.Equal((NetResultCode.S_OK, 0), fresh.World.StartUp());
        Assert.NotEqual(saved01, Gathered01(again));
        Assert.Equal((NetResultCode.S_OK, 1), await fresh.Run(again.Req_LoadGameData));
        bool applied = false;
        again.Load_UserData(ok => applied = ok);
        fresh.World.Pump.Drain();
        Assert.True(applied);
        Assert.Equal(saved01, Gathered01(again));
        Assert.Equal(saved02, Gathered02(again));

        await PostPaysOnce(server, fresh);
        await CouponsPayOnce(server, fresh);
    }

    private static async Task SignInAndSync(PlayingDevice device)
    {
        GameDataManager manager = device.Manager;
        DateTime before = DateTime.UtcNow;
        device.World.Device.UtcNow = DateTimeOffset.UtcNow.AddDays(-100);
        await device.SignInAsync();
        Assert.True(manager.UserInfo.IsLogined);
        // The game clock runs on the server's Date (whole seconds), not on the device clock, which is far behind.
        // The bounds are a minute wide so a starved machine passes; a device-clock fault is a hundred days off.
        GameClock clock = manager.Clock;
        Assert.Equal(ServerTimeState.READY, clock._ServerTimeState);
        Assert.InRange(clock.ServerTimeUtc, before.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));
        Assert.InRange(clock.NowTime - clock.ServerTimeUtc.AddHours(GameClock.TimeZone), TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.True(clock.NowTime - device.World.Device.UtcNow.UtcDateTime.AddHours(GameClock.TimeZone) > TimeSpan.FromDays(99));

        Assert.Equal((NetResultCode.S_OK, 1), await device.Run(manager.Req_UserStateOld));
        int state = -1;
        manager.Req_UserState(n => state = n);
        Assert.Equal(1, state);
    }

    /// <summary>Buys the first planet, levels it, and taps it to collect over ten seconds of frames.</summary>
    private static void Play(PlayingDevice device)
    {
        GameDataManager manager = device.Manager;
        Data_Planet planet = manager.Get_Planet(1)!;
        User_Goods goods = manager.UserInfo.UserGoods!;
        goods.Crystal = planet.UnlockCost + XInt.FromTruncated(1_000_000_000);
        if (!planet.Unlock) Assert.True(manager.Set_BuyPlanet(1));
        for (int i = 0; i < 3; i++) Assert.Equal(LevelUpResult.Success, manager.Set_LevelUpPlanet(1));
        XInt held = goods.Crystal;
        manager.Set_CollectCrystal_Work();
        manager.Set_CollectCrystal(planet);
        for (int i = 0; i < 10 * 60; i++) device.Frame();
        Assert.True(goods.Crystal > held);
        Assert.True(planet.PlanetLevel >= 4);
    }

    private static async Task PostPaysOnce(LoopbackGameServer server, PlayingDevice device)
    {
        GameDataManager manager = device.Manager;
        string account = server.AccountOf(manager.UserInfo.Key_User, manager.UserInfo.LoginValues);
        long post = server.Stores.PostBox.Send(account, new PostItem(0, 1, 2, CostKind.Cube, 30, null, null, null));
        int cubes = (int)manager.UserInfo.UserGoods!.Cube;

        Assert.Equal((NetResultCode.S_OK, 1), await device.Run(manager.Req_PostBox));
        Assert.NotNull(manager.Get_User_PostBox(post));
        Assert.Equal((NetResultCode.S_OK, 1), await device.Run(done => manager.Req_PostBoxReceive(post, done)));
        Assert.Null(manager.Get_User_PostBox(post));
        Assert.Equal(cubes + 30, (int)manager.UserInfo.UserGoods.Cube);
        Assert.Equal((NetResultCode.S_OK, -2), await device.Run(done => manager.Req_PostBoxReceive(post, done)));
        Assert.Equal(cubes + 30, (int)manager.UserInfo.UserGoods.Cube);
        Assert.Equal((NetResultCode.S_OK, 1), await device.Run(manager.Req_PostBox));
        Assert.Empty(manager.Get_UserPostBoxList());
    }

    /// <summary>A table coupon is decided on the device; a server coupon goes through the runner, the game having no call for it.</summary>
    private static async Task CouponsPayOnce(LoopbackGameServer server, PlayingDevice device)
    {
        GameDataManager manager = device.Manager;
        User_Goods goods = manager.UserInfo.UserGoods!;
        int cubes = (int)goods.Cube;
        Assert.Equal((NetResultCode.S_OK, (int)E_CouponUse.NoUse), await device.Run(done => manager.Req_CouponUse(DeviceCoupon, done)));
        Assert.Equal((NetResultCode.S_OK, (int)E_CouponUse.Used), await device.Run(done => manager.Req_CouponUse(DeviceCoupon, done)));
        Assert.Equal(cubes + 50, (int)goods.Cube);

        var use = new Req_CouponUse { Code = ServerCoupon };
        Assert.Equal((NetResultCode.S_OK, (int)E_CouponUse.NoUse), await device.Post<Ack_CouponUse>("/user/coupon", use));
        Assert.Equal((NetResultCode.S_OK, (int)E_CouponUse.Used), await device.Post<Ack_CouponUse>("/user/coupon", use));
        string account = server.AccountOf(manager.UserInfo.Key_User, manager.UserInfo.LoginValues);
        Assert.Equal(100, server.Stores.AccountData.Get(account)!.Point);
    }

    private static string Gathered01(GameDataManager manager) =>
        System.Text.Encoding.UTF8.GetString(JsonCodec.ToJsonBytes(manager.Get_GameData()));

    private static string Gathered02(GameDataManager manager)
    {
        User_GameData data = manager.Get_UserGameData();
        // The gather stamps its own time.
        data.AccountInfo!.LastSaveTime = null;
        return System.Text.Encoding.UTF8.GetString(JsonCodec.ToJsonBytes(data));
    }
}
