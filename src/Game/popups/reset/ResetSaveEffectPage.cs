using CrystalNebula.Engine.Animation;
using CrystalNebula.Text;
using CrystalNebula.Popups.Campaign;

namespace CrystalNebula.Popups.Reset;

/// <summary>
/// The reset-save effect (window <c>PopResetSaveEffect</c>), shown when the command ship's arrival spends a reset
/// point and the player's progress stays: one sound and the animation. A page shown again while its animation
/// stands stopped gets no end event; its time-out closes it then.
/// </summary>
public sealed class ResetSaveEffectPage : TimedEffectPage
{
    protected override void OnShown()
    {
        Anime_Effect.GetPart<Animator>()?.Stop();
        Anime_Effect.SetActive(true);
        EffectSound.Play(SoundNames.BuyBoost);
    }
}
