using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.Animation;

/// <summary>
/// Plays named <see cref="SpriteSequence{TSprite}"/>s on an <see cref="ISpriteTarget{TSprite}"/> of the same
/// object, on scaled game time × <see cref="Speed"/>: frame n shows from n / fps to (n + 1) / fps. A sequence
/// that does not loop holds its last frame and raises <see cref="Completed"/>. Disabling stops the play.
/// </summary>
public sealed class SpriteSequenceAnimator<TSprite> : Part, ISpriteFrameTarget where TSprite : class
{
    private readonly List<SpriteSequence<TSprite>> _sequences = new(2);
    private SpriteSequence<TSprite>? _current;
    private ISpriteTarget<TSprite>? _target;
    private double _elapsed;
    private int _shown = -1;

    public float Speed { get; set; } = 1f;

    /// <summary>Played whenever the animator is enabled, when set.</summary>
    public string? PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    public string? CurrentSequence => _current?.Name;

    /// <summary>Index of the frame shown, −1 before any.</summary>
    public int CurrentFrame => _shown;

    public event Action<SpriteSequenceAnimator<TSprite>>? Completed;

    public void Add(SpriteSequence<TSprite> sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        _sequences.Add(sequence);
    }

    public bool Has(string? name) => Find(name) is not null;

    /// <summary>Starts the sequence from its first frame (shown at once); false for an unknown name.</summary>
    public bool Play(string name)
    {
        var sequence = Find(name);
        if (sequence is null) return false;
        _current = sequence;
        _elapsed = 0;
        _shown = -1;
        IsPlaying = sequence.Frames.Count > 0;
        if (IsPlaying) Show(0);
        return true;
    }

    /// <summary>Stops where it stands; the frame shown stays.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Shows frame <paramref name="frame"/> of the current (else the first) sequence without playing.</summary>
    public void ShowFrame(int frame)
    {
        IsPlaying = false;
        _current ??= _sequences.Count > 0 ? _sequences[0] : null;
        if (_current is not null && frame >= 0 && frame < _current.Frames.Count) Show(frame);
    }

    protected override void OnEnabled()
    {
        _target = SceneObject.GetPart<ISpriteTarget<TSprite>>();
        if (PlayOnEnable is not null) Play(PlayOnEnable);
    }

    protected override void OnDisabled() => IsPlaying = false;

    protected override void OnFrame()
    {
        if (!IsPlaying || _current is null) return;
        _elapsed += Time.DeltaTime * Math.Max(0f, Speed);
        int count = _current.Frames.Count;
        long n = (long)Math.Floor(_elapsed * _current.FramesPerSecond + 1e-6);
        if (_current.Loop)
        {
            Show((int)(n % count));
            return;
        }
        Show((int)Math.Min(n, count - 1));
        if (n < count) return;
        IsPlaying = false;
        Completed?.Invoke(this);
    }

    private SpriteSequence<TSprite>? Find(string? name)
    {
        if (name is null) return null;
        for (int i = 0; i < _sequences.Count; i++)
            if (_sequences[i].Name == name) return _sequences[i];
        return null;
    }

    private void Show(int frame)
    {
        if (frame == _shown) return;
        _shown = frame;
        _target ??= SceneObject.GetPart<ISpriteTarget<TSprite>>();
        _target?.ShowSprite(_current!.Frames[frame]);
    }
}
