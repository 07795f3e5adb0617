using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.Animation;

/// <summary>
/// Plays clips ("states", by name) on its object and the objects below it. <see cref="Play"/> starts a state
/// from its beginning and shows its first pose at once; each frame moves it on by scaled (or unscaled) time ×
/// <see cref="Speed"/>, applies the pose and fires the events it passed: every event once per pass, also when a
/// long frame jumps over it or over whole passes. A clip that does not loop holds its last pose and stops.
/// Disabling pauses it; enabling again restarts the current state (or <see cref="DefaultState"/>) from 0.
/// Events call handlers registered on <see cref="Events"/> by name.
/// </summary>
public sealed partial class Animator : Part
{
    // A long frame on a very short looping clip fires at most this many passes of events.
    private const int MaxPassesPerFrame = 64;

    private readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    private AnimationClip? _clip;
    private float _time;
    private int _passes;
    private bool _playing;
    private bool _atPassStart;
    private int _playCount;

    public AnimationEventTable Events { get; private set; } = new();

    /// <summary>Played whenever the animator is enabled with no state chosen yet.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Multiplies time; negative counts as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    private float _speed = 1f;

    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying => _playing;

    /// <summary>Name of the state playing or last played; none before the first play.</summary>
    public string? CurrentState => _clip?.Name;

    /// <summary>Seconds into the current pass.</summary>
    public float StateTime => _time;

    /// <summary>Passes completed plus the share of the current one (0.5 half-way through the first pass).</summary>
    public float NormalizedTime
    {
        get
        {
            if (_clip is null) return 0f;
            float length = _clip.Length;
            return length <= 0f ? _passes + 1f : _passes + _time / length;
        }
    }

    public void AddState(AnimationClip clip) => AddState(clip.Name, clip);

    public void AddState(string name, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        _states[name] = clip;
    }

    public bool HasState(string? name) => name is not null && _states.ContainsKey(name);

    /// <summary>Starts <paramref name="state"/> at <paramref name="normalizedTime"/> of its first pass; false for an unknown name.</summary>
    public bool Play(string state, float normalizedTime = 0f)
    {
        if (state is null || !_states.TryGetValue(state, out var clip)) return false;
        _clip = clip;
        _playCount++;
        Bind(clip);
        float length = clip.Length;
        _time = Math.Clamp(float.IsNaN(normalizedTime) ? 0f : normalizedTime, 0f, 1f) * length;
        _passes = 0;
        _atPassStart = _time <= 0f;
        _playing = true;
        ApplyPose(_time);
        return true;
    }

    /// <summary>Stops where it stands; the pose stays.</summary>
    public void Stop() => _playing = false;

    protected override void OnEnabled()
    {
        string? state = _clip?.Name ?? DefaultState;
        if (state is not null) Play(state);
    }

    protected override void OnFrame()
    {
        if (!_playing || _clip is null) return;
        float dt = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * _speed;
        Advance(_clip, dt);
    }

    protected override void OnCloned(CloneMap map)
    {
        Events = new AnimationEventTable();
        _bound = [];
        _playing = false;
    }

    private void Advance(AnimationClip clip, float dt)
    {
        int token = _playCount;
        float length = clip.Length;
        float from = _time, to = _time + dt;
        if (clip.Loop && length > 0f)
        {
            int passes = 0;
            while (to >= length && passes < MaxPassesPerFrame)
            {
                if (!FireEvents(clip, from, length, token)) return;
                to -= length;
                from = 0f;
                _passes++;
                _atPassStart = true;
                passes++;
            }
            if (to >= length) to %= length;
            if (!FireEvents(clip, from, to, token)) return;
            _time = to;
            ApplyPose(to);
            return;
        }
        if (to >= length)
        {
            if (!FireEvents(clip, from, length, token)) return;
            _time = length;
            _passes = 0;
            _playing = false;
            ApplyPose(length);
            return;
        }
        if (!FireEvents(clip, from, to, token)) return;
        _time = to;
        ApplyPose(to);
    }

    /// <summary>Fires events in (from, to], or [from, to] at the start of a pass; false when a handler started or stopped a play.</summary>
    private bool FireEvents(AnimationClip clip, float from, float to, int token)
    {
        bool includeFrom = _atPassStart;
        _atPassStart = false;
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time < from || (e.Time == from && !includeFrom)) continue;
            Events.Dispatch(e.Name, e.Value, World.Log);
            if (token != _playCount || !_playing) return false;
        }
        return true;
    }
}
