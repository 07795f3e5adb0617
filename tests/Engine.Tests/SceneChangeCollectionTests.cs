using System.Collections;
using System.Runtime.CompilerServices;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using Xunit;

namespace CrystalNebula.Engine.Tests;

public class SceneChangeCollectionTests
{
    // A part of the old scene whose running task keeps it (and so its payload) referenced until the task is swept.
    private sealed class HoldingPart : Part
    {
        public object Payload { get; } = new byte[1024];

        protected override void OnStarted() => StartTask(Forever());

        private static IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Hold(World world) => new(world.CreateObject("old").AddPart(new HoldingPart()).Payload);

    // A world with a scene "Next" to change to, the collection's wait set, and a first frame run over a part of the
    // old scene; answers the part's payload.
    private static WeakReference OldSceneHolding(HeadlessHost host, double wait)
    {
        var world = host.World;
        world.CollectAfterSceneChangeSeconds = wait;
        world.RegisterScene("Next", _ => world.CreateObject("next"));
        var payload = Hold(world);
        host.Step();
        return payload;
    }

    /// <summary>
    /// What only the old scene held, old enough that no young collection frees it, is gone in the frame after the
    /// change when no wait is set: its task swept before the collection, not after.
    /// </summary>
    [Fact]
    public void The_frame_after_a_scene_change_collects_what_only_the_old_scene_held()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var payload = OldSceneHolding(host, 0);
        GC.Collect();
        GC.Collect();
        Assert.True(payload.IsAlive);

        world.LoadScene("Next");
        host.Step();
        Assert.Equal("Next", world.ActiveScene.Name);
        host.Step();
        Assert.False(payload.IsAlive);
    }

    /// <summary>With a wait set, the collection comes at the first frame past it, not before.</summary>
    [Fact]
    public void A_collection_with_a_wait_comes_once_its_time_has_passed()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var payload = OldSceneHolding(host, 10);
        world.LoadScene("Next");
        host.Step();
        for (int i = 0; i < 9; i++) host.Step(1f);
        Assert.True(world.IsCollectionDue);
        host.Step(1f);
        host.Step(1f);
        Assert.False(world.IsCollectionDue);
        Assert.False(payload.IsAlive);
    }
}
