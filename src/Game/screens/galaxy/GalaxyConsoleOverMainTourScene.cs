using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// The main screen in play with the console open around the first planet, the lowest of the resting galaxy, where
/// the main interface's weapon kit and shortcut column stand nearest.
/// </summary>
public sealed class GalaxyConsoleOverMainTourScene : ITourScene
{
    private const int Planet = 1;

    public string Name => "console_main";

    public int Show(ISceneRoot root)
    {
        MenuNavigator.Show(true, TourScenes.MainScreenPages);
        return GalaxyConsoleTourScene.OpenConsole(Planet) ? 40 : 1;
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Close(TourScenes.MainScreenPages);
}
