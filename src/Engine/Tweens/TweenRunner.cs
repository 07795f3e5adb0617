using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Time;

namespace CrystalNebula.Engine.Tweens;

/// <summary>
/// Runs every tween of a world, once a frame after the part frame steps and before tasks, in the order the
/// tweens were made (so of two tweens of one value, the later one wins). Ended tweens go back to a pool per
/// tween type; a frame of running tweens allocates nothing. Main thread only.
/// </summary>
public sealed partial class TweenRunner
{
    private readonly GameTime _time;
    private readonly ILog _log;
    private readonly List<Tween> _tweens = new(64);
    private readonly Dictionary<Type, Stack<Tween>> _pools = new();
    // Above zero while a pass over the list runs (completion actions may re-enter); the list is compacted only at zero.
    private int _busy;
    private bool _hasEnded;

    public TweenRunner(GameTime time, ILog log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>Tweens waiting or running.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (_tweens[i].IsActive) n++;
            return n;
        }
    }

    /// <summary>Advances every tween by the frame's scaled (or unscaled) delta. The world calls this once a frame.</summary>
    public void Update()
    {
        long frame = _time.FrameCount;
        float scaled = _time.DeltaTime, unscaled = _time.UnscaledDeltaTime;
        _busy++;
        // Tweens made during this pass are appended and first run next frame.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.HasEnded)
            {
                _hasEnded = true;
                continue;
            }
            if (tween.MadeInFrame == frame) continue;
            try
            {
                if (!tween.Advance(tween.UsesUnscaledTime ? unscaled : scaled, _log)) _hasEnded = true;
            }
            catch (Exception e)
            {
                _log.Error("a tween threw while applying its value; it was stopped", e);
                tween.MarkEnded();
                _hasEnded = true;
            }
        }
        _busy--;
        if (_hasEnded && _busy == 0) RemoveEnded();
    }

    /// <summary>Stops every tween registered under <paramref name="target"/>; answers how many were stopped.</summary>
    public int Kill(object? target, bool complete = false)
    {
        if (target is null) return 0;
        int killed = 0;
        _busy++;
        // Completion actions may start tweens; those are appended past the count and survive.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || !ReferenceEquals(tween.Target, target)) continue;
            End(tween, complete);
            killed++;
        }
        _busy--;
        if (killed > 0 && _busy == 0) RemoveEnded();
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        int killed = 0;
        _busy++;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            if (!_tweens[i].IsActive) continue;
            End(_tweens[i], complete);
            killed++;
        }
        _busy--;
        if (killed > 0 && _busy == 0) RemoveEnded();
        return killed;
    }

    public bool IsTweening(object? target)
    {
        if (target is null) return false;
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].IsActive && ReferenceEquals(_tweens[i].Target, target)) return true;
        return false;
    }

    internal void KillTween(Tween tween, bool complete)
    {
        _busy++;
        End(tween, complete);
        _busy--;
        if (_busy == 0) RemoveEnded();
    }

    /// <summary>Takes a pooled tween of type <typeparamref name="T"/> and registers it as waiting.</summary>
    internal T Make<T>(object? target, float duration) where T : Tween, new()
    {
        var tween = _pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        tween.Start(this, target, OwnerOf(target), duration, _time.FrameCount);
        _tweens.Add(tween);
        return tween;
    }

    private void End(Tween tween, bool complete)
    {
        if (complete) tween.Finish(_log);
        else tween.MarkEnded();
        _hasEnded = true;
    }

    private void RemoveEnded()
    {
        _hasEnded = false;
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var tween = _tweens[r];
            if (!tween.HasEnded)
            {
                _tweens[w++] = tween;
                continue;
            }
            var type = tween.GetType();
            tween.Recycle();
            if (!_pools.TryGetValue(type, out var pool)) _pools.Add(type, pool = new Stack<Tween>());
            pool.Push(tween);
        }
        _tweens.RemoveRange(w, _tweens.Count - w);
    }

    private static EngineObject? OwnerOf(object? target) => target switch
    {
        EngineObject o => o,
        Node n => n.OwnerObject,
        _ => null,
    };
}
