using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.Save;

[Collection(StaticStateCollection.Name)]
public sealed class SlotSaveTests
{
    /// <summary>
    /// Guards the save to a server slot: what it stores is what the slot load writes back and the older-format
    /// read applies, record for record; the slot's time is taken from the answer; the local player files are not
    /// touched by either step.
    /// </summary>
    [Fact]
    public async Task A_slot_save_comes_back_through_the_slot_load_record_for_record()
    {
        await using var server = await SlotServer.StartAsync();
        GameDataManager manager = server.World.Manager;
        await server.LoginAsync();
        Assert.Equal((NetResultCode.S_OK, 0), server.World.StartUp());
        User_Goods goods = manager.UserInfo.UserGoods!;
        goods.Crystal = XInt.Parse("123456789012345678901234567890");
        goods.Gas = 777;
        goods.Cube = 41;
        goods.Point = 1234;
        manager.UserInfo.User_Character!.Touch_Head = 9;
        Assert.True(manager.Save_UserData());
        byte[] local01 = File.ReadAllBytes(server.World.PathOf(SaveTexts.UserData01File));
        string saved = SlotJson(manager);

        Assert.Equal((NetResultCode.S_OK, 1), await server.Run(done => manager.Req_SaveGameData_Old(2, done)));
        Assert.NotNull(manager.SaveSlotInfo!.Slot02_Time);
        Assert.Null(manager.SaveSlotInfo.Slot01_Time);

        goods.Crystal = XInt.FromTruncated(5);
        goods.Cube = 1;
        manager.UserInfo.User_Character.Touch_Head = 0;
        Assert.Equal((NetResultCode.S_OK, 1), await server.Run(done => manager.Req_LoadGameData_Old(2, done)));
        Assert.Equal(local01, File.ReadAllBytes(server.World.PathOf(SaveTexts.UserData01File)));
        manager.Load_OldData();

        Assert.Equal(saved, SlotJson(manager));
        Assert.Equal("123456789012345678901234567890", goods.Crystal.ToString());
        Assert.Equal(41, (int)goods.Cube);
        Assert.Equal(9, (int)manager.UserInfo.User_Character.Touch_Head);
        Assert.Equal((NetResultCode.S_OK, 1), await server.Run(manager.Req_GameDataOld));
        Assert.NotNull(manager.SaveSlotInfo!.Slot02_Time);
    }

    /// <summary>Slot 0, a slot past 3 and a player not signed in to the server send nothing and answer -1.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(2, false)]
    public void A_slot_save_that_cannot_be_asked_reports_minus_one(byte slot, bool signedIn)
    {
        using var world = new SaveWorld();
        if (signedIn)
        {
            world.Manager.UserInfo.Key_User = "user";
            world.Manager.UserInfo.LoginValues = 5;
        }
        (NetResultCode, int)? result = null;
        world.Manager.Req_SaveGameData_Old(slot, (c, n) => result = (c, n));
        Assert.Equal((NetResultCode.S_OK, -1), result);
    }

    // Every entry of the slot as plain JSON, in name order: what a slot carries of the player.
    private static string SlotJson(GameDataManager manager)
    {
        var entries = manager.Get_SlotEntries()!;
        var codec = manager.FileCodecs![1];
        var parts = new List<string>();
        foreach (var (name, bytes) in entries) parts.Add(name + "=" + System.Text.Encoding.UTF8.GetString(codec.Decipher(bytes)!));
        return string.Join("\n", parts);
    }
}
