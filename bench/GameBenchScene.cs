using CrystalNebula.App;
using CrystalNebula.Battle;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Bench;

/// <summary>
/// The composed game on a headless host over the demo player, in a folder of its own, its cannon at the base force
/// (so hits stay hits, not catches) and the root's own battle field set up as the driver would when the game starts.
/// The scenes place the rest; <see cref="Dispose"/> takes it all down again.
/// </summary>
internal abstract class GameBenchScene : IDisposable
{
    private readonly string folder;

    /// <param name="builders">The page builders to compose with; null for every builder of the game.</param>
    protected GameBenchScene(string name, IReadOnlyList<IPageBuilder>? builders, TimeProvider deviceClock)
    {
        GameStatics.Reset();
        folder = Path.Combine(Path.GetTempPath(), "cn-bench-" + name + "-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(folder);
        Root = GameRoot.Build(Host.World, new GameRootOptions
        {
            Renderer = Host.Renderer,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            Builders = builders,
            DemoPlayer = true,
            Services = new GameStateServices
            {
                LocalFolder = folder,
                RealClock = Host.Clock,
                Random = new Random(5),
                DeviceClock = deviceClock,
            },
        });
        DemoPlayer.PlainCannon(Root.Manager);
        Field = BattleSpaceManager.Instance!;
        Field.Random = new Random(9);
        Field.Init();
    }

    public HeadlessHost Host { get; }

    public GameRoot Root { get; }

    public BattleSpaceManager Field { get; }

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
