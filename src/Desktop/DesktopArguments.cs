using System.CommandLine;
using System.Globalization;
using CrystalNebula.Core.UI;

namespace CrystalNebula.Desktop;

/// <summary>What the program was asked to do, read from its command line.</summary>
public sealed record DesktopArguments
{
    public const int DefaultFrames = 60;

    /// <summary>Save a picture after <see cref="Frames"/> frames and end.</summary>
    public string? ScreenshotPath { get; init; }

    public int Frames { get; init; } = DefaultFrames;

    /// <summary>The widget gallery instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Open this one page over the demo player.</summary>
    public WindowKind? Page { get; init; }

    /// <summary>Write a picture of every page into this folder and end.</summary>
    public string? TourFolder { get; init; }

    /// <summary>Scripted input: a file of lines run one after another (see <see cref="InputScript"/>).</summary>
    public string? ScriptPath { get; init; }

    /// <summary>"ko" or "en": the language of the preview and the tour; none takes the player's own.</summary>
    public string? Language { get; init; }

    /// <summary>Set when the command line asked for help or was wrong; the program prints it and ends.</summary>
    public string? Error { get; init; }

    /// <summary>The exit code when the program ends at once (help: 0, a bad command line: 2).</summary>
    public int? ExitNow { get; init; }

    public static DesktopArguments Parse(IReadOnlyList<string> args)
    {
        // A player's plain start: nothing to read, and the parser's first use costs tens of milliseconds.
        if (args.Count == 0) return new DesktopArguments();
        var screenshot = new Option<string?>("--screenshot") { Description = "save a picture of the screen after --frames frames and end", HelpName = "FILE.png" };
        var frames = new Option<int>("--frames")
        {
            Description = "frames before the --screenshot picture",
            DefaultValueFactory = _ => DefaultFrames,
            HelpName = "N",
            CustomParser = r =>
            {
                if (r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1) return n;
                r.AddError("--frames needs a whole number of at least 1");
                return DefaultFrames;
            },
        };
        var gallery = new Option<bool>("--gallery") { Description = "show the widget gallery" };
        var page = new Option<string?>("--page") { Description = "open one page (a window kind's name or number) over the demo player", HelpName = "KIND" };
        page.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } text && !TryParseKind(text, out _)) r.AddError("--page: no window kind '" + text + "'");
        });
        var tour = new Option<string?>("--tour") { Description = "write a picture of every page into DIR (NNN-Kind.png, scene-NAME.png) and end", HelpName = "DIR" };
        var script = new Option<string?>("--script") { Description = "run scripted input from FILE (one command a line)", HelpName = "FILE" };
        var language = new Option<string?>("--language") { Description = "ko or en", HelpName = "LANG" };
        language.AcceptOnlyFromAmong("ko", "en");

        var root = new RootCommand("Crystal Nebula, an idle space game.") { screenshot, frames, gallery, page, tour, script, language };
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
            return new DesktopArguments { Error = string.Join(Environment.NewLine, result.Errors.Select(e => e.Message)), ExitNow = 2 };
        if (result.Action is not null && result.Tokens.Any(t => t.Value is "--help" or "-h" or "-?"))
        {
            using var help = new StringWriter(CultureInfo.InvariantCulture);
            result.Invoke(new InvocationConfiguration { Output = help });
            return new DesktopArguments { Error = help.ToString(), ExitNow = 0 };
        }
        var kindText = result.GetValue(page);
        if ((kindText is not null ? 1 : 0) + (result.GetValue(tour) is not null ? 1 : 0) + (result.GetValue(gallery) ? 1 : 0) > 1)
            return new DesktopArguments { Error = "--page, --tour and --gallery go one at a time", ExitNow = 2 };
        return new DesktopArguments
        {
            ScreenshotPath = result.GetValue(screenshot),
            Frames = result.GetValue(frames),
            Gallery = result.GetValue(gallery),
            Page = kindText is not null && TryParseKind(kindText, out var kind) ? kind : null,
            TourFolder = result.GetValue(tour),
            ScriptPath = result.GetValue(script),
            Language = result.GetValue(language),
        };
    }

    /// <summary>
    /// These arguments once the paths they name were tried: a script that cannot be read, or a tour folder or a
    /// screenshot that cannot be written, ends the program at once as a bad option does (exit 2). The tour's folder
    /// and the screenshot's are made when missing.
    /// </summary>
    public DesktopArguments WithPathsChecked()
    {
        if (ExitNow is not null) return this;
        string? error = Refused("--script", ScriptPath, CommandLinePaths.CannotRead, "cannot be read")
            ?? Refused("--tour", TourFolder, CommandLinePaths.CannotWriteInto, "cannot be written")
            ?? Refused("--screenshot", ScreenshotPath, CommandLinePaths.CannotWriteFile, "cannot be written");
        return error is null ? this : this with { Error = error, ExitNow = 2 };
    }

    private static string? Refused(string option, string? path, Func<string, string?> check, string what) =>
        path is not null && check(path) is { } why ? option + ": " + path + " " + what + ": " + why : null;

    /// <summary>A window kind by its name (any case) or its number; never <see cref="WindowKind.None"/>.</summary>
    public static bool TryParseKind(string text, out WindowKind kind)
    {
        kind = WindowKind.None;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            if (!Enum.IsDefined((WindowKind)number)) return false;
            kind = (WindowKind)number;
        }
        else if (!Enum.TryParse(text, ignoreCase: true, out kind) || !Enum.IsDefined(kind))
        {
            return false;
        }
        return kind != WindowKind.None;
    }
}
