namespace CrystalNebula.Engine.Audio;

/// <summary>
/// What the engine's audio sources need from a sound device. A voice plays one clip once or looping; a non-looping
/// voice stops by itself after the clip's length divided by its pitch. Handles of unknown or finished voices are
/// accepted everywhere and do nothing. Main thread only.
/// </summary>
public interface IAudioBackend : IDisposable
{
    AudioClipHandle Load(AudioClipData clip);
    void Unload(AudioClipHandle clip);

    /// <summary>Starts the clip (after <see cref="VoiceSettings.Delay"/>); an unknown clip gives <see cref="VoiceHandle.None"/>.</summary>
    VoiceHandle Play(AudioClipHandle clip, in VoiceSettings settings);
    void Stop(VoiceHandle voice);
    void Pause(VoiceHandle voice);
    void Resume(VoiceHandle voice);

    void SetGain(VoiceHandle voice, float gain);
    void SetPitch(VoiceHandle voice, float pitch);

    /// <summary>Clearing the loop flag lets the voice finish its current pass and stop.</summary>
    void SetLoop(VoiceHandle voice, bool loop);

    VoiceState GetState(VoiceHandle voice);

    /// <summary>True while scheduled or playing; false when paused or stopped.</summary>
    bool IsPlaying(VoiceHandle voice);

    /// <summary>Seconds into the clip (0 while scheduled).</summary>
    double GetPosition(VoiceHandle voice);

    /// <summary>Once per frame: starts scheduled voices, retires finished ones, feeds streams.</summary>
    void Update();
}
