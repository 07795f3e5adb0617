using CrystalNebula.Engine.Logging;

namespace CrystalNebula.Engine.Tweens;

/// <summary>
/// One running change of a value over time: a start read when its delay has passed, an end, and an apply step.
/// Made by a <see cref="TweenRunner"/> (through the shortcuts on nodes and widgets) and configured fluently:
/// <c>node.TweenLocalPosition(to, 0.3f).SetDelay(0.1f).SetEase(Ease.OutBack).OnComplete(done)</c>.
/// <para>Life: waiting (delay) → running → completed or killed. A tween counts time from the frame after the
/// one it was made in, so it never gets a share of time from before it existed. A tween whose owner object is
/// destroyed stops silently, without its completion action.</para>
/// <para>Tween objects are pooled: once a tween has ended the object is reused for another one. Keep a
/// <see cref="Handle"/> (not the object) to kill or query it later.</para>
/// </summary>
public abstract class Tween
{
    internal enum Phase : byte { Idle, Waiting, Running, Ended }

    private float _duration;
    private float _delay;
    private float _elapsed;
    private int _loops = 1;
    private Phase _phase;
    private Action? _onComplete;

    internal TweenRunner? Runner;
    internal int Generation;
    internal long MadeInFrame;
    internal EngineObject? Owner;

    /// <summary>What the tween is registered under for <see cref="TweenRunner.Kill(object, bool)"/>.</summary>
    public object? Target { get; private set; }

    public float Duration => _duration;
    public float Delay => _delay;
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public int Loops => _loops;
    public LoopMode LoopMode { get; private set; }
    public bool UsesUnscaledTime { get; private set; }

    /// <summary>Seconds counted so far, delay included.</summary>
    public float Elapsed => _elapsed;

    /// <summary>True while waiting out its delay or running.</summary>
    public bool IsActive => _phase is Phase.Waiting or Phase.Running;

    internal bool HasEnded => _phase == Phase.Ended;

    /// <summary>A reference that stays valid after the object is pooled and reused.</summary>
    public TweenHandle Handle => new(this, Generation);

    /// <summary>Seconds to wait before the start value is read and the change begins; negative counts as 0.</summary>
    public Tween SetDelay(float seconds)
    {
        _delay = seconds > 0f ? seconds : 0f;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Number of passes (−1 repeats until killed); values of 0 count as 1.</summary>
    public Tween SetLoops(int count, LoopMode mode = LoopMode.Restart)
    {
        _loops = count < 0 ? -1 : Math.Max(1, count);
        LoopMode = mode;
        return this;
    }

    /// <summary>Counts unscaled time, so the tween runs on while the game is slowed or frozen.</summary>
    public Tween SetUnscaledTime(bool unscaled = true)
    {
        UsesUnscaledTime = unscaled;
        return this;
    }

    /// <summary>Called once when the tween ends by itself or is killed with completion.</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops the tween: where it stands, or (<paramref name="complete"/>) at its end value with its completion action.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive) Runner?.KillTween(this, complete);
    }

    /// <summary>Reads the start value; called once, when the delay has passed.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at eased progress <paramref name="progress"/> (0 = start, 1 = end; may overshoot).</summary>
    protected abstract void Apply(float progress);

    /// <summary>Drops references to targets and delegates before the object goes back to the pool.</summary>
    protected virtual void Clear() { }

    internal void Start(TweenRunner runner, object? target, EngineObject? owner, float duration, long frame)
    {
        Runner = runner;
        Target = target;
        Owner = owner;
        _duration = duration > 0f && !float.IsNaN(duration) ? duration : 0f;
        MadeInFrame = frame;
        _phase = Phase.Waiting;
    }

    /// <summary>Moves the tween on by one frame; answers false once it has ended.</summary>
    internal bool Advance(float deltaSeconds, ILog log)
    {
        if (Owner is not null && Owner.IsDestroyed)
        {
            _phase = Phase.Ended;
            return false;
        }
        _elapsed += deltaSeconds;
        if (_elapsed < _delay) return true;
        if (_phase == Phase.Waiting)
        {
            _phase = Phase.Running;
            Begin();
        }
        float local = _elapsed - _delay;
        if (_loops < 0 && _duration > 0f && local >= 2f * _duration)
        {
            // Endless tweens drop whole back-and-forth cycles so the float clock keeps its precision.
            float cycles = MathF.Floor(local / (2f * _duration)) * 2f * _duration;
            _elapsed -= cycles;
            local -= cycles;
        }
        if (_loops > 0 && local >= _duration * _loops)
        {
            Finish(log);
            return false;
        }
        if (_duration <= 0f)
        {
            // Endless zero-length passes: hold the end value.
            Apply(1f);
            return true;
        }
        int pass = (int)(local / _duration);
        float t = (local - pass * _duration) / _duration;
        if (LoopMode == LoopMode.Yoyo && (pass & 1) == 1) t = 1f - t;
        Apply(Easing.Evaluate(Ease, t));
        return true;
    }

    /// <summary>Jumps to the end value (the start for an even number of yoyo passes) and runs the completion action.</summary>
    internal void Finish(ILog log)
    {
        if (_phase == Phase.Ended) return;
        if (Owner is not null && Owner.IsDestroyed)
        {
            _phase = Phase.Ended;
            return;
        }
        if (_phase == Phase.Waiting) Begin();
        _phase = Phase.Ended;
        bool backAtStart = LoopMode == LoopMode.Yoyo && _loops > 0 && (_loops & 1) == 0;
        Apply(backAtStart ? 0f : 1f);
        if (_onComplete is null) return;
        try
        {
            _onComplete();
        }
        catch (Exception e)
        {
            log.Error("a tween's completion action threw", e);
        }
    }

    internal void MarkEnded() => _phase = Phase.Ended;

    internal void Recycle()
    {
        Clear();
        Generation++;
        Runner = null;
        Target = null;
        Owner = null;
        _onComplete = null;
        _elapsed = 0f;
        _delay = 0f;
        _duration = 0f;
        _loops = 1;
        LoopMode = LoopMode.Restart;
        Ease = Ease.OutQuad;
        UsesUnscaledTime = false;
        _phase = Phase.Idle;
    }
}
