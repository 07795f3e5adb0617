using CrystalNebula.Engine.Hosting;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.Save;

[Collection(StaticStateCollection.Name)]
public sealed class AutoSaveTests : IDisposable
{
    private const float Period = 300f;
    // The longest frame the world takes: a period is this many of them.
    private const float Frame = 0.5f;
    private const int PeriodFrames = (int)(Period / Frame);
    private readonly HeadlessHost host = new();
    private readonly SaveWorld world;
    private bool inGame = true;

    public AutoSaveTests()
    {
        world = new SaveWorld(host: host);
        world.Manager.IsInGame = () => inGame;
        Assert.Equal((NetResultCode.S_OK, 0), world.StartUp());
    }

    public enum During { Nothing, LocalSave, ServerSave, OutsideGame, LoadRunning, SavesLocked }

    /// <summary>Guards the automatic save: it writes at the end of a quiet period in the game, and only then.</summary>
    [Theory]
    [InlineData(During.Nothing, true)]
    [InlineData(During.LocalSave, false)]
    [InlineData(During.ServerSave, false)]
    [InlineData(During.OutsideGame, false)]
    [InlineData(During.LoadRunning, false)]
    [InlineData(During.SavesLocked, false)]
    public void The_automatic_save_writes_only_at_the_end_of_a_quiet_period_in_the_game(During during, bool writes)
    {
        GameDataManager manager = world.Manager;
        manager.StartAutoSave();
        host.RunFor(10f, 0.5f);
        switch (during)
        {
            case During.LocalSave: manager.Save_UserData(); break;
            case During.ServerSave: manager.Req_SaveGameData(null); break;
            case During.OutsideGame: inGame = false; break;
            case During.LoadRunning:
                world.Platform.HoldAnswers = true;
                world.Settings.SetString(SaveTexts.CloudSavedKey, SaveTexts.MarkerValue);
                manager.Req_LoadGameData(null);
                Assert.True(manager.IsLoadRunning);
                break;
            case During.SavesLocked:
                // A reload finds user data 01 of another account: refused, and nothing may be saved.
                manager.LastSaveAccount = "other-account";
                Assert.True(manager.Save_UserData01_ToLocal());
                manager.Load_InitUserData(null);
                Assert.True(manager.IsSaveLocked);
                break;
        }
        manager.UserInfo.UserGoods!.Crystal = XInt.FromTruncated(777);
        host.RunFor(Period - 5f, 0.5f);

        Assert.Equal(writes, SavedCrystal() == "777");
        Assert.False(manager.IsSaved);
    }

    /// <summary>A period skipped because something else saved is followed by periods that save again.</summary>
    [Fact]
    public void The_period_after_a_skipped_one_saves_again()
    {
        GameDataManager manager = world.Manager;
        manager.StartAutoSave();
        manager.Save_UserData();
        manager.UserInfo.UserGoods!.Crystal = XInt.FromTruncated(5);
        host.RunFor(Period + 1f, 0.5f);
        Assert.NotEqual("5", SavedCrystal());
        host.RunFor(Period, 0.5f);
        Assert.Equal("5", SavedCrystal());
    }

    /// <summary>
    /// A change waiting for the end of its frame when a period ends is that period's save, and its save at the frame's
    /// end counts for the next period, which is skipped as after any other save; the one after saves again.
    /// </summary>
    [Fact]
    public void A_change_waiting_for_its_frame_when_a_period_ends_stands_for_that_period_and_the_next()
    {
        GameDataManager manager = world.Manager;
        manager.StartAutoSave();
        // A direct save marks the period: the frame that clears the mark is the one in which the period ends.
        manager.Save_UserData();
        for (int frame = 0; manager.IsSaved; frame++)
        {
            Assert.True(frame <= PeriodFrames, "no period ended");
            host.Step(Frame);
        }
        host.RunFrames(PeriodFrames - 1, Frame);
        manager.UserInfo.UserGoods!.Crystal = XInt.FromTruncated(777);
        int gathers = manager.FrameSave.Saves;
        // Asked between two frames: the next period ends within the next frame, before the frame's end saves the change.
        manager.Set_LevelUpPlanet_Save();
        host.Step(Frame);
        Assert.Equal(gathers + 1, manager.FrameSave.Saves);
        Assert.Equal("777", SavedCrystal());

        manager.UserInfo.UserGoods.Crystal = XInt.FromTruncated(5);
        host.RunFrames(PeriodFrames, Frame);
        Assert.Equal("777", SavedCrystal());
        host.RunFrames(PeriodFrames, Frame);
        Assert.Equal("5", SavedCrystal());
        Assert.Equal(gathers + 2, manager.FrameSave.Saves);
    }

    /// <summary>While the manager's object is inactive, a restart starts nothing and the running task stays.</summary>
    [Fact]
    public void Restarting_while_inactive_keeps_the_running_task()
    {
        GameDataManager manager = world.Manager;
        manager.StartAutoSave();
        var running = manager.AutoSaveTask.Task;
        manager.Enabled = false;
        manager.StartAutoSave();
        Assert.Same(running, manager.AutoSaveTask.Task);
    }

    private string? SavedCrystal() =>
        world.Manager.Load_LocalFile(world.PathOf(SaveTexts.UserData01File), world.PathOf(SaveTexts.UserData01Backup), out GameData? read)
            ? read!.GoodsInfo!.Crystal
            : null;

    public void Dispose()
    {
        world.Dispose();
        host.Dispose();
    }
}
