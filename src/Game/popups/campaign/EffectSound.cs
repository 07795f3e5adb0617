using CrystalNebula.Text;

namespace CrystalNebula.Popups;

/// <summary>One effect sound of the campaign windows, at once, on the effect channel; nothing while no sound manager exists.</summary>
internal static class EffectSound
{
    public static void Play(string clip)
    {
        if (SoundManager.IsCreated) SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, clip, 0f);
    }
}
