using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Net;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>
/// A pause in the game saves at once and returns only once the files have landed, even while the writer is still
/// busy with earlier work: the program may be ended right after it.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class PauseSaveTests
{
    [Fact]
    public void A_pause_saves_at_once_and_waits_for_the_files()
    {
        using var start = new StartUpWorld();
        start.StartAndEnter();
        var state = start.World.Manager;
        state.FinishSaves();
        using var gate = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        state.SaveWriter.Post(() =>
        {
            held.Set();
            gate.Wait();
        });
        held.Wait();
        state.UserInfo.UserGoods!.Crystal = XInt.FromTruncated(424242);
        // The writer lets go a little later, on another thread; the pause must wait for it and for its own files.
        _ = Task.Delay(150).ContinueWith(_ => gate.Set(), TaskScheduler.Default);

        start.World.Engine.World.SetPaused(true);

        Assert.True(state.SaveWriter.IsIdle);
        Assert.True(gate.IsSet);
        Assert.True(SaveFileIO.TryReadFile(start.PathOf(SaveTexts.UserData01File), out GameData? saved, state.FileCodecs![0].Decipher));
        Assert.Equal("424242", saved!.GoodsInfo!.Crystal);
        start.World.Engine.World.SetPaused(false);
    }
}
