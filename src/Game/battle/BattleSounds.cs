using CrystalNebula.Text;

namespace CrystalNebula.Battle;

/// <summary>
/// The battle field's sounds: every clip of the battle objects plays once (or looped) without delay on the effect
/// channel from the game's sound package, and the effect level is set on the effect group. Each call does nothing
/// while no sound worker exists or for an empty clip name, so the field also runs where no sound is set up.
/// </summary>
internal static class BattleSounds
{
    public static bool Play(string? clip) =>
        !string.IsNullOrEmpty(clip) && SoundManager.IsCreated && SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, clip, 0f);

    public static bool PlayLoop(string? clip) =>
        !string.IsNullOrEmpty(clip) && SoundManager.IsCreated && SoundManager.PlaySoundLoop(SoundNames.ChannelSE, SoundNames.AudioPack, clip, 0f);

    public static void Stop(string? clip)
    {
        if (!string.IsNullOrEmpty(clip) && SoundManager.IsCreated) SoundManager.StopSound(SoundNames.ChannelSE, clip);
    }

    /// <summary>Lets a looped clip end after its current pass.</summary>
    public static void EndLoop(string? clip)
    {
        if (!string.IsNullOrEmpty(clip) && SoundManager.IsCreated) SoundManager.EndSoundLoop(SoundNames.ChannelSE, clip);
    }

    /// <summary>Ends the looped charging sound and gives the effect group back its level; the sound's level follows the charge.</summary>
    public static void EndCharge()
    {
        SetEffectLevel(EffectVolume);
        EndLoop(SoundNames.Charge);
        Stop(SoundNames.Charge);
    }

    /// <summary>The player's effect volume; 0 without a game state.</summary>
    public static float EffectVolume => State.GameDataManager.BeInstanced ? State.GameDataManager.UserData.Volume_SE : 0f;

    /// <summary>The level of the whole effect group (0 to 1).</summary>
    public static void SetEffectLevel(float level)
    {
        if (SoundManager.IsCreated) SoundManager.SetMixerParameter(MixerParameter.Volume, SoundNames.ChannelSE, level);
    }
}
