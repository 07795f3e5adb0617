using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using CrystalNebula.State;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.Save;

[Collection(StaticStateCollection.Name)]
public sealed class CloudSaveTests : IDisposable
{
    private readonly SaveWorld world = new();
    private readonly List<bool> events = [];

    public CloudSaveTests()
    {
        Assert.Equal((NetResultCode.S_OK, 0), world.StartUp());
        world.Manager.SaveEvent = events.Add;
    }

    public enum Case { Complete, SignedOut, SecondUploadFails, FirstUploadFails, Local01Fails }

    /// <summary>Guards the outcome numbers of the server save and what each leaves behind.</summary>
    [Theory]
    [InlineData(Case.Complete, 1, true, new[] { true, false })]
    [InlineData(Case.SignedOut, -1, false, new bool[0])]
    [InlineData(Case.SecondUploadFails, -1, false, new[] { true, false })]
    [InlineData(Case.FirstUploadFails, -1, false, new[] { true, false })]
    [InlineData(Case.Local01Fails, -10, false, new[] { false })]
    public void The_server_save_reports_its_outcome(Case which, int expected, bool stamped, bool[] raised)
    {
        GameDataManager manager = world.Manager;
        manager.IsRegistered = false;
        switch (which)
        {
            case Case.SignedOut: world.Platform.IsLogined = false; break;
            case Case.SecondUploadFails: world.Platform.FailingUploads.Add(SaveTexts.CloudUserData02); break;
            case Case.FirstUploadFails: world.Platform.FailingUploads.Add(SaveTexts.CloudUserData01); break;
            case Case.Local01Fails: Directory.CreateDirectory(world.PathOf(SaveTexts.UserData01File + ".tmp")); break;
        }
        (NetResultCode, int)? result = null;
        manager.Req_SaveGameData((code, n) => result = (code, n));
        world.Settle();

        Assert.Equal((NetResultCode.S_OK, expected), result);
        Assert.Equal(stamped, manager.SaveSlotInfo!.Slot01_Time.HasValue);
        Assert.Equal(stamped, (bool)manager.IsRegistered);
        Assert.Equal(stamped, world.Settings.HasKey(SaveTexts.CloudSavedKey));
        Assert.Equal(raised, events);
        Assert.True(manager.IsSaved);
        Assert.False(manager.IsSavePending);
        if (stamped)
            Assert.Equal(File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File)), world.Platform.Cloud[SaveTexts.CloudUserData02]);
    }

    /// <summary>Saves asked for while a cloud request is in flight collapse into exactly one more save.</summary>
    [Fact]
    public void Saves_during_a_cloud_request_collapse_into_one()
    {
        world.Platform.HoldAnswers = true;
        world.Manager.Req_SaveGameData(null);
        world.Manager.Req_SaveGameData(null);
        world.Manager.Req_SaveGameData(null);
        world.Settle();
        Assert.True(world.Manager.IsSavePending);
        // The collapsed save starts after the writes it makes, when the held answers are already given.
        world.Platform.HoldAnswers = false;
        world.Platform.Release();
        world.Settle();
        Assert.Equal(4, world.Platform.Uploads.Count);
        Assert.False(world.Manager.IsSavePending);
    }

    /// <summary>Cubes and points are saved and restored even before the first cloud save registered the player.</summary>
    [Fact]
    public void Cubes_and_points_survive_a_save_while_not_registered()
    {
        GameDataManager manager = world.Manager;
        manager.IsRegistered = false;
        manager.UserInfo.UserGoods!.Cube = 321;
        manager.UserInfo.UserGoods.Point = 654;
        Assert.Equal(321, manager.Get_UserGameData().AccountInfo!.Cube);
        Assert.True(manager.Save_UserData());

        GameDataManager next = world.Restart();
        Assert.Equal((NetResultCode.S_OK, 1), world.StartUp());
        Assert.Equal(321, (int)next.UserInfo.UserGoods!.Cube);
        Assert.Equal(654, (int)next.UserInfo.UserGoods.Point);
    }

    /// <summary>
    /// A write of user data 02 that fails on the disk (after the save was handed over) is reported, leaves the old
    /// file as it was, and does not keep user data 01 from landing.
    /// </summary>
    [Fact]
    public void A_failed_write_of_user_data_02_is_reported_and_keeps_the_old_file()
    {
        Assert.True(world.Manager.Save_UserData());
        byte[] old02 = File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File));
        byte[] old01 = File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File));
        world.Manager.UserInfo.UserGoods!.Point = 4242;
        Directory.CreateDirectory(world.PathOf(SaveTexts.UserData02File + ".tmp"));
        world.DebugLines.Clear();

        Assert.True(world.Manager.Save_UserData());
        world.Settle();
        Assert.Single(world.DebugLines);
        Assert.Equal(old02, File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File)));
        Assert.NotEqual(old01, File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File)));
    }

    public void Dispose() => world.Dispose();
}
