using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Text;

/// <summary>
/// The game's one sound service. Sounds play in named channels (<see cref="SoundChannel"/>) whose sources feed the
/// mixer group of the same name; a sound is asked for by channel, package and clip (<see cref="SoundNames"/>).
/// Levels are set on the mixer groups, not on the sources. A static facade over one <see cref="SoundManagerWorker"/>:
/// every operation but <see cref="ClipLoader"/> throws while no worker exists. Names of channels, groups,
/// packages and clips ignore case; clip matches on playing sources compare the clip's own name exactly. A
/// missing channel makes every channel operation do nothing (false or none where there is a result). Nothing is
/// logged. Main thread only.
/// </summary>
public sealed class SoundManager : WorkerRegistry<SoundManagerWorker>
{
    private SoundManager() { }

    /// <summary>Finds a clip by package and clip name when the cache has none; set by the start-up.</summary>
    public static Func<string?, string?, AudioClipData?>? ClipLoader { get; set; }

    /// <summary>Makes the worker on <paramref name="host"/>, under which the channels' objects hang; a second call does nothing.</summary>
    public static void Create(Part? host) => CreateWorker(host);

    /// <summary>Disposes the worker: its channels, their objects and the clip cache go; running fades stop with the host.</summary>
    public static void Release() => ReleaseWorker();

    internal static Part? CurrentHost => Host;

    public static AudioMixer? Mixer => Worker.Mixer;

    public static void SetMixer(AudioMixer? mixer) => Worker.SetMixer(mixer);

    public static void SetupChannel(string? channel, int count, bool takeOver) => Worker.SetupChannel(channel, count, takeOver);

    public static SoundChannel? GetChannel(string? channel) => Worker.GetChannel(channel);

    public static void AddChannel(string? channel, SoundChannel? soundChannel) => Worker.AddChannel(channel, soundChannel);

    public static void RemoveChannel(string? channel) => Worker.RemoveChannel(channel);

    /// <summary>Plays the clip once on the channel; false when the channel is missing or muted, there is no such clip or no free source.</summary>
    public static bool PlaySound(string? channel, string? package, string? clip, float delay) =>
        Worker.PlaySound(channel, package, clip, delay, loop: false);

    public static bool PlaySoundLoop(string? channel, string? package, string? clip, float delay) =>
        Worker.PlaySound(channel, package, clip, delay, loop: true);

    public static void StopSound(string? channel, string? clip) => Worker.StopSound(channel, clip);

    /// <summary>Clears the loop flag of the sources playing the clip, so each stops at the end of its pass.</summary>
    public static void EndSoundLoop(string? channel, string? clip) => Worker.EndSoundLoop(channel, clip);

    public static void StopChannel(string? channel) => Worker.StopChannel(channel);

    public static void PauseChannel(string? channel, bool pause) => Worker.PauseChannel(channel, pause);

    public static void PauseSound(string? channel, string? clip, bool pause) => Worker.PauseSound(channel, clip, pause);

    public static void SetSoundVolume(string? channel, string? clip, float volume) => Worker.SetSoundVolume(channel, clip, volume);

    public static void SetSoundPitch(string? channel, string? clip, float pitch) => Worker.SetSoundPitch(channel, clip, pitch);

    public static void SetSoundMute(string? channel, string? clip, bool muted) => Worker.SetSoundMute(channel, clip, muted);

    /// <summary>While muted the channel plays nothing; muting stops every source, unmuting restarts nothing.</summary>
    public static void SetChannelMute(string? channel, bool muted) => Worker.SetChannelMute(channel, muted);

    public static void ForEachChannelSource(string? channel, Action<AudioSource>? action) => Worker.ForEachChannelSource(channel, action);

    public static void ForEachSoundSource(string? channel, string? clip, Action<AudioSource>? action) =>
        Worker.ForEachSoundSource(channel, clip, action);

    public static AudioClipData? GetClip(string? package, string? clip) => Worker.GetClip(package, clip);

    public static void AddClip(string? package, AudioClipData? clip) => Worker.AddClip(package, clip);

    public static void UnloadClip(string? package, string? clip) => Worker.UnloadClip(package, clip);

    /// <summary>Writes the group's parameter: a level (0 to 1) as decibels through <see cref="LinearToDecibel"/>, a pitch as it is.</summary>
    public static void SetMixerParameter(MixerParameter kind, string? group, float value) => Worker.SetMixerParameter(kind, group, value);

    public static float GetMixerParameter(MixerParameter kind, string? group) => Worker.GetMixerParameter(kind, group);

    public static void ClearMixerParameter(string? name) => Worker.ClearMixerParameter(name);

    public static void MuteGroup(string? group, bool muted) => Worker.MuteGroup(group, muted);

    public static void FadeOut(string? group, float duration, float delay) => Worker.FadeOut(group, duration, delay);

    public static void FadeIn(string? group, float duration, float delay) => Worker.FadeIn(group, duration, delay);

    public static void FadeVolume(string? group, float from, float to, float duration, float delay) =>
        Worker.FadeVolume(group, from, to, duration, delay);

    public static float LinearToDecibel(float level) => Worker.LinearToDecibel(level);

    public static float DecibelToLinear(float decibels) => Worker.DecibelToLinear(decibels);

    /// <summary>Forgets the worker and the clip loader; tests start from a fresh run with it.</summary>
    internal static void ResetStatics()
    {
        ReleaseWorker();
        ClipLoader = null;
    }
}
