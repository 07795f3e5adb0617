using CrystalNebula.Text;

namespace CrystalNebula.Popups.Common;

/// <summary>The effect sounds of the satellite and skill screens: one clip of the game's package, at once.</summary>
public static class SatelliteSounds
{
    /// <summary>Plays <paramref name="clip"/> on the effect channel; a clip that cannot play is no error.</summary>
    public static void Play(string clip)
    {
        if (SoundManager.IsCreated) SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, clip, 0f);
    }
}
