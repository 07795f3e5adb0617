using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.Save;

[Collection(StaticStateCollection.Name)]
public sealed class CloudRoundTripTests
{
    /// <summary>
    /// Guards the cloud save as the way progress leaves the device: it uploads both player files as they were
    /// written and stamps slot 1's time; after play goes on (saved locally only), the cloud load and the next start
    /// bring back the uploaded state record for record.
    /// </summary>
    [Fact]
    public void A_cloud_save_comes_back_through_the_cloud_load_record_for_record()
    {
        using var world = new SaveWorld();
        GameDataManager manager = world.Manager;
        Assert.Equal((NetResultCode.S_OK, 0), world.StartUp());
        User_Goods goods = manager.UserInfo.UserGoods!;
        goods.Crystal = XInt.Parse("123456789012345678901234567890");
        goods.Gas = 777;
        goods.Cube = 41;
        goods.Point = 1234;
        manager.UserInfo.User_Character!.Touch_Head = 9;
        string saved01 = Json(manager.Get_GameData());
        string saved02 = Json02(manager);

        Assert.Equal((NetResultCode.S_OK, 1), Run(world, manager.Req_SaveGameData));
        Assert.NotNull(manager.SaveSlotInfo!.Slot01_Time);
        Assert.Null(manager.SaveSlotInfo.Slot02_Time);
        Assert.Equal(File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File)), world.Platform.Cloud[SaveTexts.CloudUserData01]);
        Assert.Equal(File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File)), world.Platform.Cloud[SaveTexts.CloudUserData02]);

        // Play goes on; only the local files have it.
        goods.Crystal = XInt.FromTruncated(5);
        goods.Cube = 1;
        manager.UserInfo.User_Character.Touch_Head = 0;
        Assert.True(manager.Save_UserData());

        Assert.Equal((NetResultCode.S_OK, 1), Run(world, manager.Req_LoadGameData));
        GameDataManager next = world.Restart();
        Assert.Equal((NetResultCode.S_OK, 1), world.StartUp());

        Assert.Equal(saved01, Json(next.Get_GameData()));
        Assert.Equal(saved02, Json02(next));
        Assert.Equal("123456789012345678901234567890", next.UserInfo.UserGoods!.Crystal.ToString());
        Assert.Equal(41, (int)next.UserInfo.UserGoods.Cube);
        Assert.Equal(9, (int)next.UserInfo.User_Character!.Touch_Head);
    }

    /// <summary>
    /// A cloud load with the platform signed out, or while a cloud request is in flight, asks nothing: it answers
    /// -1 at once, raises no load event, and the local files keep the later state.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_cloud_load_that_cannot_be_asked_reports_minus_one(bool signedIn, bool cloudBusy)
    {
        using var world = new SaveWorld();
        GameDataManager manager = world.Manager;
        Assert.Equal((NetResultCode.S_OK, 0), world.StartUp());
        Assert.Equal((NetResultCode.S_OK, 1), Run(world, manager.Req_SaveGameData));
        manager.UserInfo.UserGoods!.Cube = 7;
        if (cloudBusy)
        {
            world.Platform.HoldAnswers = true;
            manager.Req_SaveGameData(null);
            world.Settle();
            Assert.True(world.Platform.IsCloudRequest);
        }
        else Assert.True(manager.Save_UserData());
        world.Platform.IsLogined = signedIn;
        byte[] local01 = File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File));
        byte[] local02 = File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File));
        var events = new List<bool>();
        manager.LoadEvent = events.Add;

        Assert.Equal((NetResultCode.S_OK, -1), Run(world, manager.Req_LoadGameData));
        Assert.Empty(events);
        Assert.Equal(local01, File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File)));
        Assert.Equal(local02, File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File)));
        world.Platform.HoldAnswers = false;
        world.Platform.Release();
        world.Settle();
    }

    private static (NetResultCode, int) Run(SaveWorld world, Action<Action<NetResultCode, int>> request)
    {
        (NetResultCode, int)? result = null;
        request((code, number) => result = (code, number));
        world.Settle();
        return result ?? throw new InvalidOperationException("the request did not complete");
    }

    private static string Json(object? record) => System.Text.Encoding.UTF8.GetString(JsonCodec.ToJsonBytes(record));

    // User data 02 without the next daily reset, which the daily check works out again rather than a load restoring it.
    private static string Json02(GameDataManager manager)
    {
        User_GameData data = manager.Get_UserGameData();
        data.Next_QuestResetTime = null;
        return Json(data);
    }
}
