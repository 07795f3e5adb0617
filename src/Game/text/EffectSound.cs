namespace CrystalNebula.Text;

/// <summary>An interface sound of the game's package on the effect channel, at once; nothing while there is no sound worker.</summary>
internal static class EffectSound
{
    public static void Play(string clip)
    {
        if (SoundManager.IsCreated) SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, clip, 0f);
    }
}
