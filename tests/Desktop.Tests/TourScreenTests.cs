using System.Text.RegularExpressions;
using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Desktop.Preview;
using Xunit;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// <c>--tour</c> under Xvfb: one picture per window kind the game uses and per full scene, each of the full design
/// size with drawn content and text, none blank, in Korean and in English.
/// </summary>
/// <remarks>
/// The kinds the game uses are the kinds of its registered page builders: the page navigator makes a page only
/// from a registered template, so a kind without a builder is never shown (its opening does nothing). Two kinds
/// are made by the game's template packages instead and are pictured by scenes of their own (see
/// <see cref="Every_window_kind_the_code_names_is_pictured"/>).
/// </remarks>
public sealed partial class TourScreenTests : IClassFixture<TourPictures>
{
    /// <summary>Pixels that must differ clearly from the bare preview for a picture to show something of its own (0.1 %).</summary>
    private const int LeastOwnPixels = 1000;

    /// <summary>A channel difference a player sees (a tenth of the range).</summary>
    private const int ClearDifference = 26;

    /// <summary>Windows the template packages make, each pictured by its scene.</summary>
    private static readonly Dictionary<WindowKind, string> PackageWindows = new()
    {
        [WindowKind.Characters] = "scene-LobbyCharacter.png",
        [WindowKind.SatelliteBody] = "scene-SatelliteBody.png",
    };

    /// <summary>The debug log, registered in debug builds only (the tour of a debug build pictures it).</summary>
    private static readonly WindowKind[] DebugBuildsOnly = [WindowKind.Debug];

    /// <summary>The tour's pictures of both languages, made once for the tests that read them.</summary>
    private readonly TourPictures _tours;

    public TourScreenTests(TourPictures tours) => _tours = tours;

    /// <summary>The tour of <paramref name="language"/>, which must have ended well; its pictures, in name order.</summary>
    private (TourRun Tour, List<string> Files) Pictures(string language)
    {
        var tour = _tours.Of(language);
        Assert.True(tour.ExitCode == 0, "exit " + tour.ExitCode + ": " + tour.Output);
        var files = Directory.GetFiles(tour.Folder, "*.png").Order().ToList();
        Assert.NotEmpty(files);
        return (tour, files);
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void The_tour_pictures_every_page_and_scene_and_prints_each_picture(string language)
    {
        var (tour, files) = Pictures(language);
        var printed = tour.Output.Split('\n').Select(l => l.Trim()).Where(l => l.EndsWith(".png", StringComparison.Ordinal)).ToList();
        Assert.Equal(files.Count, printed.Count);
        Assert.Equal(ExpectedPictures(), files.Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToList());
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_tour_picture_has_content_and_text(string language)
    {
        var (tour, files) = Pictures(language);
        foreach (var file in files)
        {
            var name = Path.GetFileName(file);
            Assert.Matches(PictureName(), name);
            var png = PngImage.Load(file);
            Assert.Equal((720, 1280), (png.Width, png.Height));
            var colours = new HashSet<int>();
            int bright = 0;
            for (int y = 0; y < png.Height; y += 2)
            for (int x = 0; x < png.Width; x += 2)
            {
                var p = png[x, y];
                colours.Add(p.R >> 3 << 10 | p.G >> 3 << 5 | p.B >> 3);
                // Text is drawn light on dark frames: count clearly light pixels.
                if (0.3 * p.R + 0.59 * p.G + 0.11 * p.B > 175) bright++;
            }
            Assert.True(colours.Count > 60, name + " looks empty: " + colours.Count + " colours");
            Assert.True(bright > 150, name + " shows no text: " + bright + " bright pixels");
            int own = OwnPixels(png, tour.BarePreview);
            Assert.True(own >= LeastOwnPixels, name + " is blank: only " + own + " pixels differ from the preview with no page");
        }
    }

    /// <summary>
    /// Guards the tour's reach, and the player against a control that opens nothing: every window kind the game's
    /// code names (to show, hide or ask about it) is pictured by the tour or made by a template package that a scene
    /// pictures.
    /// </summary>
    [Fact]
    public void Every_window_kind_the_code_names_is_pictured()
    {
        var registered = new PageCatalog(typeof(GameRoot).Assembly).Kinds;
        var scenes = ScenePictures();
        foreach (var (kind, scene) in PackageWindows) Assert.Contains(scene, scenes);
        var unknown = KindsTheCodeNames()
            .Where(k => !registered.Contains(k) && !PackageWindows.ContainsKey(k) && !DebugBuildsOnly.Contains(k)).ToList();
        Assert.True(unknown.Count == 0, "named in the code but not pictured: " + string.Join(", ", unknown));
    }

    private static List<string> ExpectedPictures()
    {
        var names = new PageCatalog(typeof(GameRoot).Assembly).Kinds.Select(PageTour.FileName).ToList();
        names.AddRange(ScenePictures());
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    private static List<string> ScenePictures() =>
        PageTour.FindScenes(typeof(GameRoot).Assembly, typeof(Program).Assembly).Select(s => "scene-" + s.Name + ".png").ToList();

    /// <summary>Every <c>WindowKind.Name</c> in the game's sources, the enumeration itself aside.</summary>
    internal static HashSet<WindowKind> KindsTheCodeNames()
    {
        var game = Path.Combine(ProgramRun.SolutionFolder, "src", "Game");
        var kinds = new HashSet<WindowKind>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) == nameof(WindowKind) + ".cs" || file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar)) continue;
            foreach (Match m in KindName().Matches(File.ReadAllText(file)))
                if (Enum.TryParse<WindowKind>(m.Groups[1].Value, out var kind) && kind != WindowKind.None) kinds.Add(kind);
        }
        Assert.NotEmpty(kinds);
        return kinds;
    }

    private static int OwnPixels(PngImage png, PngImage bare)
    {
        int own = 0;
        for (int y = 0; y < png.Height; y++)
        for (int x = 0; x < png.Width; x++)
        {
            var a = png[x, y];
            var b = bare[x, y];
            if (Math.Abs(a.R - b.R) > ClearDifference || Math.Abs(a.G - b.G) > ClearDifference || Math.Abs(a.B - b.B) > ClearDifference) own++;
        }
        return own;
    }

    [GeneratedRegex(@"^(\d{3}-[A-Za-z0-9_]+|scene-[A-Za-z0-9_]+)\.png$")]
    private static partial Regex PictureName();

    [GeneratedRegex(@"\bWindowKind\.([A-Za-z0-9_]+)\b")]
    private static partial Regex KindName();
}
