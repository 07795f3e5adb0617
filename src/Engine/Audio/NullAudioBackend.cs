using System.Diagnostics;

namespace CrystalNebula.Engine.Audio;

/// <summary>
/// A backend with no sound device: it plays nothing but keeps each voice's time on an injected clock (seconds,
/// unscaled), so scheduled starts, pauses, pitch and the end of non-looping clips answer as a device would.
/// State is worked out when asked, so answers are right even between <see cref="Update"/> calls.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private sealed class Voice(int clip, double length, in VoiceSettings s, double now)
    {
        public int Clip { get; } = clip;
        public double Length { get; } = length;
        public float Gain { get; set; } = s.Gain;
        public float Pitch { get; set; } = Math.Max(0f, s.Pitch);
        public bool Loop { get; set; } = s.Loop;
        public VoiceState State { get; set; } = VoiceState.Scheduled;
        public double StartAt { get; set; } = now + Math.Max(0, s.Delay);
        public double AnchorTime { get; set; }
        public double AnchorPosition { get; set; }
        /// <summary>Delay left when paused before starting, so resume waits out only the rest.</summary>
        public double DelayLeft { get; set; } = -1;
    }

    // Clock readings are sums of doubles; without a little slack a voice can outlive its clip by a rounding error.
    private const double EndTolerance = 1e-9;

    private readonly Func<double> _clock;
    private readonly Dictionary<int, double> _clips = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private int _nextClip = 1, _nextVoice = 1;

    /// <param name="clock">Seconds on an unscaled clock; by default the process's real time.</param>
    public NullAudioBackend(Func<double>? clock = null)
    {
        if (clock is null)
        {
            long origin = Stopwatch.GetTimestamp();
            clock = () => Stopwatch.GetElapsedTime(origin).TotalSeconds;
        }
        _clock = clock;
    }

    public int ActiveVoiceCount => _voices.Count;

    public AudioClipHandle Load(AudioClipData clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int id = _nextClip++;
        _clips.Add(id, clip.Length);
        return new AudioClipHandle(id);
    }

    public void Unload(AudioClipHandle clip)
    {
        if (!_clips.Remove(clip.Id)) return;
        foreach (var (id, voice) in _voices)
            if (voice.Clip == clip.Id) _voices.Remove(id);
    }

    public VoiceHandle Play(AudioClipHandle clip, in VoiceSettings settings)
    {
        if (!_clips.TryGetValue(clip.Id, out double length)) return VoiceHandle.None;
        int id = _nextVoice++;
        _voices.Add(id, new Voice(clip.Id, length, settings, _clock()));
        return new VoiceHandle(id);
    }

    public void Stop(VoiceHandle voice) => _voices.Remove(voice.Id);

    public void Pause(VoiceHandle voice)
    {
        var v = Current(voice, out double now);
        if (v is null) return;
        if (v.State == VoiceState.Scheduled)
        {
            v.DelayLeft = v.StartAt - now;
            v.AnchorPosition = 0;
        }
        else if (v.State == VoiceState.Playing)
        {
            v.AnchorPosition = PositionAt(v, now);
            v.DelayLeft = -1;
        }
        else return;
        v.State = VoiceState.Paused;
    }

    public void Resume(VoiceHandle voice)
    {
        var v = Current(voice, out double now);
        if (v is null || v.State != VoiceState.Paused) return;
        if (v.DelayLeft >= 0)
        {
            v.StartAt = now + v.DelayLeft;
            v.DelayLeft = -1;
            v.State = VoiceState.Scheduled;
        }
        else
        {
            v.AnchorTime = now;
            v.State = VoiceState.Playing;
        }
    }

    public void SetGain(VoiceHandle voice, float gain)
    {
        if (_voices.TryGetValue(voice.Id, out var v)) v.Gain = gain;
    }

    public void SetPitch(VoiceHandle voice, float pitch)
    {
        var v = Reanchored(voice);
        if (v is not null) v.Pitch = Math.Max(0f, pitch);
    }

    public void SetLoop(VoiceHandle voice, bool loop)
    {
        var v = Reanchored(voice);
        if (v is not null) v.Loop = loop;
    }

    public VoiceState GetState(VoiceHandle voice) => Current(voice, out _)?.State ?? VoiceState.Stopped;

    public bool IsPlaying(VoiceHandle voice) => GetState(voice) is VoiceState.Playing or VoiceState.Scheduled;

    public double GetPosition(VoiceHandle voice)
    {
        var v = Current(voice, out double now);
        return v?.State switch
        {
            VoiceState.Playing => PositionAt(v, now),
            VoiceState.Paused => v.AnchorPosition,
            _ => 0,
        };
    }

    /// <summary>The gain last set on a voice (0 when there is none), for tests of what would be heard.</summary>
    public float GetGain(VoiceHandle voice) => Current(voice, out _)?.Gain ?? 0f;

    public void Update()
    {
        double now = _clock();
        foreach (var (id, voice) in _voices)
        {
            Advance(voice, now);
            if (voice.State == VoiceState.Stopped) _voices.Remove(id);
        }
    }

    public void Dispose()
    {
        _voices.Clear();
        _clips.Clear();
    }

    /// <summary>The voice brought up to the clock's time, or none when it is unknown or has finished.</summary>
    private Voice? Current(VoiceHandle handle, out double now)
    {
        now = _clock();
        if (!_voices.TryGetValue(handle.Id, out var v)) return null;
        Advance(v, now);
        if (v.State != VoiceState.Stopped) return v;
        _voices.Remove(handle.Id);
        return null;
    }

    /// <summary>Moves the time anchor to now, so a pitch or loop change applies from this moment on.</summary>
    private Voice? Reanchored(VoiceHandle handle)
    {
        var v = Current(handle, out double now);
        if (v is { State: VoiceState.Playing })
        {
            v.AnchorPosition = PositionAt(v, now);
            v.AnchorTime = now;
        }
        return v;
    }

    private static void Advance(Voice v, double now)
    {
        if (v.State == VoiceState.Scheduled && now >= v.StartAt)
        {
            v.State = VoiceState.Playing;
            v.AnchorTime = v.StartAt;
            v.AnchorPosition = 0;
        }
        if (v.State == VoiceState.Playing && !v.Loop && v.AnchorPosition + (now - v.AnchorTime) * v.Pitch >= v.Length - EndTolerance)
            v.State = VoiceState.Stopped;
    }

    private static double PositionAt(Voice v, double now)
    {
        double position = v.AnchorPosition + (now - v.AnchorTime) * v.Pitch;
        if (v.Loop && v.Length > 0) position %= v.Length;
        return Math.Min(position, v.Length);
    }
}
