using CrystalNebula.Core.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>The galaxy page over the demo player with the console open around Earth, gauges running.</summary>
public sealed class GalaxyConsoleTourScene : ITourScene
{
    /// <summary>The planet the console opens on: Earth, the one the tutorial levels up.</summary>
    private const int Planet = 1;

    public string Name => "console";

    public int Show(ISceneRoot root)
    {
        MenuNavigator.Show(true, WindowKind.Galaxy);
        return OpenConsole(Planet) ? 40 : 1;
    }

    /// <summary>Fills the shown galaxy page as in a running game and opens the console around <paramref name="planet"/>, as a press and release would.</summary>
    internal static bool OpenConsole(int planet)
    {
        if (MenuNavigator.Get(WindowKind.Galaxy) is not GalaxyInterface page) return false;
        new GalaxyInterfaceBuilder().Preview(page);
        Press(page, planet);
        return true;
    }

    /// <summary>Opens the console around <paramref name="planet"/> on the galaxy page as it stands, as a press and release would.</summary>
    internal static void PressConsole(int planet)
    {
        if (MenuNavigator.Get<GalaxyInterface>(WindowKind.Galaxy) is { } page) Press(page, planet);
    }

    private static void Press(GalaxyInterface page, int planet)
    {
        if (GameDataManager.PlanetData.Get_PlanetForm(planet) is not PlanetForm form) return;
        page.PointerDown_Console(form, form.Radius_Planet, form.Angle_Padding, form.StartAngle, form.ViewSec, form.IntervalSec, form.DelaySec);
        page.PointerUp_Console(form.Node);
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Close(WindowKind.Galaxy);
}
