using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its world's audio backend, routed through a mixer group. The voice is heard at
/// <see cref="Volume"/> × 10^(dB/20) of the group and each ancestor (see <see cref="MixerGroup.GainFor"/>),
/// or 0 while muted; a muted source keeps playing silently. Changes of volume, pitch, mute, loop and of the
/// mixer's levels apply to a playing voice at once or by the end of the frame. A source without a group
/// plays at its own volume. Plays only while enabled on an active object; disabling or destroying it stops it.
/// </summary>
public sealed class AudioSource : Part
{
    private AudioClipData? _clip;
    private bool _loop;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private MixerGroup? _output;
    private VoiceHandle _voice;
    private float _sentGain = float.NaN;
    private float _sentPitch = float.NaN;

    /// <summary>The clip to play; changing it stops what is playing.</summary>
    public AudioClipData? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (HasVoice) Backend.SetLoop(_voice, value);
        }
    }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            PushSettings();
        }
    }

    /// <summary>Playback speed; 2 plays an octave up in half the time. Negative values count as 0.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Max(0f, value);
            PushSettings();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            PushSettings();
        }
    }

    /// <summary>The mixer group the voice feeds, or none to bypass the mixer.</summary>
    public MixerGroup? OutputGroup
    {
        get => _output;
        set
        {
            _output = value;
            PushSettings();
        }
    }

    /// <summary>True while playing or waiting out a delay; false when paused or stopped.</summary>
    public bool IsPlaying => HasVoice && Backend.IsPlaying(_voice);

    public bool IsPaused => HasVoice && Backend.GetState(_voice) == VoiceState.Paused;

    /// <summary>Seconds into the clip.</summary>
    public double PlaybackPosition => HasVoice ? Backend.GetPosition(_voice) : 0;

    /// <summary>What the voice is played at now: 0 when muted, else volume × the group chain's gain.</summary>
    public float EffectiveGain => _mute ? 0f : _output is null ? Decibels.Gain(_volume, 0f) : _output.GainFor(_volume);

    public float EffectivePitch => _output is null ? _pitch : _pitch * _output.EffectivePitch;

    /// <summary>Sets <see cref="Clip"/> from the world's clip source; false (and no clip) for a name it does not know.</summary>
    public bool SetClip(string? name)
    {
        Clip = World.Audio.Clips.GetClip(name);
        return _clip is not null;
    }

    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the clip from its beginning after <paramref name="seconds"/> of unscaled time, replacing what is playing.</summary>
    public void PlayDelayed(float seconds)
    {
        if (_clip is null || !IsActiveAndEnabled) return;
        Stop();
        var audio = World.Audio;
        var clip = audio.HandleFor(_clip);
        _sentGain = EffectiveGain;
        _sentPitch = EffectivePitch;
        double delay = seconds > 0f && !float.IsNaN(seconds) ? seconds : 0;
        _voice = audio.Backend.Play(clip, new VoiceSettings(_sentGain, _sentPitch, _loop, delay));
        if (!_voice.IsNone) audio.Track(this);
    }

    public void Stop()
    {
        if (_voice.IsNone) return;
        var audio = World.Audio;
        audio.Backend.Stop(_voice);
        audio.Untrack(this);
        _voice = VoiceHandle.None;
    }

    public void Pause()
    {
        if (HasVoice) Backend.Pause(_voice);
    }

    public void UnPause()
    {
        if (HasVoice) Backend.Resume(_voice);
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();

    protected override void OnCloned(CloneMap map)
    {
        _voice = VoiceHandle.None;
        _sentGain = _sentPitch = float.NaN;
    }

    /// <summary>Brings the voice up to the mixer's levels; false once the voice has finished.</summary>
    internal bool Refresh()
    {
        if (_voice.IsNone) return false;
        if (Backend.GetState(_voice) == VoiceState.Stopped)
        {
            _voice = VoiceHandle.None;
            return false;
        }
        PushSettings();
        return true;
    }

    internal VoiceHandle Voice => _voice;

    private bool HasVoice => !_voice.IsNone && Owner is not null;

    private IAudioBackend Backend => World.Audio.Backend;

    private void PushSettings()
    {
        if (!HasVoice) return;
        float gain = EffectiveGain, pitch = EffectivePitch;
        // Exact comparison on purpose: only a real change goes to the device.
        if (gain != _sentGain)
        {
            _sentGain = gain;
            Backend.SetGain(_voice, gain);
        }
        if (pitch != _sentPitch)
        {
            _sentPitch = pitch;
            Backend.SetPitch(_voice, pitch);
        }
    }
}
