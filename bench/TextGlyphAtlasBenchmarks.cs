using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Raylib;
using CrystalNebula.Engine.UI;
using CrystalNebula.Protocol.Packaged;

namespace CrystalNebula.Bench;

/// <summary>
/// The glyph atlas with the shipped texts' characters in it, and 200 Hangul syllables none of the texts uses.
/// <c>Rebuild</c> is what a new code point used to cost: the font read again and every glyph seen rasterised and
/// packed again. Now the 200 are rasterised alone (on a worker) and placed beside the others on the main thread, and
/// the frame that shows them only lays them out and asks for them. <c>LookUp</c> finds 1,700 Hangul glyphs in an atlas
/// of 2,444: by scanning, as the library's glyph index does, or through the atlas's table. Rasterising touches no GL
/// state, so no window is needed; the texture upload of the changed rows is left out of both sides.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class TextGlyphAtlasBenchmarks
{
    private const int NewCount = 200;

    private string _fontPath = null!;
    private int[] _shipped = null!;
    private int[] _new = null!;
    private int[] _shippedAndNew = null!;
    private GlyphAtlas? _atlas;
    private GlyphBatch? _batch;
    private HeadlessHost _host = null!;
    private Label _label = null!;
    private UiFont _font = null!;
    private string _newText = null!;
    private int[] _scanTable = null!;
    private GlyphAtlas _big = null!;
    private int[] _lookUps = null!;

    [GlobalSetup]
    public void Setup()
    {
        _fontPath = TextLayoutBenchmarks.FindFont();
        var listed = PackagedAssetReader.BesideProgram.ReadAll(PackagedTableFiles.TextCodepointsPath)
            ?? throw new InvalidOperationException("No packaged character list beside the program");
        var shipped = new SortedSet<int>(Enumerable.Range(0x21, 0x5E));
        foreach (var rune in Encoding.UTF8.GetString(listed).EnumerateRunes()) shipped.Add(rune.Value);
        _shipped = [.. shipped];
        _new = Enumerable.Range(0xAC00, 11172).Where(cp => !shipped.Contains(cp)).Take(NewCount).ToArray();
        _shippedAndNew = [.. _shipped, .. _new];
        _newText = string.Concat(_new.Select(char.ConvertFromUtf32));

        _host = new HeadlessHost();
        _font = new UiFont(_fontPath);
        _font.Require(_shipped);
        var canvas = Canvas.Create(_host.World, "Canvas");
        var rect = UiFactory.Rect(canvas.SceneObject, "Label");
        rect.SizeDelta = new Vector2(700f, 1200f);
        _label = rect.SceneObject.AddPart(new Label { Font = _font, FontSize = 28f, Wrap = true, Text = "준비" });
        _host.Step();

        _big = GlyphAtlas.Open(_fontPath, 48)!;
        var bigSet = Enumerable.Range(0x21, 0x5E).Concat(Enumerable.Range(0xAC00, 2444 - 0x5E)).ToArray();
        _big.Place(_big.Rasterise(bigSet), tallestFirst: true);
        _scanTable = bigSet;
        var random = new Random(7);
        _lookUps = Enumerable.Range(0, 1700).Select(_ => 0xAC00 + random.Next(2444 - 0x5E)).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _big.Dispose();
    }

    [IterationSetup(Targets = [nameof(PlaceNew)])]
    public void BuildShippedAtlasAndRasteriseNew()
    {
        _atlas?.Dispose();
        _atlas = GlyphAtlas.Open(_fontPath, 48)!;
        _atlas.Place(_atlas.Rasterise(_shipped), tallestFirst: true);
        _batch = _atlas.Rasterise(_new);
    }

    [IterationSetup(Targets = [nameof(RasteriseNew)])]
    public void BuildShippedAtlas()
    {
        _atlas?.Dispose();
        _atlas = GlyphAtlas.Open(_fontPath, 48)!;
        _atlas.Place(_atlas.Rasterise(_shipped), tallestFirst: true);
    }

    /// <summary>Before: the whole font read and every code point seen rasterised and packed again.</summary>
    [Benchmark(Baseline = true), BenchmarkCategory("NewCodepoints")]
    public int Rebuild()
    {
        using var atlas = GlyphAtlas.Open(_fontPath, 48)!;
        return atlas.Place(atlas.Rasterise(_shippedAndNew), tallestFirst: true);
    }

    /// <summary>The worker's share: the 200 new glyphs rasterised, off the main thread.</summary>
    [Benchmark, BenchmarkCategory("NewCodepoints")]
    public int RasteriseNew()
    {
        using var batch = _atlas!.Rasterise(_new);
        return batch.Count;
    }

    /// <summary>The main thread's share in the frame the worker's batch lands: packed and copied onto the page.</summary>
    [Benchmark, BenchmarkCategory("NewCodepoints")]
    public int PlaceNew() => _atlas!.Place(_batch!, tallestFirst: false);

    /// <summary>A font of its own each time, its shipped set built, so the 200 are new to it again.</summary>
    [IterationSetup(Targets = [nameof(FrameShowingNew)])]
    public void FreshFont()
    {
        _font = new UiFont(_fontPath);
        _font.Require(_shipped);
        _font.GetHandle(_host.Renderer);
        _label.Text = "준비";
        _label.Font = _font;
        _host.Step();
    }

    /// <summary>
    /// The game frame that first shows the 200: the label laid out, the new code points collected and handed to the
    /// renderer (which starts the worker), the glyphs drawn (to the recording renderer).
    /// </summary>
    [Benchmark, BenchmarkCategory("NewCodepoints")]
    public int FrameShowingNew()
    {
        _label.Text = _newText;
        _host.Step();
        return _host.Renderer.Commands.Count;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("LookUp")]
    public int LookUpByScan()
    {
        int found = 0;
        var table = _scanTable;
        for (int i = 0; i < _lookUps.Length; i++)
        {
            int cp = _lookUps[i];
            for (int k = 0; k < table.Length; k++)
            {
                if (table[k] != cp) continue;
                found += k;
                break;
            }
        }
        return found;
    }

    [Benchmark, BenchmarkCategory("LookUp")]
    public int LookUpByTable()
    {
        int found = 0;
        for (int i = 0; i < _lookUps.Length; i++)
        {
            if (_big.TryGet(_lookUps[i], out var g)) found += g.X;
        }
        return found;
    }
}
