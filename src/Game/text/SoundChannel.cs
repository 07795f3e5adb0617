using CrystalNebula.Engine;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Text;

/// <summary>
/// A named lane of sound: a fixed, ordered set of audio sources feeding one mixer group, and the rule that picks
/// the source for the next clip: the first idle one, else (with <see cref="CanTakeOver"/>) the busy one-shot
/// source started longest ago; a looping source is never taken over. The channel owns its sources' objects and
/// destroys them when released. Every walk goes in list order and skips records without a live source; clip
/// matches compare the clip's own name exactly. Main thread only.
/// </summary>
public sealed partial class SoundChannel : IDisposable
{
    private bool _muted;
    private List<SoundPlayRecord?> _records = [];

    /// <summary>When every source is busy, whether a playing one-shot source may be restarted with the new clip.</summary>
    public bool CanTakeOver { get; set; }

    /// <summary>The object the source objects hang under; none until the sound manager gives it one.</summary>
    public SceneObject? ChannelObject { get; set; }

    /// <summary>The records in play order; replacing the list with none leaves an empty one.</summary>
    public List<SoundPlayRecord?> Records
    {
        get => _records;
        set => _records = value ?? [];
    }

    /// <summary>Where start times come from; tests give a clock of their own.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>While set the channel starts nothing.</summary>
    public bool IsMuted => _muted;

    public bool PlayClipOnce(AudioClipData? clip, float delay) => PlayClip(clip, false, delay);

    public bool PlayClipLooped(AudioClipData? clip, float delay) => PlayClip(clip, true, delay);

    /// <summary>
    /// Starts the clip on the source <see cref="GetFreeRecord"/> picks, unmuted and at pitch 1 (its volume stays as it
    /// was), after <paramref name="delay"/> seconds when that is above 0. False when muted, without a clip, or when
    /// no source can be had: the request is dropped.
    /// </summary>
    public bool PlayClip(AudioClipData? clip, bool loop, float delay)
    {
        if (_muted || clip is null) return false;
        var record = GetFreeRecord();
        if (record?.Source is not { } source || !EngineObject.IsAlive(source)) return false;
        source.Clip = clip;
        source.Loop = loop;
        source.Mute = false;
        source.Pitch = 1f;
        if (delay > 0f) source.PlayDelayed(delay);
        else source.Play();
        record.StartedAt = Clock.GetUtcNow().UtcDateTime;
        return true;
    }

    /// <summary>The first record whose source is not playing (a paused source counts as idle).</summary>
    public SoundPlayRecord? FindIdleRecord()
    {
        for (int i = 0; i < _records.Count; i++)
            if (SourceOf(_records[i]) is { } source && !source.IsPlaying) return _records[i];
        return null;
    }

    /// <summary>The idle record, else with take-over the busy one-shot record started first (the lower position on a tie).</summary>
    public SoundPlayRecord? GetFreeRecord()
    {
        var idle = FindIdleRecord();
        if (idle is not null) return idle;
        if (!CanTakeOver) return null;
        SoundPlayRecord? oldest = null;
        for (int i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            if (SourceOf(record) is not { } source) continue;
            if (!source.IsPlaying || record!.StartedAt == SoundPlayRecord.Never) return record;
            if (source.Loop) continue;
            if (oldest is null || record.StartedAt < oldest.StartedAt) oldest = record;
        }
        return oldest;
    }

    public SoundPlayRecord? GetRecord(int position) =>
        position >= 0 && position < _records.Count ? _records[position] : null;

    public AudioSource? GetSource(int position) => GetRecord(position)?.Source;

    /// <summary>Stores the flag when it changes; muting stops every source, unmuting starts nothing.</summary>
    public void SetMuted(bool muted)
    {
        if (_muted == muted) return;
        _muted = muted;
        if (muted) StopAllSources();
    }

    /// <summary>Stops the sources and destroys their objects, then the channel's object; the channel is not used again.</summary>
    public void ReleaseSources()
    {
        for (int i = 0; i < _records.Count; i++)
            if (SourceOf(_records[i]) is { } source) DestroySource(source);
        _records = [];
        if (EngineObject.IsAlive(ChannelObject)) ChannelObject.Destroy();
        ChannelObject = null;
    }

    public void Dispose()
    {
        ReleaseSources();
        GC.SuppressFinalize(this);
    }

    private static AudioSource? SourceOf(SoundPlayRecord? record) =>
        record?.Source is { } source && EngineObject.IsAlive(source) ? source : null;

    private static bool PlaysClip(AudioSource source, string? clip) =>
        source.Clip is { } playing && string.Equals(playing.Name, clip, StringComparison.Ordinal);

    private static void DestroySource(AudioSource source)
    {
        source.Stop();
        source.Clip = null;
        source.SceneObject.SetActive(false);
        source.SceneObject.Destroy();
    }
}
