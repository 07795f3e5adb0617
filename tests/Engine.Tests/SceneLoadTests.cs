using System.Collections;
using CrystalNebula.Engine.Hosting;
using Xunit;

namespace CrystalNebula.Engine.Tests;

public class SceneLoadTests
{
    /// <summary>
    /// A held load builds the new scene without running any created step, keeps the old scene until released,
    /// then swaps at an end of frame; kept objects survive.
    /// </summary>
    [Fact]
    public void Held_load_waits_for_release_and_kept_objects_survive()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var journal = new List<string>();
        world.RegisterScene("Main", scene => world.CreateObject("main").AddPart(new RecordingPart { Journal = journal, Tag = "main" }));
        var old = world.CreateObject("old");
        var kept = world.CreateObject("kept");
        Assert.True(world.KeepAcrossLoads(kept));
        Assert.False(world.KeepAcrossLoads(kept.CreateChild("child")));

        var op = world.LoadSceneAsync("Main")!;
        host.RunFrames(3);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Empty(journal);
        Assert.True(EngineObject.IsAlive(old));

        op.AllowActivation = true;
        host.Step();

        Assert.True(op.IsDone);
        Assert.Equal("Main", world.ActiveScene.Name);
        Assert.Equal(new[] { "main:Created", "main:Enabled" }, journal);
        Assert.False(EngineObject.IsAlive(old));
        Assert.True(EngineObject.IsAlive(kept));
        Assert.NotNull(world.ActiveScene.FindRoot("main"));
    }

    /// <summary>
    /// A staged scene runs one stage at each frame's end, its objects held meanwhile; a load let go before its last
    /// stage activates at the end of the frame that runs it, one let go after at the end of the frame it is let go.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(6, 6)]
    public void A_staged_scene_is_built_a_stage_a_frame_and_activates_once_built_and_let_go(int releaseFrame, int activeFrame)
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var stages = new List<long>();
        world.RegisterStagedScene("Main", _ => Stages());
        IEnumerable Stages()
        {
            for (int i = 0; i < 4; i++)
            {
                world.CreateObject("stage" + i).AddPart(new RecordingPart { Journal = [], Tag = "stage" + i });
                stages.Add(world.Time.FrameCount);
                if (i < 3) yield return null;
            }
        }
        var old = world.CreateObject("old");

        var op = world.LoadSceneAsync("Main")!;
        for (int frame = 1; frame <= 8; frame++)
        {
            if (frame == releaseFrame) op.AllowActivation = true;
            host.Step();
            Assert.Equal(Math.Min(frame, 4), stages.Count);
            Assert.Equal(frame >= 4, op.IsBuilt);
            Assert.Equal(frame >= activeFrame, op.IsDone);
            Assert.Equal(frame < activeFrame, EngineObject.IsAlive(old));
        }
        // One stage a frame, each in its own frame.
        Assert.Equal(stages.Distinct().Count(), stages.Count);
        for (int i = 0; i < 4; i++) Assert.True(world.ActiveScene.FindRoot("stage" + i)!.ActiveInHierarchy);
    }

    [Fact]
    public void Unknown_scene_is_refused()
    {
        using var host = new HeadlessHost();
        Assert.Null(host.World.LoadScene("Nowhere"));
        Assert.Single(host.Log.Warnings);
    }

    [Fact]
    public void Plain_load_swaps_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        world.RegisterScene("Title", _ => world.CreateObject("title"));
        world.LoadScene("Title");
        Assert.Equal("Untitled", world.ActiveScene.Name);
        host.Step();
        Assert.Equal("Title", world.ActiveScene.Name);
        Assert.True(world.ActiveScene.GetRoot(0).ActiveInHierarchy);
    }
}
