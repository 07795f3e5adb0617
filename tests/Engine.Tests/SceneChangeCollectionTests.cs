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

    /// <summary>
    /// What only the old scene held, old enough that no young collection frees it, is gone in the frame after the
    /// change: its task swept before the collection, not after.
    /// </summary>
    [Fact]
    public void The_frame_after_a_scene_change_collects_what_only_the_old_scene_held()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        world.CollectsAfterSceneChange = true;
        world.RegisterScene("Next", _ => world.CreateObject("next"));
        var payload = Hold(world);
        host.Step();
        GC.Collect();
        GC.Collect();
        Assert.True(payload.IsAlive);

        world.LoadScene("Next");
        host.Step();
        Assert.Equal("Next", world.ActiveScene.Name);
        host.Step();
        Assert.False(payload.IsAlive);
    }
}
