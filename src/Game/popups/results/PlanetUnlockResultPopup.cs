using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Results;

/// <summary>
/// The planet unlock result window (window <c>PopPlanetUnlockResult</c>): after a planet is bought, the face of its
/// manager and a line with the manager's name over an effect; the menu bar's manager button starts flashing. It
/// closes itself when the effect reports its end; the caller shows the page before <see cref="Set_PlanetInfo"/>.
/// </summary>
public sealed partial class PlanetUnlockResultPopup : UIPage, IPlanetResultPopup
{
    public required Image Img_Face { get; init; }
    public required UILabelText Label_Desc { get; init; }
    public required SceneObject Anime_Effect { get; init; }
    public required AnimationEventRelay AniEvent_Listener { get; init; }

    /// <summary>The planet shown; none before the first one.</summary>
    public Data_Planet? CurrentPlanet { get; private set; }

    /// <summary>Fills the window with the bought planet's manager and starts it; a planet without a manager closes it at once.</summary>
    public void Set_PlanetInfo(Data_Planet? planet)
    {
        // The opener has shown the window already; one that is not filled would have no effect to close it.
        if (planet?.Manager is not { } manager)
        {
            SetActive(false);
            return;
        }
        CurrentPlanet = planet;
        PlanetResultEffect.PlaySounds(SoundNames.PlanetUnlock, SoundNames.ManagerUnlock);
        Img_Face.Sprite = PlanetResultEffect.Picture(GameSprites.Portrait, manager.Tag_ResManager);
        Img_Face.SetNativeSize();
        Label_Desc.Set_Update();
        PlanetResultEffect.Restart(Anime_Effect);
        if (MenuNavigator.IsCreated) MenuNavigator.Get<IMainMenuBar>(WindowKind.Interface_Front)?.Set_OnManagerFlash();
    }

    protected override void OnInitForm()
    {
        AniEvent_Listener.Set_Add(OnEffectEvent);
        Label_Desc.Set_CustomText = FormatDesc;
    }

    private string FormatDesc(int textNumber, string text)
    {
        if (CurrentPlanet?.Manager is not { } manager || GameDataManager.Instance is null) return string.Empty;
        return GameUtil.FormatText(text, GameDataManager.TextData.Get_Text(manager.Key_TextName));
    }

    private void OnEffectEvent(float value)
    {
        Anime_Effect.SetActive(false);
        SetActive(false);
    }
}
