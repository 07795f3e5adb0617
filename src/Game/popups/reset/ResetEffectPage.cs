using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.Reset;

/// <summary>
/// The warp reset's effect (window <c>PopResetEffect</c>), which the driver shows while the prestige reset runs:
/// two sounds unless effect sounds are muted, and the animation from its start, also when it is shown again while
/// it plays. <c>Anime_BGEffect</c> plays on its own; the page never drives it.
/// </summary>
public sealed class ResetEffectPage : TimedEffectPage
{
    public required SceneObject Anime_BGEffect { get; init; }

    protected override void OnShown()
    {
        if (GameDataManager.Instance is not { Mute_SE: true })
        {
            EffectSound.Play(SoundNames.Reset);
            EffectSound.Play(SoundNames.SpaceUnlock);
        }
        PlanetResultEffect.Restart(Anime_Effect);
    }
}
