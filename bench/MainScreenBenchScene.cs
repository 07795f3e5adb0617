using CrystalNebula.App;
using CrystalNebula.Battle;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.State;
using CrystalNebula.UI;

namespace CrystalNebula.Bench;

/// <summary>
/// The running game's main screen on a headless host, composed as the program composes it (every page builder of
/// the game) over the demo player: the front, the menu bar and the galaxy page shown, crystal production and the
/// battle ship's charging running, and the root's own battle field set up on the galaxy page's star ways (no
/// take-off: the benchmarks place their own units). The device clock stands, so the game's wall-clock throttles
/// stay still. <see cref="Dispose"/> takes it all down again.
/// </summary>
internal sealed class MainScreenBenchScene : IDisposable
{
    private static readonly WindowKind[] GamePages = [WindowKind.Interface_Back, WindowKind.Interface_Front, WindowKind.Galaxy];

    private readonly string folder;

    public MainScreenBenchScene(string name)
    {
        GameStatics.Reset();
        folder = Path.Combine(Path.GetTempPath(), "cn-bench-" + name + "-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(folder);
        Root = GameRoot.Build(Host.World, new GameRootOptions
        {
            Renderer = Host.Renderer,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            DemoPlayer = true,
            Services = new GameStateServices
            {
                LocalFolder = folder,
                RealClock = Host.Clock,
                Random = new Random(5),
                DeviceClock = Device,
            },
        });
        var manager = Root.Manager;
        DemoPlayer.PlainCannon(manager);
        Field = BattleSpaceManager.Instance!;
        Field.Random = new Random(9);
        Field.Init();
        Root.Main.InGame = true;
        MenuNavigator.Show(true, GamePages);
        manager.Set_CollectCrystal_All();
        manager.Set_CollectCrystal_Work();
        manager.Set_StartCharging();
        Host.RunFrames(60);
    }

    public HeadlessHost Host { get; }

    public GameRoot Root { get; }

    public BattleSpaceManager Field { get; }

    public StandingClock Device { get; } = new();

    public void Dispose()
    {
        GameStatics.Reset();
        Host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
