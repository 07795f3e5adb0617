using BenchmarkDotNet.Attributes;
using CrystalNebula.Desktop.Gallery;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Engine.UI.Scrolling;

namespace CrystalNebula.Bench;

/// <summary>
/// Frames of the gallery's 100-cell scroll list (300 graphics: sliced panels, icons, two-language labels) on the
/// headless host's recording renderer. <see cref="SteadyFrame"/> is the list at rest; <see cref="ScrollingFrame"/>
/// moves it every frame, so content layout, the value-changed event and the scroll bar run too.
/// Both must allocate nothing: the allocated column should read 0 B (or '-').
/// </summary>
[MemoryDiagnoser]
public class EngineUiBenchmarks
{
    private HeadlessHost _host = null!;
    private ScrollView _list = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.World.CreateObject("Events").AddPart(new EventSystem());
        var canvas = Canvas.Create(_host.World, "Canvas");
        var assets = GalleryAssets.Load(_host.Renderer, Path.Combine(AppContext.BaseDirectory, "assets"));
        _list = GalleryScrollList.Build(canvas.SceneObject, assets.Sprites, assets.Font);
        // Warm up: first layouts, list growth and the font atlas happen here.
        for (int i = 0; i < 10; i++)
        {
            _list.VerticalNormalizedPosition = i / 10f;
            _host.Step();
        }
        Console.WriteLine("// draw calls a frame: " + _host.Renderer.DrawCalls);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SteadyFrame() => _host.Step();

    [Benchmark]
    public void ScrollingFrame()
    {
        _frame = (_frame + 1) % 200;
        _list.VerticalNormalizedPosition = _frame / 200f;
        _host.Step();
    }
}
