using CrystalNebula.Engine;
using CrystalNebula.Engine.Audio;

namespace CrystalNebula.Text;

// Actions on the sources, and adding and removing records.
public sealed partial class SoundChannel
{
    // Built once: actions that capture nothing are shared by every call, the sound manager's included.
    internal static readonly Action<AudioSource> StopAction = s => s.Stop();
    internal static readonly Action<AudioSource> ClearAction = s => s.Clip = null;
    internal static readonly Action<AudioSource> EndLoopAction = s => s.Loop = false;
    internal static readonly Action<AudioSource> PauseAction = s => s.Pause();
    internal static readonly Action<AudioSource> ResumeAction = s => s.UnPause();

    public void ForEachSource(Action<AudioSource>? action)
    {
        if (action is null) return;
        for (int i = 0; i < _records.Count; i++)
            if (SourceOf(_records[i]) is { } source) action(source);
    }

    /// <summary>Calls the action for every source whose clip's own name is exactly <paramref name="clip"/>.</summary>
    public void ForEachSourceOfClip(string? clip, Action<AudioSource>? action)
    {
        if (action is null) return;
        for (int i = 0; i < _records.Count; i++)
            if (SourceOf(_records[i]) is { } source && PlaysClip(source, clip)) action(source);
    }

    /// <summary>Stops the sources playing the clip and clears it from them.</summary>
    public void StopClip(string? clip) => ForEachSourceOfClip(clip, ClearAction);

    /// <summary>Stops every source; their clips stay set.</summary>
    public void StopAllSources() => ForEachSource(StopAction);

    public void StopAndClearAll() => ForEachSource(ClearAction);

    public void PauseAll(bool pause) => ForEachSource(pause ? PauseAction : ResumeAction);

    public void SetAllPitch(float pitch)
    {
        for (int i = 0; i < _records.Count; i++)
            if (SourceOf(_records[i]) is { } source) source.Pitch = pitch;
    }

    /// <summary>The sources' own mute flags; the channel's flag is <see cref="SetMuted"/>.</summary>
    public void SetAllMute(bool muted)
    {
        for (int i = 0; i < _records.Count; i++)
            if (SourceOf(_records[i]) is { } source) source.Mute = muted;
    }

    public void SetOutputGroup(MixerGroup? group)
    {
        for (int i = 0; i < _records.Count; i++)
            if (SourceOf(_records[i]) is { } source) source.OutputGroup = group;
    }

    /// <summary>Appends a record that has a live source and is not listed yet.</summary>
    public void AddRecord(SoundPlayRecord? record)
    {
        if (SourceOf(record) is null || _records.Contains(record)) return;
        _records.Add(record);
    }

    /// <summary>Appends a new record for a live source, without a duplicate check.</summary>
    public void AddSource(AudioSource? source)
    {
        if (EngineObject.IsAlive(source)) _records.Add(new SoundPlayRecord(source));
    }

    /// <summary>Stops and destroys the source at the position and removes its entry; nothing outside the list.</summary>
    public void RemoveRecordAt(int position)
    {
        var record = GetRecord(position);
        if (record is null) return;
        if (SourceOf(record) is { } source) DestroySource(source);
        _records.RemoveAt(position);
    }

    /// <summary>Removes records from the end until <paramref name="count"/> remain, destroying their sources.</summary>
    internal void TrimRecords(int count)
    {
        for (int i = _records.Count - 1; i >= count && i >= 0; i--)
        {
            if (SourceOf(_records[i]) is { } source) DestroySource(source);
            _records.RemoveAt(i);
        }
    }

    public void RemoveRecord(SoundPlayRecord? record)
    {
        if (record is null) return;
        int position = _records.IndexOf(record);
        if (position >= 0) RemoveRecordAt(position);
    }

    // The per-clip settings of the sound manager, as loops: a boss sets its volume every frame, so no closure.
    internal void SetVolumeOfClip(string? clip, float volume)
    {
        for (int i = 0; i < _records.Count; i++)
            if (SourceOf(_records[i]) is { } source && PlaysClip(source, clip)) source.Volume = volume;
    }

    internal void SetPitchOfClip(string? clip, float pitch)
    {
        for (int i = 0; i < _records.Count; i++)
            if (SourceOf(_records[i]) is { } source && PlaysClip(source, clip)) source.Pitch = pitch;
    }

    internal void SetMuteOfClip(string? clip, bool muted)
    {
        for (int i = 0; i < _records.Count; i++)
            if (SourceOf(_records[i]) is { } source && PlaysClip(source, clip)) source.Mute = muted;
    }
}
