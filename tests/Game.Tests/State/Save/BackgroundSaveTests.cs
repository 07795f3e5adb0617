using CrystalNebula.Game.Tests.Core;
using System.Globalization;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// The saves' disk work on the writer's thread: the main thread never waits for it, it lands in the order asked
/// for, what reads the files sees only landed saves, and the end of the game waits for a save still in progress.
/// The writer is held by a job that waits on a gate, so "in progress" is a state the test controls.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class BackgroundSaveTests : IDisposable
{
    private readonly SaveWorld world = new();
    private readonly ManualResetEventSlim gate = new();

    public BackgroundSaveTests()
    {
        Assert.Equal((NetResultCode.S_OK, 0), world.StartUp());
        world.Settle();
    }

    public void Dispose()
    {
        gate.Set();
        world.Dispose();
        gate.Dispose();
    }

    private string Main01 => Path.Combine(world.Folder, SaveTexts.UserData01File);

    private string Backup01 => Path.Combine(world.Folder, SaveTexts.UserData01Backup);

    private void HoldWriter() => world.HoldWriter(gate);

    private void ReleaseWriterSoon() => _ = Task.Delay(150).ContinueWith(_ => gate.Set(), TaskScheduler.Default);

    private string? CrystalIn(string path) =>
        SaveFileIO.TryReadFile(path, out GameData? record, world.Manager.FileCodecs![0].Decipher) ? record?.GoodsInfo?.Crystal : null;

    private void SetCrystal(long value) => world.Manager.UserInfo.UserGoods!.Crystal = XInt.FromTruncated(value);

    // User data 01 with the crystals given, handed over to be built on the writer's thread; one that cannot be built
    // carries a device text past the size a save may have.
    private bool QueueBuiltOnWriter(long crystal, bool buildable)
    {
        GameData record = world.Manager.Get_GameData()!;
        record.GoodsInfo!.Crystal = crystal.ToString(CultureInfo.InvariantCulture);
        if (!buildable) record.Key_LastSaveDevice = new string('x', NetLimits.MaxSaveLength + 1);
        return world.Manager.SaveFiles.Queue_PlayerFile(world.Manager.SaveFiles.Prepare_PlayerFileOnWriter(
            SaveTexts.UserData01File, SaveTexts.UserData01Backup, record, SaveTexts.UserData01UserText));
    }

    /// <summary>A file that cannot be built on the writer's thread is reported from there; the main file stays and becomes the backup.</summary>
    [Fact]
    public void A_file_that_cannot_be_built_on_the_writer_is_reported_and_the_main_file_stays()
    {
        SetCrystal(121);
        Assert.True(world.Manager.Save_UserData());
        world.Manager.FinishSaves();
        int failures = world.Manager.Failures.Count;

        Assert.True(QueueBuiltOnWriter(0, buildable: false));
        world.Manager.FinishSaves();
        world.Pump.Drain();

        Assert.Equal(failures + 1, world.Manager.Failures.Count);
        Assert.Contains(world.DebugLines, line => line.Contains(SaveTexts.UserData01File + " could not be built", StringComparison.Ordinal));
        Assert.Equal("121", CrystalIn(Main01));
        Assert.Equal("121", CrystalIn(Backup01));
    }

    /// <summary>
    /// Two files built on the writer's thread, the newer joining the older while the disk is held, leave what the two
    /// saves in turn would have left, also when one of them cannot be built.
    /// </summary>
    [Theory]
    [InlineData(true, true, "404", "303")]
    [InlineData(true, false, "303", "303")]
    [InlineData(false, true, "404", "202")]
    public void A_joined_pair_built_on_the_writer_leaves_what_the_two_in_turn_would(bool olderBuilds, bool newerBuilds, string main, string backup)
    {
        SetCrystal(202);
        Assert.True(world.Manager.Save_UserData());
        world.Manager.FinishSaves();

        HoldWriter();
        Assert.True(QueueBuiltOnWriter(303, olderBuilds));
        int waiting = world.Manager.SaveWriter.Waiting;
        Assert.True(QueueBuiltOnWriter(404, newerBuilds));
        Assert.Equal(waiting, world.Manager.SaveWriter.Waiting);
        gate.Set();
        world.Manager.FinishSaves();

        Assert.Equal(main, CrystalIn(Main01));
        Assert.Equal(backup, CrystalIn(Backup01));
    }

    /// <summary>
    /// Two saves in a row land in order: the next start loads the second, and the backup holds the first. The second
    /// joined the first while the disk was held, so one write of the pair reached the disk.
    /// </summary>
    [Fact]
    public void Two_saves_in_a_row_land_in_order_and_the_next_start_loads_the_second()
    {
        HoldWriter();
        SetCrystal(111);
        Assert.True(world.Manager.Save_UserData());
        SetCrystal(222);
        Assert.True(world.Manager.Save_UserData());
        // Both were handed over while the writer could not touch the disk: the main thread waited for none of it.
        Assert.NotEqual("222", CrystalIn(Main01));
        gate.Set();

        world.Restart();
        Assert.Equal((NetResultCode.S_OK, 1), world.StartUp());
        Assert.Equal("222", world.Manager.UserInfo.UserGoods!.Crystal.ToString());
        Assert.Equal("111", CrystalIn(Backup01));
    }

    /// <summary>A read of the player files waits for the save still being written and reads it whole.</summary>
    [Fact]
    public void A_read_during_a_save_waits_for_it_and_reads_it_whole()
    {
        HoldWriter();
        SetCrystal(333);
        Assert.True(world.Manager.Save_UserData());
        ReleaseWriterSoon();

        Assert.True(world.Manager.Load_LocalFile(Main01, Backup01, out GameData? read));
        Assert.Equal("333", read!.GoodsInfo!.Crystal);
    }

    /// <summary>A save in progress when the game quits completes before the quit returns (and so before the program exits).</summary>
    [Fact]
    public void A_save_in_progress_when_the_game_quits_completes_before_exit()
    {
        HoldWriter();
        SetCrystal(444);
        Assert.True(world.Manager.Save_UserData());
        Assert.NotEqual("444", CrystalIn(Main01));
        ReleaseWriterSoon();

        world.Host.World.Shutdown();
        Assert.True(world.Manager.SaveWriter.IsIdle);
        Assert.Equal("444", CrystalIn(Main01));
    }

    /// <summary>The server save uploads the bytes its own writes left on the disk, after a save asked for before it.</summary>
    [Fact]
    public void The_server_save_uploads_what_it_wrote_after_the_saves_before_it()
    {
        HoldWriter();
        SetCrystal(555);
        Assert.True(world.Manager.Save_UserData());
        SetCrystal(666);
        (NetResultCode, int)? result = null;
        world.Manager.Req_SaveGameData((code, n) => result = (code, n));
        world.Pump.Drain();
        Assert.Null(result);
        gate.Set();
        world.Settle();

        Assert.Equal((NetResultCode.S_OK, 1), result);
        Assert.Equal(File.ReadAllBytes(Main01), world.Platform.Cloud[SaveTexts.CloudUserData01]);
        Assert.Equal("666", CrystalIn(Main01));
        Assert.Equal("555", CrystalIn(Backup01));
    }

    /// <summary>Work of the writer that throws is reported from its thread, and the saves after it still land.</summary>
    [Fact]
    public void Writer_work_that_throws_is_reported_once_and_the_next_save_still_lands()
    {
        int before = world.Manager.Failures.Count;
        world.Manager.SaveWriter.Post(() => throw new InvalidOperationException("disk bug"));
        SetCrystal(777);
        Assert.True(world.Manager.Save_UserData());
        world.Manager.FinishSaves();

        Assert.Equal(before + 1, world.Manager.Failures.Count);
        Assert.Single(world.Host.Log.Errors, e => e.Exception?.Message == "disk bug" && e.Message.Contains("save writer", StringComparison.Ordinal));
        Assert.Equal("777", CrystalIn(Main01));
    }
}
