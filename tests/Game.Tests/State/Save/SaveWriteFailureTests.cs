using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Protocol.Storage;
using CrystalNebula.State.Kernel;
using DataKit;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// Saves the disk refuses: every failed write of a player file is counted on the failure log, a lone save's and a
/// joined one's alike; the disk is asked what keeps the folder, and a folder that takes no writes is told on the main
/// thread with the folder; the files stay as they were. Nothing counts as written before it is: the first write of
/// user data 02 is marked once it has landed.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SaveWriteFailureTests : IDisposable
{
    private static readonly string[] Files = [SaveTexts.UserData01File, SaveTexts.UserData01Backup, SaveTexts.UserData02File, SaveTexts.UserData02Backup];

    private readonly ManualResetEventSlim gate = new();
    private StorageFault disk = StorageFault.None;
    private readonly SaveWorld world;

    public SaveWriteFailureTests() => world = new SaveWorld(storageCheck: folder => disk);

    public void Dispose()
    {
        gate.Set();
        world.Dispose();
        gate.Dispose();
    }

    /// <summary>One failure a file, whether its save ran alone or joined a newer one; told only when the disk says the folder takes no writes.</summary>
    [Theory]
    [InlineData(StorageFault.None, false)]
    [InlineData(StorageFault.NotWritable, false)]
    [InlineData(StorageFault.DiskFull, false)]
    [InlineData(StorageFault.NotWritable, true)]
    [InlineData(StorageFault.DiskFull, true)]
    public void A_refused_save_is_counted_a_file_and_told_with_its_folder(StorageFault fault, bool joined)
    {
        var (first, second) = PlayerStates.Build(world.Manager, 3);
        world.Manager.Set_GameData(first, null);
        world.Manager.Set_UserGameData(second);
        world.Pump.Drain();
        Assert.True(world.Manager.Save_UserData());
        world.Settle();
        var before = Snapshot();
        var told = new List<(StorageFault Fault, string Folder, int Thread)>();
        world.Manager.SaveStorageFaulted = (f, folder) => told.Add((f, folder, Environment.CurrentManagedThreadId));
        int failures = world.Manager.Failures.Count;

        // From here the disk refuses the player files (a folder stands where each temporary file would go), and says why.
        disk = fault;
        foreach (var name in Files) Directory.CreateDirectory(Path.Combine(world.Folder, name + ".tmp"));
        if (joined) HoldWriter();
        for (int i = 0; i < (joined ? 2 : 1); i++)
        {
            world.Manager.UserInfo.UserGoods!.Crystal = XInt.FromTruncated(100 + i);
            Assert.True(world.Manager.Save_UserData());
        }
        gate.Set();
        world.Settle();

        Assert.Equal(failures + 2, world.Manager.Failures.Count);
        Assert.Equal(before, Snapshot());
        if (fault == StorageFault.None)
        {
            Assert.Empty(told);
            return;
        }
        Assert.Equal(2, told.Count);
        Assert.All(told, t => Assert.Equal((fault, world.Folder, Environment.CurrentManagedThreadId), t));
        // A refusal of the disk is logged in words, without a stack.
        Assert.All(world.Host.Log.Errors.TakeLast(2), e => Assert.Null(e.Exception));
    }

    /// <summary>User data 02's first write is marked once it is on the disk: not when a refused save was handed over, and at once when one lands.</summary>
    [Fact]
    public void The_first_write_of_user_data_02_is_marked_once_it_has_landed()
    {
        var (first, second) = PlayerStates.Build(world.Manager, 3);
        world.Manager.Set_GameData(first, null);
        world.Manager.Set_UserGameData(second);
        world.Pump.Drain();
        foreach (var name in Files) Directory.CreateDirectory(Path.Combine(world.Folder, name + ".tmp"));

        Assert.Equal(1, world.Manager.Save_UserDatas02_ToLocal(null));
        world.Settle();
        Assert.False(world.Manager.SaveFiles.IsMarkerStored(SaveTexts.FirstWrite02Key));

        foreach (var name in Files) Directory.Delete(Path.Combine(world.Folder, name + ".tmp"));
        Assert.Equal(1, world.Manager.Save_UserDatas02_ToLocal(null));
        world.Manager.FinishSaves();
        Assert.False(world.Manager.SaveFiles.IsMarkerStored(SaveTexts.FirstWrite02Key));
        world.Pump.Drain();
        Assert.True(world.Manager.SaveFiles.IsMarkerStored(SaveTexts.FirstWrite02Key));
    }

    private void HoldWriter() => world.HoldWriter(gate);

    private Dictionary<string, string> Snapshot() =>
        Files.Where(name => File.Exists(Path.Combine(world.Folder, name)))
            .ToDictionary(name => name, name => Convert.ToHexString(File.ReadAllBytes(Path.Combine(world.Folder, name))));
}
