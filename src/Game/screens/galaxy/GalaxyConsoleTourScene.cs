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
        if (MenuNavigator.Get(WindowKind.Galaxy) is not GalaxyInterface page) return 1;
        new GalaxyInterfaceBuilder().Preview(page);
        if (GameDataManager.PlanetData.Get_PlanetForm(Planet) is PlanetForm form)
        {
            page.PointerDown_Console(form, form.Radius_Planet, form.Angle_Padding, form.StartAngle, form.ViewSec, form.IntervalSec, form.DelaySec);
            page.PointerUp_Console(form.Node);
        }
        return 40;
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Close(WindowKind.Galaxy);
}
