/*
 * Steps a headless world twice with equal frames and checks GameTime's per-frame deltas, running
 * totals and frame count.
 */
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Time;
using Xunit;

namespace CrystalNebula.Engine.Tests;

public class TimeTests
{
    /// <summary>Scaled time follows the time scale, unscaled time and the real clock do not; a long frame is clamped.</summary>
    [Theory]
    [InlineData(1f, 0.1f, 0.1f, 0.1f)]
    [InlineData(0.5f, 0.1f, 0.05f, 0.1f)]
    [InlineData(0f, 0.1f, 0f, 0.1f)]
    [InlineData(2f, 0.1f, 0.2f, 0.1f)]
    [InlineData(-3f, 0.1f, 0f, 0.1f)]
    [InlineData(1f, 5f, GameTime.MaximumDeltaTime, GameTime.MaximumDeltaTime)]
    public void Time_scale_and_long_frame_clamp(float scale, float step, float expectedDelta, float expectedUnscaled)
    {
        using var host = new HeadlessHost();
        var time = host.World.Time;
        // Set before the first step, so both frames use it; a negative scale counts as 0.
        time.TimeScale = scale;
        host.Step(step);
        host.Step(step);
        Assert.Equal(expectedDelta, time.DeltaTime, 5);
        Assert.Equal(expectedUnscaled, time.UnscaledDeltaTime, 5);
        Assert.Equal(2 * expectedDelta, time.Time, 5);
        Assert.Equal(2 * expectedUnscaled, time.UnscaledTime, 5);
        // The real clock is not clamped: two 5 s steps read 10 here, while the scaled and unscaled
        // totals grow by MaximumDeltaTime per frame.
        Assert.Equal(2 * step, time.RealTimeSinceStartup, 5);
        Assert.Equal(2, time.FrameCount);
    }
}
