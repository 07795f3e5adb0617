using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Desktop.Preview;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// The tour of each language, run once for every test that reads its pictures: the real program's <c>--tour</c>
/// (the longest run of the screen tests) and the preview with no page open that the pictures are held against.
/// Nothing runs until a test asks; the first ask starts every language at once, each in its own data folder.
/// </summary>
public sealed class TourPictures : IDisposable
{
    public static readonly string[] Languages = ["ko", "en"];

    /// <summary>
    /// The limit against a hang of one tour: a tour takes 40 to 90 s, more on a loaded machine; the failure names
    /// the last picture the program wrote.
    /// </summary>
    private static readonly TimeSpan TourPatience = TimeSpan.FromMinutes(15);

    private readonly Dictionary<string, ProgramRun> _runs = Languages.ToDictionary(l => l, _ => new ProgramRun());
    private readonly Dictionary<string, Lazy<Task<TourRun>>> _tours;
    private readonly Lock _start = new();

    public TourPictures()
    {
        _tours = Languages.ToDictionary(l => l, l => new Lazy<Task<TourRun>>(() => Task.Run(() => Tour(l))));
    }

    /// <summary>The tour of <paramref name="language"/>, run now when it is the first ask.</summary>
    public TourRun Of(string language)
    {
        lock (_start)
        {
            foreach (var tour in _tours.Values) _ = tour.Value;
        }
        return _tours[language].Value.GetAwaiter().GetResult();
    }

    private TourRun Tour(string language)
    {
        var run = _runs[language];
        var folder = Path.Combine(run.Folder, "tour-" + language);
        var (exit, output) = run.Run(TourPatience, "--tour", folder, "--language", language);
        return new TourRun(language, folder, exit, output, BarePreview(run, language));
    }

    /// <summary>The preview with no page open: a kind nothing builds and nothing names, opened as <c>--page</c> opens one.</summary>
    private static PngImage BarePreview(ProgramRun run, string language)
    {
        var registered = new PageCatalog(typeof(GameRoot).Assembly).Kinds;
        var named = TourScreenTests.KindsTheCodeNames();
        var kind = Enum.GetValues<WindowKind>().First(k => k != WindowKind.None && !registered.Contains(k) && !named.Contains(k));
        return run.Screenshot(PageTour.SettleFrames, "--page", kind.ToString(), "--language", language);
    }

    public void Dispose()
    {
        // A tour still running (its test failed first) ends with its run's program before its folder goes.
        foreach (var tour in _tours.Values)
        {
            if (tour.IsValueCreated) tour.Value.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
        }
        foreach (var run in _runs.Values) run.Dispose();
    }
}
