using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Main;

/// <summary>
/// The main screen in play with the manager window opened from the menu bar, as a player opens it: the backdrop,
/// the window, and the shortcut column standing aside right of the window's body.
/// </summary>
public sealed class MainScreenManagerTourScene : ITourScene
{
    private static readonly WindowKind[] Pages = [WindowKind.Galaxy, WindowKind.Interface_Back, WindowKind.Interface_Front];
    private static readonly WindowKind[] Windows = [WindowKind.PopManager, WindowKind.BG01, WindowKind.PopClose];

    public string Name => "MainScreen_PopManager";

    public int Show(ISceneRoot root)
    {
        MenuNavigator.Show(true, Pages);
        MenuNavigator.Get<MainMenuBar>(WindowKind.Interface_Front)?.Arrange_EventManager(null);
        return 30;
    }

    public void Hide(ISceneRoot root)
    {
        MenuNavigator.Get<MainMenuBar>(WindowKind.Interface_Front)?.ButtonClean();
        MenuNavigator.Show(false, Windows);
        MenuNavigator.Close(Pages);
    }
}
