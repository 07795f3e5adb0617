using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>The galaxy page over the demo player scrolled to the top: the newest galaxy with the card that opens the next.</summary>
public sealed class GalaxyNextTourScene : ITourScene
{
    public string Name => "galaxy_next";

    public int Show(ISceneRoot root)
    {
        MenuNavigator.Show(true, WindowKind.Galaxy);
        MenuNavigator.UpdateValue(WindowKind.Galaxy, GalaxyInterface.ValueKey.GalaxyMove, (false, float.MaxValue));
        return 45;
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Close(WindowKind.Galaxy);
}
