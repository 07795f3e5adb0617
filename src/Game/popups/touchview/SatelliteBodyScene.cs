using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.TouchView;

/// <summary>A satellite girl's body view, for the tour: loaded from the satellite package and shown as the satellite window shows it.</summary>
internal sealed class SatelliteBodyScene : ITourScene
{
    private ShipGirlTouchView? view;

    public string Name => "SatelliteBody";

    public int Show(ISceneRoot root)
    {
        var package = SatelliteTouchViews.Install(root);
        view = package.Instantiate("Sat_103_G4", null) as ShipGirlTouchView;
        if (view is null) return 1;
        MenuNavigator.Register(view);
        view.SetActive(true);
        return 20;
    }

    public void Hide(ISceneRoot root)
    {
        if (view is not null && view.IsAdded) MenuNavigator.Close(view.IsPageName);
        view = null;
    }
}
