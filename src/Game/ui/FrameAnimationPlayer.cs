using AnimationKit;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// Plays named sequences of separate sprites (<see cref="FrameAnimationData"/>) on a scene sprite or an image, one
/// sprite a period, forward or in reverse, once or looping, and reports the start, every frame and the end to the
/// sequence's listener lists. One sequence is current at a time; a new play stops the current one where it stands.
/// The frame routine runs on this part, so disabling the player ends it.
/// </summary>
public sealed partial class FrameAnimationPlayer : Part
{
    private FrameAnimationData? _current;
    private FrameAnimationData? _previous;
    private TaskHandle? _routine;
    // Counts plays begun, so a step that calls listeners can tell whether one of them began another.
    private int _plays;

    /// <summary>The sequences of this player.</summary>
    public FrameAnimationData[]? _animDatas { get; set; }

    /// <summary>Play <see cref="_animName"/> whenever the object is enabled.</summary>
    public bool _autoPlay { get; set; }

    public string _animName { get; set; } = "";

    /// <summary>Shown by <see cref="Stop"/>.</summary>
    public Sprite? _defaultImg { get; set; }

    /// <summary>The name given to the last play or <see cref="PlayFrame"/>; pausing, stopping and the end of a play keep it.</summary>
    public string PlyingAnimName { get; private set; } = "";

    public bool HasAnim(string? name) => GetAnim(name) is not null;

    public void Play(string? name, float timeScale) => PlayAnim(GetAnim(name), timeScale);

    /// <summary>Plays the named sequence at its own speed; nothing for a name no sequence has.</summary>
    public void Play(string? name)
    {
        var data = GetAnim(name);
        if (data is not null) PlayAnim(data, data.TimeScale);
    }

    /// <summary>Plays the first sequence; nothing without sequences.</summary>
    public void Play(float timeScale)
    {
        if (_animDatas is { Length: > 0 } datas) PlayAnim(datas[0], timeScale);
    }

    public void Play() => Play(1f);

    /// <summary>Plays again the sequence that was current before the last play began.</summary>
    public void PlayPre(float timeScale)
    {
        if (_previous is not null) PlayAnim(GetAnim(_previous.Name), timeScale);
    }

    /// <summary>
    /// Shows one frame of the first sequence without playing (the name is only recorded): the frame's handlers fire
    /// with <paramref name="frame"/> as given, and the sprite shown is the frame clamped to the sequence.
    /// </summary>
    public void PlayFrame(string? name, int frame)
    {
        if (_animDatas is not { Length: > 0 } datas) return;
        Pause(true);
        var data = datas[0];
        _current = data;
        data.InvokeFrame(frame);
        PlyingAnimName = name ?? "";
        int count = data.FrameCount;
        if (count > 0) data.Show(Math.Clamp(frame, 1, count));
    }

    /// <summary>Leaves the current sequence where it stands; without <paramref name="stopRoutine"/> the routine ends at its next step.</summary>
    public void Pause(bool stopRoutine)
    {
        if (_current is null) return;
        _current.IsPlaying = false;
        if (stopRoutine) StopTask(_routine);
        _current = null;
    }

    /// <summary>Shows the default sprite on the current sequence's targets and pauses it; nothing when none is current.</summary>
    public void Stop()
    {
        if (_current is null) return;
        _current.ShowSprite(_defaultImg);
        Pause(true);
    }

    /// <summary>Sets the named sequence's speed; a running play takes it at its next step.</summary>
    public void SetTimeScale(string? name, float timeScale)
    {
        var data = GetAnim(name);
        if (data is not null) data.TimeScale = timeScale;
    }

    protected override void OnEnabled()
    {
        if (_autoPlay) Play(_animName);
    }

    protected override void OnDisabled()
    {
        if (_current is null) return;
        _current.IsPlaying = false;
        _current = null;
    }

    /// <summary>A copy plays its own copies of the sequences, on the copied targets, with no listeners yet.</summary>
    protected override void OnCloned(CloneMap map)
    {
        _current = _previous = null;
        _routine = null;
        if (_animDatas is not { } datas) return;
        var copies = new FrameAnimationData[datas.Length];
        for (int i = 0; i < datas.Length; i++) copies[i] = datas[i].CopyFor(map);
        _animDatas = copies;
    }

    private FrameAnimationData? GetAnim(string? name)
    {
        var datas = _animDatas;
        if (datas is null) return null;
        for (int i = 0; i < datas.Length; i++)
        {
            if (string.Equals(datas[i].Name, name, StringComparison.Ordinal)) return datas[i];
        }
        return null;
    }

    private void PlayAnim(FrameAnimationData? data, float timeScale)
    {
        if (data is null) return;
        data.TimeScale = timeScale;
        if (data.IsPlaying) return;
        _previous = _current;
        Pause(true);
        _current = data;
        int play = ++_plays;
        data.InvokeStart();
        // A start listener that began another play has made that one current; this play is over.
        if (play != _plays) return;
        _routine = StartTask(FrameRoutine());
        // An inactive player cannot run the routine; the sequence must not stay marked as playing, or no later play
        // (an enabling with auto play included) would start it.
        if (!_routine.IsRunning && ReferenceEquals(_current, data) && data.IsPlaying) Pause(false);
        PlyingAnimName = data.Name ?? "";
    }
}
