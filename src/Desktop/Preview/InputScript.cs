using System.Diagnostics;
using System.Globalization;
using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Raylib;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Desktop.Preview;

/// <summary>
/// Scripted input for screen tests of the real window, one command a line, run in order with the frames between
/// given by <c>wait</c> (every input command is followed by a few frames of its own):
/// <c>page KIND</c>, <c>click KIND PATH</c>, <c>hold KIND PATH SECONDS</c> (pressed over the frames of that many
/// seconds), <c>scroll KIND PATH NOTCHES</c>, <c>back</c>, <c>language ko|en</c>, <c>wait FRAMES</c>,
/// <c>shot FILE.png</c>, <c>quit</c>; and for the start-up, whose steps take real time, <c>await TARGET SECONDS</c>
/// (until the target is shown), <c>absent TARGET</c> (fails when it is shown) and <c>tap TARGET</c>, where a target
/// is <c>KIND/PATH</c> below an open page, a scene path from a root object (<c>UIRoot/Top/Panel_GDPR/...</c>), or
/// <c>ingame</c> (the game has been entered). <c>try COMMAND</c> runs an input command when its target can be
/// touched and goes straight on when it cannot, for scripts that play whatever state the game is in; <c>try await</c>
/// goes on when its time is up instead of failing, and at once when the window of a <c>KIND/PATH</c> target is not open
/// (as before the game's windows are made, while the logo shows). Drags span
/// frames; the headless driver tests them. Blank lines and lines starting with '#' are skipped. A command that
/// fails, whatever it met, prints why and ends the run with 1; the end of the script ends it with 0.
/// </summary>
public sealed class InputScript : IFrameScript
{
    private const int AfterInput = 4;
    private const string InGame = "ingame";
    private const string Try = "try";

    private readonly string[] lines;
    private readonly Func<GameRoot?> root;
    private UiDriver? driver;
    private int next;
    private long resumeAt;
    private string? awaited;
    private Stopwatch? awaitClock;
    private TimeSpan awaitLimit;
    private bool awaitOptional;
    private System.Numerics.Vector2? held;

    public InputScript(string path, Func<GameRoot?> root)
    {
        lines = File.ReadAllLines(path);
        this.root = root;
    }

    public void AfterFrame(FrameContext frame)
    {
        driver ??= new UiDriver(frame.World, static () => { });
        if (awaited is not null && !Awaited(frame)) return;
        while (frame.Frame >= resumeAt && frame.ExitCode is null)
        {
            if (held is { } at)
            {
                held = null;
                driver.Release(at);
                resumeAt = frame.Frame + AfterInput;
                continue;
            }
            if (next >= lines.Length)
            {
                frame.Quit(0);
                return;
            }
            var line = lines[next++].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            bool optional = words[0] == Try;
            try
            {
                awaitOptional = optional;
                int wait = Run(optional ? words[1..] : words, frame);
                resumeAt = frame.Frame + wait;
                if (awaited is not null) return;
            }
            catch (UiDriverException) when (optional)
            {
            }
            catch (Exception e) when (e is UiDriverException or FormatException or IndexOutOfRangeException or IOException)
            {
                Fail(frame, line, e.Message);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A command the game's state could not take fails the script; it never ends the program's frame loop.
                Fail(frame, line, e.GetType().Name + ": " + e.Message);
            }
        }
    }

    private bool Awaited(FrameContext frame)
    {
        if (IsShown(frame.World, awaited!))
        {
            Console.WriteLine("reached " + awaited + " after " + awaitClock!.ElapsedMilliseconds + " ms");
            awaited = null;
            return true;
        }
        bool gone = awaitOptional && IsClosedPage(awaited!);
        if (!gone && awaitClock!.Elapsed <= awaitLimit) return false;
        if (!awaitOptional)
        {
            Fail(frame, "await " + awaited, "not shown within " + awaitLimit.TotalSeconds + " s");
            return false;
        }
        awaited = null;
        return true;
    }

    private void Fail(FrameContext frame, string line, string why)
    {
        Console.Error.WriteLine("script line " + next + " (" + line + "): " + why);
        frame.Quit(1);
    }

    /// <summary>Runs one command; answers the frames to wait before the next.</summary>
    private int Run(string[] w, FrameContext frame)
    {
        var d = driver!;
        switch (w[0])
        {
            case "page":
                d.Open(Kind(w[1]));
                return UiDriver.SettleFrames;
            case "click":
                d.Click(Kind(w[1]), w[2]);
                return AfterInput;
            case "hold":
                held = d.Press(UiDriver.Find(Kind(w[1]), w[2]));
                return Math.Max(1, (int)MathF.Round(Number(w[3]) * 60f));
            case "scroll":
                d.Scroll(UiDriver.Find(Kind(w[1]), w[2]), Number(w[3]));
                return AfterInput;
            case "tap":
                d.Click(Find(frame.World, w[1]) ?? throw new UiDriverException(w[1] + " is not there"));
                return AfterInput;
            case "await":
                awaited = w[1];
                awaitLimit = TimeSpan.FromSeconds(Number(w[2]));
                awaitClock = Stopwatch.StartNew();
                return 0;
            case "absent":
                if (IsShown(frame.World, w[1])) throw new UiDriverException(w[1] + " is shown");
                return 0;
            case "back":
                d.Back();
                return AfterInput;
            case "language":
                if (root() is not { Manager: { } manager }) throw new UiDriverException("the game is not made yet: await it before setting the language");
                manager.CountryCode = w[1] == "en" ? CountryCode.International : CountryCode.KOR;
                return AfterInput;
            case "wait":
                return (int)Number(w[1]);
            case "shot":
                if (!frame.Screenshot(w[1])) throw new IOException("could not write " + w[1]);
                Console.WriteLine(w[1]);
                return 0;
            case "quit":
                frame.Quit(0);
                return 0;
            default:
                throw new FormatException("unknown command '" + w[0] + "'");
        }
    }

    private static bool IsShown(World world, string target)
    {
        if (target == InGame) return GameMain.Instance is { InGame: true };
        return Find(world, target) is { } node && node.SceneObject.ActiveInHierarchy;
    }

    private static bool IsClosedPage(string target)
    {
        int slash = target.IndexOf('/');
        return DesktopArguments.TryParseKind(slash < 0 ? target : target[..slash], out var kind) && !UiDriver.IsShown(kind);
    }

    /// <summary>The object a target names: below an open page for <c>KIND/PATH</c>, else from a root object of the scenes.</summary>
    private static Node? Find(World world, string target)
    {
        int slash = target.IndexOf('/');
        string first = slash < 0 ? target : target[..slash];
        string rest = slash < 0 ? "" : target[(slash + 1)..];
        if (DesktopArguments.TryParseKind(first, out var kind))
        {
            if (!MenuNavigator.IsCreated || !MenuNavigator.IsLoaded(kind)) return null;
            var page = MenuNavigator.Get(kind)!.Node;
            return rest.Length == 0 ? page : page.Find(rest);
        }
        var rootObject = world.PersistentScene.FindRoot(first) ?? world.ActiveScene.FindRoot(first);
        if (rootObject is null) return null;
        return rest.Length == 0 ? rootObject.Node : rootObject.Node.Find(rest);
    }

    private static WindowKind Kind(string text) =>
        DesktopArguments.TryParseKind(text, out var kind) ? kind : throw new FormatException("no window kind '" + text + "'");

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
