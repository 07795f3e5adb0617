using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.App;

/// <summary>The running game over the demo player, entered as the title's tap enters it, with whatever pages the game has.</summary>
public sealed class GameTourScene : ITourScene
{
    private static readonly WindowKind[] GamePages = [WindowKind.Interface_Back, WindowKind.Interface_Front, WindowKind.Galaxy];

    public string Name => "game";

    public int Show(ISceneRoot root)
    {
        var main = Driver(root);
        main.EnterGame(false);
        main.InGame = true;
        return 60;
    }

    public void Hide(ISceneRoot root)
    {
        Driver(root).InGame = false;
        MenuNavigator.Show(false, GamePages);
    }

    /// <summary>The tour hands its own root, which made the driver.</summary>
    private static GameMain Driver(ISceneRoot root) => ((GameRoot)root).Main;
}
