using CrystalNebula.Text;

namespace CrystalNebula.Popups.Common;

/// <summary>The store windows' interface sounds: one effect clip of the game's audio package, at once.</summary>
internal static class PopupSound
{
    public static void Play(string clip) => SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, clip, 0f);
}
