using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// The tutorial as a new player meets it: the planet window open on the first galaxy and Aria's line of the
/// advancement step, its guide over Earth's advance button.
/// </summary>
public sealed class TutorialTourScene : ITourScene
{
    /// <summary>The tutorial step that points at a control of the planet window.</summary>
    public const int Campaign = 5;

    public string Name => "tutorial";

    public int Show(ISceneRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (MenuNavigator.Get<IGalaxyTabMenuWindow>(WindowKind.PopPlanetInfo) is not { } planets
            || MenuNavigator.Get<CampaignTalkPopup>(WindowKind.PopCampaign) is not { } talk) return 1;
        CampaignPreview.EnsureProgress(talk);
        planets.Set_MainOpenMenu(1);
        talk.Open_FirstLineShown(Campaign);
        return 20;
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Close([WindowKind.PopCampaign, WindowKind.PopPlanetInfo]);
}
