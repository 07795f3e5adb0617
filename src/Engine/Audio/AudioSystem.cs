using CrystalNebula.Engine.Logging;

namespace CrystalNebula.Engine.Audio;

/// <summary>
/// The sound services of a world: the mixer, the backend that plays voices, and where clips come from by
/// name. Clips are loaded into the backend on first play and kept. Once a frame <see cref="Update"/> lets the
/// backend retire finished voices and pushes mixer changes (group levels, pitches) into every playing source,
/// so a level set on the mixer is heard at once. Main thread only.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly ILog _log;
    private readonly Dictionary<AudioClipData, AudioClipHandle> _loaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _playing = new(16);
    private IAudioBackend _backend;
    private bool _ownsBackend;
    private AudioMixer _mixer = new();

    /// <param name="clock">Unscaled seconds for the default null backend.</param>
    public AudioSystem(Func<double> clock, ILog log)
    {
        _log = log;
        _backend = new NullAudioBackend(clock);
        _ownsBackend = true;
    }

    public IAudioBackend Backend => _backend;

    /// <summary>The mixer sources route to; replacing it leaves sources on groups of the old one until re-routed.</summary>
    public AudioMixer Mixer
    {
        get => _mixer;
        set => _mixer = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Where <see cref="AudioSource.SetClip(string)"/> looks names up; the synthesised clips by default.</summary>
    public IAudioClipSource Clips { get; set; } = new SynthClipLibrary();

    /// <summary>Sources with a voice (playing, scheduled or paused).</summary>
    public int PlayingSourceCount => _playing.Count;

    /// <summary>
    /// Switches to another backend (a sound device found after start-up): every source is stopped and clips are
    /// loaded again on their next play. An owned backend is disposed when replaced or when this system is.
    /// </summary>
    public void UseBackend(IAudioBackend backend, bool owns)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (ReferenceEquals(backend, _backend)) return;
        for (int i = _playing.Count - 1; i >= 0; i--) _playing[i].Stop();
        _playing.Clear();
        _loaded.Clear();
        if (_ownsBackend) _backend.Dispose();
        _backend = backend;
        _ownsBackend = owns;
    }

    /// <summary>Stops every source playing <paramref name="clip"/> and releases it from the backend.</summary>
    public void Unload(AudioClipData clip)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_playing[i].Clip, clip)) _playing[i].Stop();
        if (_loaded.Remove(clip, out var handle)) _backend.Unload(handle);
    }

    /// <summary>Once a frame, after the world's frame work.</summary>
    public void Update()
    {
        try
        {
            _backend.Update();
        }
        catch (Exception e)
        {
            _log.Error("the audio backend failed to update", e);
        }
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (!_playing[i].Refresh()) _playing.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        for (int i = _playing.Count - 1; i >= 0; i--) _playing[i].Stop();
        _playing.Clear();
        _loaded.Clear();
        if (_ownsBackend) _backend.Dispose();
    }

    internal AudioClipHandle HandleFor(AudioClipData clip)
    {
        if (_loaded.TryGetValue(clip, out var handle)) return handle;
        handle = _backend.Load(clip);
        _loaded.Add(clip, handle);
        return handle;
    }

    internal void Track(AudioSource source)
    {
        if (!_playing.Contains(source)) _playing.Add(source);
    }

    internal void Untrack(AudioSource source) => _playing.Remove(source);
}
