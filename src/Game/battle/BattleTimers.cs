using CrystalNebula.Engine;

namespace CrystalNebula.Battle;

/// <summary>
/// The one-shot timers of the battle objects, on game time: each entry names its target, a step and the target's
/// use number at the time it was set. The battle field runs them once a frame, so they fire while their targets
/// are inactive and deactivation never cancels them; a target destroyed or in a new use is skipped. Set, restart
/// and cancel are linear in the pending timers (a few per unit on the field). No allocation once the table has
/// grown to its working size. Main thread only.
/// </summary>
internal sealed class BattleTimers
{
    private struct Entry
    {
        public IBattleTimerTarget? Target;
        public string Step;
        public int Use;
        public double Due;
    }

    private Entry[] entries = new Entry[64];
    private int count;
    // Set while Run walks the table: entries must keep their places until it is done.
    private bool running;

    /// <summary>Timers set and neither fired, skipped nor cancelled yet.</summary>
    public int Pending
    {
        get
        {
            int n = 0;
            for (int i = 0; i < count; i++) if (entries[i].Target is not null) n++;
            return n;
        }
    }

    /// <summary>Sets a timer that runs <paramref name="step"/> on the target at game time <paramref name="due"/>.</summary>
    public void Schedule(IBattleTimerTarget target, string step, double due)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (count == entries.Length && !running) Compact();
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        entries[count++] = new Entry { Target = target, Step = step, Use = target.TimerUse, Due = due };
    }

    /// <summary>Replaces the pending timers of that target and step with one at <paramref name="due"/>.</summary>
    public void Restart(IBattleTimerTarget target, string step, double due)
    {
        Cancel(target, step);
        Schedule(target, step, due);
    }

    /// <summary>True while a timer of that target and step waits (whatever use it was set in).</summary>
    public bool IsPending(IBattleTimerTarget target, string step)
    {
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            if (ReferenceEquals(e.Target, target) && string.Equals(e.Step, step, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>Drops the pending timers of that target and step; answers whether there was one.</summary>
    public bool Cancel(IBattleTimerTarget target, string step)
    {
        bool found = false;
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            if (!ReferenceEquals(e.Target, target) || !string.Equals(e.Step, step, StringComparison.Ordinal)) continue;
            e.Target = null;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Fires every timer due at <paramref name="now"/>, in the order they were set. A step may set or cancel
    /// timers; those it sets wait for the next run.
    /// </summary>
    public void Run(double now)
    {
        int end = count;
        bool fired = false;
        running = true;
        try
        {
            for (int i = 0; i < end; i++)
            {
                var target = entries[i].Target;
                if (target is null || entries[i].Due > now) continue;
                string step = entries[i].Step;
                int use = entries[i].Use;
                entries[i].Target = null;
                fired = true;
                if (target.TimerUse != use) continue;
                if (target is EngineObject obj && !EngineObject.IsAlive(obj)) continue;
                target.OnBattleTimer(step);
            }
        }
        finally
        {
            running = false;
        }
        if (fired) Compact();
    }

    /// <summary>Forgets every timer.</summary>
    public void Clear()
    {
        Array.Clear(entries, 0, count);
        count = 0;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            if (entries[r].Target is null) continue;
            if (w != r) entries[w] = entries[r];
            w++;
        }
        Array.Clear(entries, w, count - w);
        count = w;
    }
}
