using CrystalNebula.Game.Tests.Core;
using CrystalNebula.State;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Save;

[Collection(StaticStateCollection.Name)]
public sealed class UserApplyTests : IDisposable
{
    private readonly SaveWorld world = new();

    private GameDataManager Manager => world.Manager;

    /// <summary>Guards the owner check, also run on user data 01 and on cloud copies: who may load a record.</summary>
    [Theory]
    [InlineData(false, "", false, true, "acc", 1)]
    [InlineData(true, "", true, true, "acc", -2)]
    [InlineData(false, "a", false, true, "b", 1)]
    [InlineData(false, "a", true, true, "b", -2)]
    [InlineData(false, "a", true, true, "a", 1)]
    [InlineData(false, "a", true, false, "", -2)]
    [InlineData(false, "a", false, false, "b", -2)]
    public void The_owner_check_refuses_blocked_and_foreign_records(bool blocked, string savedBy, bool savedSignedIn,
        bool signedIn, string account, int expected)
    {
        world.Platform.IsLogined = signedIn;
        world.Platform.Account = account;
        var record = new GameData { IsBlock = blocked, Key_LastSaveAccount = savedBy, IsLogined = savedSignedIn };
        Assert.Equal(expected, Manager.Checking_SaveOwner(record, E_UserData.Userdata02));
    }

    /// <summary>A satellite applied again replaces itself in the planet group too, never leaving a stale record.</summary>
    [Fact]
    public void A_satellite_applied_twice_is_the_new_record_everywhere()
    {
        Data_Satellite row = Manager.SatelliteTables.CubeSatelliteData.First();
        var packet = new Packet_User_Satellite { Key_Satellite = row.IDX, GradeLv = (byte)(short)row.GradeLv, LvExp = 1 };
        Manager.Set_UserSatellite(packet);
        packet.LvExp = 2;
        Manager.Set_UserSatellite(packet);
        User_Satellite current = Manager.Satellites.SortUserSatellite[row.IDX];
        Assert.Equal(2, (int)current.LvExp);
        Assert.Same(current, Manager.Satellites.CubeUserSatellite_Planet.GetItem(row.Key_Planet, row.IDX));
        Assert.Same(current, Manager.Satellites.CubeUserSatellite_Ability.GetItem(row.AbilityType, row.IDX));
    }

    /// <summary>A short ship-part list is completed with count 0; the saved counts stay.</summary>
    [Fact]
    public void A_short_ship_part_list_is_completed()
    {
        Data_Blueprint blueprint = Manager.Blueprints.SortBlueprintData.Values.First();
        var data = new User_GameData { ShipPartsList = [new Packet_User_ShipParts { IDX = blueprint.Key_Parts02, Count = 7 }] };
        Assert.True(Manager.Set_UserGameData(data));
        Assert.Equal(5 * Manager.Blueprints.SortBlueprintData.Count, data.ShipPartsList.Count);
        Assert.Equal(7, (short)Manager.ShipParts.SortUserShipParts[blueprint.Key_Parts02].Count);
        Assert.Equal(0, (short)Manager.ShipParts.SortUserShipParts[blueprint.Key_Parts01].Count);
    }

    /// <summary>An expired post is not restored; one without an end always is.</summary>
    [Fact]
    public void Expired_posts_are_dropped()
    {
        Manager.Clock.SetSyncTime();
        DateTime now = GameDataManager.SyncTime;
        var data = new User_GameData
        {
            PostBoxList =
            [
                new Packet_User_PostBox { IDX = 1, Cost_XInt = "1", InvalidTime = now.AddMinutes(-1) },
                new Packet_User_PostBox { IDX = 2, Cost_XInt = "1" },
                new Packet_User_PostBox { IDX = 3, Cost_XInt = "1", InvalidTime = now.AddDays(1) },
            ],
        };
        Assert.True(Manager.Set_UserGameData(data));
        Assert.Equal([2L, 3L], Manager.PostBox.SortUserPostBox.Keys);
    }

    /// <summary>User data 01 with bit 0 of Cmd set changes only who saved it.</summary>
    [Fact]
    public void A_record_marked_not_to_apply_changes_only_its_owner_fields()
    {
        var data = new GameData { Cmd = 1, Key_LastSaveAccount = "x", Key_LastSaveDevice = "d", GoodsInfo = new Packet_User_Goods { Crystal = "5", Cube = 9 } };
        Manager.Set_GameData(data, null);
        Assert.Equal("x", Manager.LastSaveAccount);
        Assert.Equal("0", Manager.UserInfo.UserGoods!.Crystal.ToString());
    }

    /// <summary>A fresh user data 02 keeps the cubes and points that user data 01 brought.</summary>
    [Fact]
    public void Fresh_defaults_keep_the_goods_of_user_data_01()
    {
        Manager.UserInfo.UserGoods!.Cube = 40;
        Manager.UserInfo.UserGoods.Point = 50;
        Assert.True(Manager.Set_UserGameData(null));
        Assert.Equal(40, (int)Manager.UserInfo.UserGoods.Cube);
        Assert.Equal(50, (int)Manager.UserInfo.UserGoods.Point);
        Assert.Equal(1, (short)Manager.BS_Info!.Lv);
    }

    /// <summary>
    /// A fresh user data 02 takes the account step of an empty block: the first slot's time goes, unless the player
    /// is signed in and not registered, where the step stops before it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Fresh_defaults_clear_the_first_slot_time_unless_signed_in_and_unregistered(bool signedIn, bool cleared)
    {
        world.Platform.IsLogined = signedIn;
        DateTime stamp = new(2026, 1, 2, 3, 4, 5);
        Manager.SaveSlotInfo!.Slot01_Time = stamp;
        Manager.SaveSlotInfo.Slot02_Time = stamp;
        Assert.True(Manager.Set_UserGameData(null));
        Assert.Equal(cleared ? null : stamp, Manager.SaveSlotInfo.Slot01_Time);
        Assert.Equal(stamp, Manager.SaveSlotInfo.Slot02_Time);
        Assert.False((bool)Manager.IsRegistered);
    }

    public void Dispose() => world.Dispose();
}
