using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.UI;

namespace CrystalNebula.Popups.Tutorial;

/// <summary>
/// One step of the first run's tutorial as the tour pictures it ("scene-tutorial_step_NNN", NNN the step's quest):
/// the screen its guide points into (the step's window open, Earth's console for the level-up) and the step's talk
/// on the line that shows the guide.
/// </summary>
internal abstract class TutorialStepTourScene(int quest) : ITourScene
{
    /// <summary>The planet whose console the level-up step points into: Earth.</summary>
    private const int EarthPlanet = 1;

    private static readonly WindowKind[] Windows = [WindowKind.PopPlanetInfo, WindowKind.PopManager, WindowKind.PopSkillMenu, WindowKind.PopStore];

    public string Name => "tutorial_step_" + quest.ToString("000", CultureInfo.InvariantCulture);

    public int Show(ISceneRoot root)
    {
        if (MenuNavigator.Get<UIPage>(WindowKind.PopCampaign) is not { } page || page is not ICampaignTalkPopup talk) return 1;
        CampaignPreview.EnsureProgress(page);
        var goal = CampaignGuideTargets.Of(TutorialPointerPage.StepGuide(quest));
        // The running game's screen under the step: the map, the main interface and the menu bar.
        MenuNavigator.Show(true, TourScenes.MainScreenPages);
        if (goal.Kind == WindowKind.PopPlanetInfo) MenuNavigator.Get<IGalaxyTabMenuWindow>(WindowKind.PopPlanetInfo)?.Set_MainOpenMenu(1);
        else if (Array.IndexOf(Windows, goal.Kind) >= 0) MenuNavigator.Show(true, goal.Kind);
        else if (goal.Kind == WindowKind.Galaxy && goal.Hold) GalaxyConsoleTourScene.PressConsole(EarthPlanet);
        talk.Open_GuidedLineShown(quest);
        return 30;
    }

    public void Hide(ISceneRoot root)
    {
        MenuNavigator.Close(WindowKind.PopCampaign);
        MenuNavigator.Show(false, Windows);
        if (MenuNavigator.IsLoaded(WindowKind.Galaxy)) MenuNavigator.Get<IGalaxyInterface>(WindowKind.Galaxy)?.ClearConsoles();
    }
}

internal sealed class TutorialStep1TourScene() : TutorialStepTourScene(1);

internal sealed class TutorialStep2TourScene() : TutorialStepTourScene(2);

internal sealed class TutorialStep3TourScene() : TutorialStepTourScene(3);

internal sealed class TutorialStep4TourScene() : TutorialStepTourScene(4);

internal sealed class TutorialStep5TourScene() : TutorialStepTourScene(5);

internal sealed class TutorialStep6TourScene() : TutorialStepTourScene(6);

internal sealed class TutorialStep7TourScene() : TutorialStepTourScene(7);

internal sealed class TutorialStep8TourScene() : TutorialStepTourScene(8);

internal sealed class TutorialStep9TourScene() : TutorialStepTourScene(9);

internal sealed class TutorialStep40TourScene() : TutorialStepTourScene(40);

internal sealed class TutorialStep41TourScene() : TutorialStepTourScene(41);

internal sealed class TutorialStep42TourScene() : TutorialStepTourScene(42);

internal sealed class TutorialStep60TourScene() : TutorialStepTourScene(60);

internal sealed class TutorialStep61TourScene() : TutorialStepTourScene(61);

internal sealed class TutorialStep71TourScene() : TutorialStepTourScene(71);

internal sealed class TutorialStep72TourScene() : TutorialStepTourScene(72);

internal sealed class TutorialStep73TourScene() : TutorialStepTourScene(73);

internal sealed class TutorialStep74TourScene() : TutorialStepTourScene(74);
