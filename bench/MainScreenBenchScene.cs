using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.UI;

namespace CrystalNebula.Bench;

/// <summary>
/// The running game's main screen, composed as the program composes it (every page builder of the game): the front,
/// the menu bar and the galaxy page shown, crystal production and the battle ship's charging running, and the battle
/// field on the galaxy page's star ways (no take-off: the benchmarks place their own units). The device clock stands,
/// so the game's wall-clock throttles stay still.
/// </summary>
internal sealed class MainScreenBenchScene : GameBenchScene
{
    private static readonly WindowKind[] GamePages = [WindowKind.Interface_Back, WindowKind.Interface_Front, WindowKind.Galaxy];

    public MainScreenBenchScene(string name)
        : this(name, new StandingClock())
    {
    }

    private MainScreenBenchScene(string name, StandingClock device)
        : base(name, null, device)
    {
        Device = device;
        var manager = Root.Manager;
        Root.Main.InGame = true;
        MenuNavigator.Show(true, GamePages);
        manager.Set_CollectCrystal_All();
        manager.Set_CollectCrystal_Work();
        manager.Set_StartCharging();
        Host.RunFrames(60);
    }

    public StandingClock Device { get; }
}
