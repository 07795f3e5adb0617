using CrystalNebula.App;
using CrystalNebula.Battle;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.State;
using CrystalNebula.UI;

namespace CrystalNebula.Bench;

/// <summary>
/// The composed game scene on a headless host over the demo player, its cannon at the base force (so hits stay
/// hits, not catches), with the root's own battle field set up on a stand-in column of three star ways. For the
/// battle frame benchmarks; <see cref="Dispose"/> takes it all down again.
/// </summary>
internal sealed class BattleBenchScene : IDisposable
{
    private readonly string folder;

    public BattleBenchScene(string name, TimeProvider? deviceClock = null)
    {
        GameStatics.Reset();
        folder = Path.Combine(Path.GetTempPath(), "cn-bench-" + name + "-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(folder);
        Root = GameRoot.Build(Host.World, new GameRootOptions
        {
            Renderer = Host.Renderer,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            Builders = [],
            DemoPlayer = true,
            Services = new GameStateServices
            {
                LocalFolder = folder,
                RealClock = Host.Clock,
                Random = new Random(5),
                DeviceClock = deviceClock ?? TimeProvider.System,
            },
        });
        DemoPlayer.PlainCannon(Root.Manager);
        // The root builds the game's own field; the driver would set it up when the game starts.
        Field = BattleSpaceManager.Instance!;
        Field.Random = new Random(9);
        Field.Init();
        BattleFieldStage.Build(Root.Kit, Root.Layer(PageLayer.Field), Field, 3, Root.Manager.SortPlanetData.Values);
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
