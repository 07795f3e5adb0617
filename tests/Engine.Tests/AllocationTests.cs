/*
 * Checks that a headless world of 200 moving parts runs its frames without allocating managed
 * memory on the calling thread.
 */
using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using Xunit;

namespace CrystalNebula.Engine.Tests;

public class AllocationTests
{
    private sealed class Mover : Part
    {
        protected override void OnFrame() => Node.LocalPosition += new Vector3(Time.DeltaTime, 0f, 0f);
    }

    /// <summary>Guards the frame loop against per-frame garbage (LINQ, closures, boxing, growing lists).</summary>
    [Fact]
    public void Steady_state_frames_allocate_nothing()
    {
        using var host = new HeadlessHost();
        var root = host.World.CreateObject("root");
        for (int i = 0; i < 200; i++) root.CreateChild("o").AddPart(new Mover());
        // These frames keep first-frame allocations out of the measurement, which covers 100
        // frames per attempt.
        host.RunFrames(5);

        long allocated = AllocationProbe.LeastAllocated(() => host.RunFrames(100));

        Assert.Equal(0, allocated);
    }
}
