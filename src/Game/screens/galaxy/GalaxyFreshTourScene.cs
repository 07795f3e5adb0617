using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>The galaxy page of a brand-new player: only the first galaxy, every planet still to buy, the first one free.</summary>
public sealed class GalaxyFreshTourScene : ITourScene
{
    public string Name => "galaxy_fresh";

    public int Show(ISceneRoot root)
    {
        root.ApplyDemoPlayer(true);
        MenuNavigator.Show(true, WindowKind.Galaxy);
        return 30;
    }

    /// <summary>The page goes, and the demo player comes back for whatever is pictured next.</summary>
    public void Hide(ISceneRoot root)
    {
        MenuNavigator.Close(WindowKind.Galaxy);
        root.ApplyDemoPlayer(false);
    }
}
