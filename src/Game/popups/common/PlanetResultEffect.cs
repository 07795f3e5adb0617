using CrystalNebula.Core.Resources;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;

namespace CrystalNebula.Popups.Common;

/// <summary>What the two planet result windows share: their two sounds unless effects are muted, pictures from the catalogue, and the effect restart.</summary>
internal static class PlanetResultEffect
{
    public static void PlaySounds(string first, string second)
    {
        if (GameDataManager.Instance is null || GameDataManager.UserData.Mute_SE) return;
        SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, first, 0f);
        SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, second, 0f);
    }

    public static Sprite? Picture(string package, string? name) =>
        ResourceItemCatalog.BeInstanced ? ResourceItemCatalog.Instance!.Get_Item(package, name) : null;

    /// <summary>Stops the effect's playback and switches its object off and on, so it plays again from its start.</summary>
    public static void Restart(SceneObject? effect)
    {
        if (!EngineObject.IsAlive(effect)) return;
        effect.GetPart<Animator>()?.Stop();
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
