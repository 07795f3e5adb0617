using CrystalNebula.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Plays voices on the sound device through Raylib. Each clip becomes one Raylib sound made from its float
/// samples; each voice is an alias of it (shared samples, its own playback), so one clip can sound several
/// times at once. Timing (delays, pauses, when a clip ends) is kept by a <see cref="NullAudioBackend"/> on the
/// real clock, so state answers are the same as in tests; <see cref="Update"/> makes the device follow it.
/// Loops restart when Raylib reports the pass finished, which can leave a gap of up to one frame.
/// The caller opens the audio device before and closes it after disposing this backend.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private sealed class Voice(Sound alias)
    {
        public Sound Alias { get; } = alias;
        public bool Started { get; set; }
    }

    private readonly NullAudioBackend _book = new();
    private readonly Dictionary<int, Sound> _sounds = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly Dictionary<int, bool> _loops = [];

    /// <summary>Opens the default device; none (after closing it again) when there is no usable one.</summary>
    public static bool TryOpenDevice()
    {
        InitAudioDevice();
        if (IsAudioDeviceReady()) return true;
        CloseAudioDevice();
        return false;
    }

    public unsafe AudioClipHandle Load(AudioClipData clip)
    {
        var handle = _book.Load(clip);
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount, // frames, whatever the channel count
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // Raylib copies the samples into its own buffer here; the managed array is not kept.
            _sounds.Add(handle.Id, LoadSoundFromWave(wave));
        }
        return handle;
    }

    public void Unload(AudioClipHandle clip)
    {
        if (!_sounds.Remove(clip.Id, out var sound)) return;
        _book.Unload(clip);
        // Voices the bookkeeper dropped with the clip are retired by the next update; retire them now instead,
        // since their aliases share the sound about to be freed.
        foreach (var (id, voice) in _voices)
        {
            if (_book.GetState(new VoiceHandle(id)) != VoiceState.Stopped) continue;
            Retire(id, voice);
        }
        UnloadSound(sound);
    }

    public VoiceHandle Play(AudioClipHandle clip, in VoiceSettings settings)
    {
        if (!_sounds.TryGetValue(clip.Id, out var sound)) return VoiceHandle.None;
        var handle = _book.Play(clip, settings);
        if (handle.IsNone) return handle;
        var alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, settings.Gain);
        SetSoundPitch(alias, Math.Max(0.01f, settings.Pitch));
        var voice = new Voice(alias);
        _voices.Add(handle.Id, voice);
        _loops[handle.Id] = settings.Loop;
        if (_book.GetState(handle) == VoiceState.Playing) Start(voice);
        return handle;
    }

    public void Stop(VoiceHandle voice)
    {
        _book.Stop(voice);
        if (_voices.TryGetValue(voice.Id, out var v)) Retire(voice.Id, v);
    }

    public void Pause(VoiceHandle voice)
    {
        _book.Pause(voice);
        if (_voices.TryGetValue(voice.Id, out var v) && v.Started) PauseSound(v.Alias);
    }

    public void Resume(VoiceHandle voice)
    {
        _book.Resume(voice);
        if (_voices.TryGetValue(voice.Id, out var v) && v.Started && _book.GetState(voice) == VoiceState.Playing) ResumeSound(v.Alias);
    }

    public void SetGain(VoiceHandle voice, float gain)
    {
        _book.SetGain(voice, gain);
        if (_voices.TryGetValue(voice.Id, out var v)) SetSoundVolume(v.Alias, gain);
    }

    public void SetPitch(VoiceHandle voice, float pitch)
    {
        _book.SetPitch(voice, pitch);
        if (_voices.TryGetValue(voice.Id, out var v)) SetSoundPitch(v.Alias, Math.Max(0.01f, pitch));
    }

    public void SetLoop(VoiceHandle voice, bool loop)
    {
        _book.SetLoop(voice, loop);
        if (_voices.ContainsKey(voice.Id)) _loops[voice.Id] = loop;
    }

    public VoiceState GetState(VoiceHandle voice) => _book.GetState(voice);

    public bool IsPlaying(VoiceHandle voice) => _book.IsPlaying(voice);

    public double GetPosition(VoiceHandle voice) => _book.GetPosition(voice);

    public void Update()
    {
        _book.Update();
        foreach (var (id, voice) in _voices)
        {
            switch (_book.GetState(new VoiceHandle(id)))
            {
                case VoiceState.Stopped:
                    Retire(id, voice);
                    break;
                case VoiceState.Playing when !voice.Started:
                    Start(voice);
                    break;
                case VoiceState.Playing when _loops[id] && !IsSoundPlaying(voice.Alias):
                    PlaySound(voice.Alias);
                    break;
            }
        }
    }

    public void Dispose()
    {
        foreach (var (id, voice) in _voices) Retire(id, voice);
        foreach (var sound in _sounds.Values) UnloadSound(sound);
        _sounds.Clear();
        _book.Dispose();
    }

    private static void Start(Voice voice)
    {
        voice.Started = true;
        PlaySound(voice.Alias);
    }

    private void Retire(int id, Voice voice)
    {
        StopSound(voice.Alias);
        UnloadSoundAlias(voice.Alias);
        _voices.Remove(id);
        _loops.Remove(id);
    }
}
