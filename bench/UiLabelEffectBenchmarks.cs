using System.Numerics;
using BenchmarkDotNet.Attributes;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;

namespace CrystalNebula.Bench;

/// <summary>
/// Frames of 40 two-language labels (24 glyphs each) on the headless host's recording renderer, without an effect,
/// with the four-copy outline and with the eight-copy outline. <see cref="SteadyFrame"/> draws the kept meshes;
/// <see cref="RecolourFrame"/> changes every label's colour, so each mesh is rebuilt through its effect. Labels
/// without an effect must cost what they did before the mesh path existed, and no frame may allocate.
/// </summary>
[MemoryDiagnoser]
public class UiLabelEffectBenchmarks
{
    private readonly List<Label> _labels = new();
    private HeadlessHost _host = null!;
    private int _frame;

    public enum Outline { None, FourCopies, EightCopies }

    [Params(Outline.None, Outline.FourCopies, Outline.EightCopies)]
    public Outline Effect { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = Canvas.Create(_host.World, "Canvas");
        var font = new UiFont(TextLayoutBenchmarks.FindFont(), 32);
        for (int i = 0; i < 40; i++)
        {
            var rect = UiFactory.Rect(canvas.SceneObject, "Label", new Vector2(20, 30 * i), new Vector2(680, 30));
            _labels.Add(UiFactory.Label(rect, font, "Crystal Nebula 수정 성운 " + (i % 10), 24f, Color.White, TextAnchor.MiddleLeft));
            if (Effect == Outline.FourCopies) rect.SceneObject.AddPart(new TextOutlineShadowEffect { EffectColor = Color.Black });
            else if (Effect == Outline.EightCopies) rect.SceneObject.AddPart(new TextEightWayOutlineEffect { EffectColor = Color.Black });
        }
        for (int i = 0; i < 10; i++) RecolourFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SteadyFrame() => _host.Step();

    [Benchmark]
    public void RecolourFrame()
    {
        var colour = (++_frame & 1) == 0 ? Color.White : new Color(255, 240, 200);
        for (int i = 0; i < _labels.Count; i++) _labels[i].Color = colour;
        _host.Step();
    }
}
