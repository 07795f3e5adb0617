/*
 * Measures the memory allocated while tweens run, and while pooled ones are made and finished.
 * Both tests run some frames first, so that one-time allocations fall outside the measurement.
 */
using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Tweens;
using Xunit;

namespace CrystalNebula.Engine.Tests.Tweens;

public class TweenAllocationTests
{
    /// <summary>Guards the tween step against per-frame garbage: 500 running tweens of both kinds, 100 frames, 0 bytes.</summary>
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var root = host.World.CreateObject("root");
        var values = new float[250];
        for (int i = 0; i < 250; i++)
        {
            root.CreateChild("o").Node.TweenLocalPosition(new Vector3(i, 1f, 0f), 5f).SetLoops(-1, LoopMode.Yoyo);
            // The lambdas capture variables, not values: sharing i, they would all index
            // values[250], past the end, once the loop is over.
            int k = i;
            host.World.Tweens.To(null, () => values[k], v => values[k] = v, 1f, 3f).SetEase(Ease.OutElastic).SetLoops(-1);
        }
        host.RunFrames(5);

        long allocated = AllocationProbe.LeastAllocated(() => host.RunFrames(100));

        Assert.Equal(0, allocated);
        // 250 node tweens and 250 value tweens loop without end, so all must still be active;
        // otherwise the zero could come from idle frames.
        Assert.Equal(500, host.World.Tweens.ActiveCount);
    }

    /// <summary>Once the pool is warm, making and finishing node tweens allocates nothing either.</summary>
    [Fact]
    public void Pooled_node_tweens_are_reused()
    {
        using var host = new HeadlessHost();
        var node = host.World.CreateObject("o").Node;
        // These rounds leave ended tweens in the pool for the measured ones to take.
        for (int round = 0; round < 3; round++)
        {
            node.TweenLocalScale(2f, 0.05f);
            host.RunFrames(5);
        }

        long allocated = AllocationProbe.LeastAllocated(() =>
        {
            for (int round = 0; round < 20; round++)
            {
                node.TweenLocalScale(round, 0.05f).SetDelay(0.01f);
                host.RunFrames(5);
            }
        });
        Assert.Equal(0, allocated);
    }
}
