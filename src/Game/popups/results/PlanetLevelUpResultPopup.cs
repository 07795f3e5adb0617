using System.Globalization;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Results;

/// <summary>
/// The planet level-up result window (window <c>PopPlanetLvUpResult</c>): a planet reaching level 50 or a multiple
/// of 100, with its picture and the level over an effect, two sounds and the menu bar's quest mark. It closes
/// itself when the effect reports its end; the caller shows the page before <see cref="Set_PlanetInfo"/>.
/// </summary>
public sealed partial class PlanetLevelUpResultPopup : UIPage, IPlanetResultPopup
{
    public const string Level50Text = "50";

    public required Image Img_Planet { get; init; }
    public required Label Label_Level { get; init; }
    public required SceneObject Anime_Effect { get; init; }
    public required AnimationEventRelay AniEvent_Listener { get; init; }

    /// <summary>Fills the window with the planet and starts it; without a planet the window closes at once.</summary>
    public void Set_PlanetInfo(Data_Planet? planet)
    {
        // A window with no content, no button and no clean-up would stay on screen for good.
        if (planet is null)
        {
            SetActive(false);
            return;
        }
        PlanetResultEffect.PlaySounds(SoundNames.QuestClear, SoundNames.GetResources);
        Img_Planet.Sprite = PlanetResultEffect.Picture(GameSprites.Planet, planet.Tag_ResPlanet);
        int level = planet.PlanetLevel;
        if (level >= 1)
            Label_Level.Text = level == 50 ? Level50Text : (level / 100 * 100).ToString(CultureInfo.InvariantCulture);
        PlanetResultEffect.Restart(Anime_Effect);
        if (MenuNavigator.IsCreated) MenuNavigator.Get<IMainMenuBar>(WindowKind.Interface_Front)?.Set_OnQuestFlash();
    }

    protected override void OnInitForm()
    {
        AniEvent_Listener.Set_Add(OnEffectEnd);
        OnEnableEvent = _ => SetSibling(true);
    }

    private void OnEffectEnd(float value)
    {
        Anime_Effect.SetActive(false);
        SetActive(false);
    }
}
