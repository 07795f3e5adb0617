namespace CrystalNebula.Engine.Animation;

/// <summary>
/// Keyframed tracks and named events over <see cref="Length"/> seconds, played once or looping by an
/// <see cref="Animator"/>. Built in code:
/// <code>
/// var pop = new AnimationClip("Pop", 0.5f);
/// pop.Track("", ClipProperty.LocalScale).Key(0f, Vector3.Zero).Key(0.3f, Vector3.One);
/// pop.AddEvent(0.5f, "Set_AnimationEvent", 1f);
/// </code>
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = new(2);
    private readonly List<AnimationEvent> _events = new(1);

    /// <param name="length">Seconds of one pass; 0 or less takes the end of the last key or event.</param>
    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _length = length > 0f ? length : 0f;
        Loop = loop;
    }

    private float _length;

    public string Name { get; }

    public bool Loop { get; set; }

    public float Length
    {
        get
        {
            if (_length > 0f) return _length;
            float end = 0f;
            for (int i = 0; i < _tracks.Count; i++) end = MathF.Max(end, _tracks[i].EndTime);
            if (_events.Count > 0) end = MathF.Max(end, _events[^1].Time);
            return end;
        }
    }

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Events in time order (equal times in the order added).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The track of <paramref name="property"/> on the object at <paramref name="path"/>, made on first use.</summary>
    public ClipTrack Track(string path, ClipProperty property)
    {
        path ??= "";
        for (int i = 0; i < _tracks.Count; i++)
            if (_tracks[i].Property == property && _tracks[i].Path == path) return _tracks[i];
        var track = new ClipTrack(path, property);
        _tracks.Add(track);
        return track;
    }

    public AnimationClip AddEvent(float time, string name, float value = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var e = new AnimationEvent(MathF.Max(0f, time), name, value);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time) i--;
        _events.Insert(i, e);
        return this;
    }
}
