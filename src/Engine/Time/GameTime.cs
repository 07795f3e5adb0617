namespace CrystalNebula.Engine.Time;

/// <summary>
/// The time of the current frame. One instance per world, updated in place at the start of each frame.
/// Scaled values follow <see cref="TimeScale"/>; unscaled ones do not; <see cref="RealTimeSinceStartup"/>
/// reads the real clock and also counts time spent paused or minimised.
/// </summary>
public sealed class GameTime
{
    /// <summary>The longest step one frame may take; a longer stall (a debugger, a slow disk) is cut to this.</summary>
    public const float MaximumDeltaTime = 0.5f;

    private readonly IRealClock _clock;
    private float _timeScale = 1f;

    public GameTime(IRealClock clock) => _clock = clock;

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of this frame, ignoring the time scale (after the long-frame clamp).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Sum of the unscaled frame steps.</summary>
    public double UnscaledTime { get; private set; }

    public double RealTimeSinceStartup => _clock.Seconds;

    /// <summary>The clock <see cref="RealTimeSinceStartup"/> reads, for services that keep time beside the world.</summary>
    public IRealClock RealClock => _clock;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Multiplies game time; 0 freezes it, negative values are treated as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    internal void BeginFrame(float unscaledDelta)
    {
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        if (unscaledDelta > MaximumDeltaTime) unscaledDelta = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        Time += DeltaTime;
    }
}
