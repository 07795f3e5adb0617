using CrystalNebula.Engine.Audio;

namespace CrystalNebula.Text;

/// <summary>
/// The game's master mixer: for each channel a group of its name (the player's level and pitch) under a fade group
/// under a mute group, so a fade or a mute never overwrites the level. Each group chain exposes the parameter names
/// the sound manager forms: "bgm_volume", "bgm_pitch", "bgm_fade", "bgm_mute", and the same for "se".
/// </summary>
public static class GameAudioMixer
{
    private const string FadeGroupSuffix = "_Fade";
    private const string MuteGroupSuffix = "_Mute";

    public static AudioMixer Create()
    {
        var mixer = new AudioMixer();
        AddChannelGroups(mixer, SoundNames.ChannelBGM);
        AddChannelGroups(mixer, SoundNames.ChannelSE);
        return mixer;
    }

    private static void AddChannelGroups(AudioMixer mixer, string channel)
    {
        var mute = mixer.AddGroup(channel + MuteGroupSuffix);
        var fade = mixer.AddGroup(channel + FadeGroupSuffix, mute);
        var level = mixer.AddGroup(channel, fade);
        string key = channel.ToLowerInvariant();
        mixer.Expose(SoundManagerWorker.FormatParameterName(key, MixerParameter.Volume), level, MixerGroupProperty.VolumeDb);
        mixer.Expose(SoundManagerWorker.FormatParameterName(key, MixerParameter.Pitch), level, MixerGroupProperty.Pitch);
        mixer.Expose(key + SoundNames.FadeOutSuffix, fade, MixerGroupProperty.VolumeDb);
        mixer.Expose(key + SoundNames.FadeInSuffix, fade, MixerGroupProperty.VolumeDb);
        mixer.Expose(key + SoundNames.FadeVolumeSuffix, fade, MixerGroupProperty.VolumeDb);
        mixer.Expose(key + SoundNames.MuteSuffix, mute, MixerGroupProperty.VolumeDb);
    }
}
