using CrystalNebula.Core.UI;
using CrystalNebula.UI;

namespace CrystalNebula.App;

/// <summary>The running game over the demo player, entered as the title's tap enters it, with whatever pages the game has.</summary>
public sealed class GameTourScene : ITourScene
{
    private static readonly WindowKind[] GamePages = [WindowKind.Interface_Back, WindowKind.Interface_Front, WindowKind.Galaxy];

    public string Name => "game";

    public int Show(GameRoot root)
    {
        root.Main.EnterGame(false);
        root.Main.InGame = true;
        return 60;
    }

    public void Hide(GameRoot root)
    {
        root.Main.InGame = false;
        MenuNavigator.Show(false, GamePages);
    }
}
