using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.UI;

/// <summary>
/// Turns one change of a value into timed steps: the step handler gets the part of the change reached so far, one
/// step of <see cref="AnimateValueInterval"/> after each wait of <see cref="AnimateTimeInterval"/> seconds, the
/// first with the remainder that the whole steps leave, the last with the whole change. A request that arrives
/// while one runs waits its turn (<see cref="_EndWait"/> set) or replaces it.
/// </summary>
/// <remarks>
/// States: idle → running (a current routine, requests possibly queued) → idle once the last routine hands over
/// with an empty queue. The routines run on the tick scheduler's host, so they outlive a hidden view by
/// themselves; disabling the view stops them and drops the queue. A stopped routine never calls its handler
/// again. Main thread only.
/// </remarks>
public sealed class AnimatedValueView : UIForm
{
    /// <summary>Changes smaller than this make no step at all.</summary>
    private const float SmallestChange = 0.001f;

    /// <summary>Seconds waited before each step; the scene's value, which bypasses the setter's rule.</summary>
    public float _AnimateTimeInterval = 0.05f;

    /// <summary>Size of one step; the scene's value.</summary>
    public float _AnimateValueInterval = 1f;

    /// <summary>True: a request that arrives while a routine runs is queued. False: it stops the running one and empties the queue.</summary>
    public bool _EndWait = true;

    /// <summary>Precision of the remainder step, and the scale handed to every step handler call.</summary>
    public int ValueScale = 10000;

    private StepRoutine? current;
    private TaskSlot currentSlot;
    private Queue<StepRoutine> queue = new(4);
    // Set while a routine's first step runs inside its start, so a routine that ends there hands over afterwards.
    private bool launching;
    private bool handOverPending;

    /// <summary>Seconds between steps; setting 0 or less stores 0.1.</summary>
    public float AnimateTimeInterval
    {
        get => _AnimateTimeInterval;
        set => _AnimateTimeInterval = value <= 0f ? 0.1f : value;
    }

    /// <summary>Size of one step, stored as given; a size of 0 or less makes every request one step.</summary>
    public float AnimateValueInterval
    {
        get => _AnimateValueInterval;
        set => _AnimateValueInterval = value;
    }

    /// <summary>
    /// Runs or queues a request to step <paramref name="handler"/> through <paramref name="change"/> from
    /// <paramref name="start"/>, which every call receives unchanged.
    /// </summary>
    public void StartCoroutineNow(float change, float start, Action<float, float, int> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Request(new StepRoutine(this, change, start, null, handler));
    }

    /// <summary>
    /// As <see cref="StartCoroutineNow(float, float, Action{float, float, int})"/>, with the start value read from
    /// <paramref name="start"/> when the request begins to run, so a queued request starts where the ones before
    /// it left the value.
    /// </summary>
    public void StartCoroutineNow(float change, Func<float> start, Action<float, float, int> handler)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(handler);
        Request(new StepRoutine(this, change, 0f, start, handler));
    }

    /// <summary>Stops the running routine and drops the queue; nothing while idle.</summary>
    public void StopCoroutineNow()
    {
        if (current is null) return;
        TickScheduler.StopTask(ref currentSlot);
        current = null;
        queue.Clear();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopCoroutineNow();
    }

    /// <summary>A copy starts idle with its own queue.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        current = null;
        currentSlot = default;
        queue = new Queue<StepRoutine>(4);
        launching = handOverPending = false;
    }

    private void Request(StepRoutine routine)
    {
        if (!_EndWait) StopCoroutineNow();
        else if (current is not null)
        {
            queue.Enqueue(routine);
            return;
        }
        Launch(routine);
    }

    /// <summary>Makes the routine current and starts it on the scheduler's host; one that ends at once hands over here.</summary>
    private void Launch(StepRoutine? routine)
    {
        while (routine is not null)
        {
            current = routine;
            currentSlot = default;
            launching = true;
            handOverPending = false;
            var task = TickScheduler.RestartTask(ref currentSlot, routine.Run());
            launching = false;
            if (!handOverPending)
            {
                // Without a host nothing runs; the view stays idle rather than queueing behind a routine that never ends.
                if (task is null) current = null;
                return;
            }
            routine = Next();
        }
    }

    /// <summary>Run by every routine as it ends: the oldest queued request starts, or the view goes idle.</summary>
    private void HandOver(StepRoutine routine)
    {
        // A routine stopped from inside its own handler call still finishes that step; it hands nothing over.
        if (!ReferenceEquals(routine, current)) return;
        if (launching)
        {
            handOverPending = true;
            return;
        }
        // The ending routine is not stopped again by the next start.
        currentSlot = default;
        Launch(Next());
    }

    private StepRoutine? Next()
    {
        current = null;
        return _EndWait && queue.Count > 0 ? queue.Dequeue() : null;
    }

    /// <summary>One request: its change, start and handler, and the steps worked out at its first run.</summary>
    private sealed class StepRoutine(AnimatedValueView view, float change, float start, Func<float>? startSource, Action<float, float, int> handler)
    {
        public IEnumerator Run()
        {
            float size = MathF.Abs(change);
            if (size < SmallestChange)
            {
                view.HandOver(this);
                yield break;
            }
            if (startSource is not null) start = startSource();
            var wait = new WaitForSeconds(view.AnimateTimeInterval);
            float step = view.AnimateValueInterval;
            int scale = view.ValueScale;
            float sign = change < 0f ? -1f : 1f;
            if (!(step > 0f))
            {
                // No step size to count with: the whole change in one step.
                yield return wait;
                handler(change, start, view.ValueScale);
                view.HandOver(this);
                yield break;
            }
            int steps = (int)MathF.Floor(size / step);
            // The part of the change the whole steps leave, cut to 1 / scale (% is the C library's fmod).
            float remainder = MathF.Floor(MathF.Abs(change * scale) % (step * scale)) / scale;
            float baseValue = sign * remainder;
            for (int k = remainder == 0f ? 1 : 0; k <= steps; k++)
            {
                yield return wait;
                handler(baseValue + k * view.AnimateValueInterval * sign, start, view.ValueScale);
            }
            view.HandOver(this);
        }
    }
}
