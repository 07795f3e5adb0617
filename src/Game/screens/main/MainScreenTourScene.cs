using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Main;

/// <summary>
/// The main screen as a player sees it in play, for the tour: the galaxy page (when the game has one), the front
/// with running boosts and an alert, and the menu bar over them.
/// </summary>
public sealed class MainScreenTourScene : ITourScene
{
    public string Name => "MainScreen";

    public int Show(ISceneRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        MenuNavigator.Show(true, TourScenes.MainScreenPages);
        if (root.Catalog.BuilderOf(WindowKind.Interface_Back) is IPagePreview preview && MenuNavigator.Get(WindowKind.Interface_Back) is { } front)
            preview.Preview(front);
        return 30;
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Close(TourScenes.MainScreenPages);
}
