using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Main;

/// <summary>
/// The main screen in play with a big window opened from the menu bar, as a player opens it: the backdrop, the
/// window, and the shortcut column standing aside right of the window's body ("scene-MainScreen_PopX").
/// </summary>
internal abstract class MainScreenWindowTourScene(WindowKind window) : ITourScene
{
    public string Name => "MainScreen_" + window;

    public int Show(ISceneRoot root)
    {
        MenuNavigator.Show(true, TourScenes.MainScreenPages);
        MenuNavigator.Get<MainMenuBar>(WindowKind.Interface_Front)?.Press(window);
        return 30;
    }

    public void Hide(ISceneRoot root)
    {
        MenuNavigator.Get<MainMenuBar>(WindowKind.Interface_Front)?.ButtonClean();
        MenuNavigator.Show(false, [window, WindowKind.BG01, WindowKind.PopClose]);
        MenuNavigator.Close(TourScenes.MainScreenPages);
    }
}

internal sealed class MainScreenManagerTourScene() : MainScreenWindowTourScene(WindowKind.PopManager);

internal sealed class MainScreenPlanetTourScene() : MainScreenWindowTourScene(WindowKind.PopPlanetInfo);

internal sealed class MainScreenStoreTourScene() : MainScreenWindowTourScene(WindowKind.PopStore);

internal sealed class MainScreenSkillTourScene() : MainScreenWindowTourScene(WindowKind.PopSkillMenu);

internal sealed class MainScreenOptionTourScene() : MainScreenWindowTourScene(WindowKind.PopOption);
