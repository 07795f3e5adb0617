/*
 * Times the layout of one fixed text, wrapped and centred at width 600 and with the default
 * settings. Both benchmarks reuse one layout object and font, and return a measured size so the
 * work has a used result.
 */
using BenchmarkDotNet.Attributes;
using CrystalNebula.Engine.Text;

namespace CrystalNebula.Bench;

/// <summary>Laying out a 200-character mixed Korean and English text with wrapping; a reused layout should allocate nothing.</summary>
[MemoryDiagnoser]
public class TextLayoutBenchmarks
{
    private const string Text =
        "행성 레벨이 올랐습니다! Planet level up: crystal output +25%. 함대가 새로운 은하로 출발합니다. " +
        "The fleet departs for a new galaxy. 보상을 받으려면 우편함을 확인하세요. Check the mail box for rewards. 지금 바로 출격하세요! Launch the fleet now pilot.";

    private readonly TextLayout _layout = new();
    private ScaledFont _font = null!;

    [GlobalSetup]
    public void Setup()
    {
        _font = new ScaledFont(TrueTypeFont.LoadFile(FindFont()), 28f);
        // Lays the text out once beforehand, keeping first-use work out of the measured calls.
        _layout.Layout(_font, Text, new TextLayoutSettings(600f));
    }

    [Benchmark]
    public float LayoutWrapped()
    {
        _layout.Layout(_font, Text, new TextLayoutSettings(600f, TextAlignment.Center));
        return _layout.Height;
    }

    [Benchmark]
    public float LayoutSingleLine()
    {
        _layout.Layout(_font, Text, TextLayoutSettings.Default);
        return _layout.Width;
    }

    /// <summary>
    /// Climbs from the program's folder to the drive root and returns the first match: from /a/b it
    /// tries /a/b/assets, /a/assets, then /assets. Throws if none has the font.
    /// </summary>
    internal static string FindFont()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets", "fonts", "NanumGothic.ttf");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("assets/fonts/NanumGothic.ttf not found");
    }
}
