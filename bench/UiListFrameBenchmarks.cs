using BenchmarkDotNet.Attributes;
using CrystalNebula.Desktop.Gallery;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Bench;

/// <summary>
/// A 158-cell scroll list with every cell live (a sliced panel, an icon and a two-language caption each), at rest,
/// on the headless host's recording renderer. <c>Before</c> draws as the engine did: every graphic walked and drawn,
/// the mask only clipping, each picture on its own texture. <c>Now</c> culls what lies wholly outside the mask and
/// the screen and draws the pictures from an atlas page. The draw calls of each frame (batches as the Raylib renderer
/// forms them) are printed when the benchmark starts.
/// </summary>
[MemoryDiagnoser]
public class UiListFrameBenchmarks
{
    private const int Cells = 158;

    private HeadlessHost _before = null!;
    private HeadlessHost _now = null!;

    [GlobalSetup]
    public void Setup()
    {
        _before = Build(packAndCull: false);
        _now = Build(packAndCull: true);
        Console.WriteLine($"// draw calls a frame: before {_before.Renderer.DrawCalls} ({_before.Renderer.Commands.Count} commands), "
            + $"now {_now.Renderer.DrawCalls} ({_now.Renderer.Commands.Count} commands)");
    }

    private static HeadlessHost Build(bool packAndCull)
    {
        var host = new HeadlessHost();
        host.Renderer.Culls = packAndCull;
        var canvas = Canvas.Create(host.World, "Canvas");
        var assets = GalleryAssets.Load(host.Renderer, Path.Combine(AppContext.BaseDirectory, "assets"), packAndCull);
        var list = GalleryScrollList.Build(canvas.SceneObject, assets.Sprites, assets.Font, Cells);
        list.VerticalNormalizedPosition = 0.5f;
        for (int i = 0; i < 10; i++) host.Step();
        return host;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _before.Dispose();
        _now.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int Before()
    {
        _before.Step();
        return _before.Renderer.Commands.Count;
    }

    [Benchmark]
    public int Now()
    {
        _now.Step();
        return _now.Renderer.Commands.Count;
    }
}
