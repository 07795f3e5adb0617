using BenchmarkDotNet.Attributes;
using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.UI;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Bench;

/// <summary>
/// Frames of the galaxy page over the demo player (three galaxies open, fifteen planets with their labels, gauges
/// and price plates, the near planet, the quasar button) on the headless host's recording renderer. The main
/// interface and the menu bar are not built yet, so the page is measured alone. <see cref="AtRest"/> is the page
/// left alone; <see cref="Scrolling"/> moves the universe every frame up and down across the three galaxies, so the
/// visibility pass switches galaxies on and off and the near planet follows. Production is not running: the state
/// manager's crediting of crystals is measured with the state manager. Both must allocate nothing once warmed up.
/// </summary>
[MemoryDiagnoser]
public class GalaxyPageFrameBenchmarks
{
    /// <summary>Frames of one sweep from the bottom of the universe to its top.</summary>
    private const int SweepFrames = 240;

    private HeadlessHost host = null!;
    private string folder = null!;
    private ScrollView view = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.Reset();
        folder = Path.Combine(Path.GetTempPath(), "cn-bench-galaxy-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(folder);
        GameRoot.Build(host.World, new GameRootOptions
        {
            Renderer = host.Renderer,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            Builders = [new GalaxyInterfaceBuilder()],
            DemoPlayer = true,
            Services = new GameStateServices { LocalFolder = folder, RealClock = host.Clock },
        });
        MenuNavigator.Show(true, WindowKind.Galaxy);
        view = MenuNavigator.Get<GalaxyInterface>(WindowKind.Galaxy)!.Universe!.ScrollView!;
        // Two sweeps first, so every galaxy has been shown and every picture and text is laid out once.
        for (int i = 0; i < 2 * SweepFrames; i++) Scrolling();
        view.VerticalNormalizedPosition = 0f;
        host.RunFrames(60);
        Console.WriteLine("// draw calls a frame: " + host.Renderer.DrawCalls);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameStatics.Reset();
        host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Benchmark]
    public void AtRest() => host.Step();

    [Benchmark]
    public void Scrolling()
    {
        frame = (frame + 1) % (2 * SweepFrames);
        float t = frame < SweepFrames ? frame / (float)SweepFrames : 2f - frame / (float)SweepFrames;
        view.VerticalNormalizedPosition = t;
        host.Step();
    }
}
