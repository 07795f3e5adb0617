using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// Changes ask for the local save; the end of the frame gathers and hands over both files once. A held level-up, its
/// rewards and taps in one frame cost one gather; what lands is the state at the end; a frame's files replace the
/// previous frame's while those still wait for the disk; a direct save runs at once and takes the waiting change in.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class FrameSaveTests : IDisposable
{
    private readonly SaveWorld world = new();
    private readonly ManualResetEventSlim gate = new();

    public FrameSaveTests()
    {
        Assert.Equal((NetResultCode.S_OK, 0), world.StartUp());
        world.Settle();
        Data_Planet planet = world.Manager.Get_Planet(1)!;
        if (planet.Galaxy is { } galaxy) galaxy.Unlock = true;
        SetCrystal(planet.UnlockCost);
        Assert.True(world.Manager.Set_BuyPlanet(1));
        SetCrystal(XInt.FromTruncated(1_000_000_000));
        Frame();
        world.Settle();
    }

    public void Dispose()
    {
        gate.Set();
        world.Dispose();
        gate.Dispose();
    }

    private int Gathers => world.Manager.FrameSave.Saves;

    private int Level => world.Manager.Get_Planet(1)!.PlanetLevel;

    private void SetCrystal(XInt value) => world.Manager.UserInfo.UserGoods!.Crystal = value;

    private void Frame() => world.Host.Step();

    // The writer's thread waits on the gate, running: the jobs handed over after this one wait in its queue.
    private void HoldWriter()
    {
        using var held = new ManualResetEventSlim();
        world.Manager.SaveWriter.Post(() =>
        {
            held.Set();
            gate.Wait();
        });
        held.Wait();
    }

    private GameData? OnDisk(string file) =>
        SaveFileIO.TryReadFile(world.PathOf(file), out GameData? record, world.Manager.FileCodecs![0].Decipher) ? record : null;

    private static int LevelIn(GameData? record) =>
        record?.List_PlanetInfo?.Find(p => p is { Key_Planet: 1 })?.PlanetLv ?? -1;

    /// <summary>Taps and held steps with their saves, spread over frames: one gather for each frame that had any.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(30, 1)]
    [InlineData(30, 3)]
    [InlineData(7, 7)]
    public void Level_ups_gather_at_most_once_per_frame(int steps, int frames)
    {
        int before = Gathers;
        for (int frame = 0; frame < frames; frame++)
        {
            for (int i = frame; i < steps; i += frames)
            {
                Assert.Equal(LevelUpResult.Success, world.Manager.Set_LevelUpPlanet(1));
                Assert.Equal(before + frame, Gathers);
            }
            Frame();
            Assert.Equal(before + frame + 1, Gathers);
        }
        Frame();
        Assert.Equal(before + frames, Gathers);
    }

    /// <summary>A hold's steps and its closing save land as the state at its end.</summary>
    [Fact]
    public void The_files_after_a_hold_hold_the_state_at_its_end()
    {
        int start = Level;
        for (int frame = 0; frame < 4; frame++)
        {
            for (int i = 0; i < 5; i++) Assert.Equal(LevelUpResult.Success, world.Manager.Set_LevelUpPlanet_Loop(1));
            Frame();
        }
        world.Manager.Set_LevelUpPlanet_Save();
        string crystal = world.Manager.UserInfo.UserGoods!.Crystal.ToString();
        Frame();

        Assert.Equal(start + 20, Level);
        GameData? saved = OnDisk(SaveTexts.UserData01File);
        Assert.Equal(start + 20, LevelIn(saved));
        Assert.Equal(crystal, saved!.GoodsInfo!.Crystal);
    }

    /// <summary>
    /// While the disk is held, each frame's files replace the previous frame's still waiting: the queue stays at one
    /// write per file, the main file gets the newest state and the backup the state before it.
    /// </summary>
    [Fact]
    public void A_newer_frame_replaces_files_still_waiting()
    {
        HoldWriter();
        int start = Level;
        Assert.Equal(LevelUpResult.Success, world.Manager.Set_LevelUpPlanet(1));
        Frame();
        int waiting = world.Manager.SaveWriter.Waiting;
        Assert.Equal(2, waiting);
        for (int frame = 0; frame < 3; frame++)
        {
            Assert.Equal(LevelUpResult.Success, world.Manager.Set_LevelUpPlanet(1));
            Frame();
            Assert.Equal(waiting, world.Manager.SaveWriter.Waiting);
        }
        gate.Set();

        Assert.Equal(start + 4, LevelIn(OnDisk(SaveTexts.UserData01File)));
        Assert.Equal(start + 3, LevelIn(OnDisk(SaveTexts.UserData01Backup)));
    }

    /// <summary>
    /// The records a frame's end hands over are built on the writer's thread from what they held then: play after it,
    /// before the writer gets to them, is not in the files, and the headers carry the time of the gather.
    /// </summary>
    [Fact]
    public void The_files_handed_over_hold_the_state_of_their_frame()
    {
        HoldWriter();
        int start = Level;
        Assert.Equal(LevelUpResult.Success, world.Manager.Set_LevelUpPlanet(1));
        string crystal = world.Manager.UserInfo.UserGoods!.Crystal.ToString();
        long gathered = ZoneClock.NowTicks(world.Device);
        Frame();
        Assert.Equal(LevelUpResult.Success, world.Manager.Set_LevelUpPlanet_Loop(1));
        SetCrystal(XInt.FromTruncated(5));
        world.Device.UtcNow += TimeSpan.FromHours(1);
        Assert.False(world.Manager.FrameSave.IsPending);
        gate.Set();

        GameData? saved = OnDisk(SaveTexts.UserData01File);
        Assert.Equal(start + 1, LevelIn(saved));
        Assert.Equal(crystal, saved!.GoodsInfo!.Crystal);
        foreach (string file in new[] { SaveTexts.UserData01File, SaveTexts.UserData02File })
        {
            Assert.True(SaveFileIO.IsSoundImage(File.ReadAllBytes(world.PathOf(file)), checkCmd: true, out Data_Header header));
            Assert.Equal(gathered, header.RecTick);
        }
    }

    /// <summary>A direct save (a pause's, the quit's) runs at once with the waiting change, which is not saved again.</summary>
    [Fact]
    public void A_direct_save_runs_at_once_and_takes_the_waiting_change()
    {
        int before = Gathers, start = Level;
        Assert.Equal(LevelUpResult.Success, world.Manager.Set_LevelUpPlanet(1));
        Assert.True(world.Manager.FrameSave.IsPending);
        Assert.True(world.Manager.Save_UserData());
        Assert.Equal(before + 1, Gathers);
        Assert.False(world.Manager.FrameSave.IsPending);
        world.Manager.FinishSaves();
        Assert.Equal(start + 1, LevelIn(OnDisk(SaveTexts.UserData01File)));
        Frame();
        Assert.Equal(before + 1, Gathers);
    }

    /// <summary>A read of the files, and a wait for the saves, first saves a change still waiting for its frame's end.</summary>
    [Fact]
    public void A_wait_for_the_saves_takes_the_waiting_change()
    {
        int start = Level;
        Assert.Equal(LevelUpResult.Success, world.Manager.Set_LevelUpPlanet(1));
        world.Manager.FinishSaves();
        Assert.False(world.Manager.FrameSave.IsPending);
        Assert.Equal(start + 1, LevelIn(OnDisk(SaveTexts.UserData01File)));
    }

    /// <summary>Clearing the state for a reload first saves a waiting change as it was, never the empty state.</summary>
    [Fact]
    public void Clearing_the_state_saves_a_waiting_change_first()
    {
        int start = Level;
        Assert.Equal(LevelUpResult.Success, world.Manager.Set_LevelUpPlanet(1));
        world.Manager.Set_PlayerStateClear();
        Frame();
        Assert.Equal(start + 1, LevelIn(OnDisk(SaveTexts.UserData01File)));
    }
}
