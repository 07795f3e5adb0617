using System.Globalization;
using CrystalNebula.Engine.Raylib;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Desktop.Preview;

/// <summary>
/// Scripted input for screen tests of the real window, one command a line, run in order with the frames between
/// given by <c>wait</c> (every input command is followed by a few frames of its own):
/// <c>page KIND</c>, <c>click KIND PATH</c>, <c>scroll KIND PATH NOTCHES</c>, <c>back</c>, <c>language ko|en</c>,
/// <c>wait FRAMES</c>, <c>shot FILE.png</c>, <c>quit</c>. (Holds and drags span frames; the headless driver tests them.) Blank lines and lines starting with '#' are skipped. A command that fails prints why and ends the
/// run with 1; the end of the script ends it with 0.
/// </summary>
public sealed class InputScript : IFrameScript
{
    private const int AfterInput = 4;

    private readonly string[] lines;
    private readonly App.GameRoot? root;
    private UiDriver? driver;
    private int next;
    private long resumeAt;

    public InputScript(string path, App.GameRoot? root)
    {
        lines = File.ReadAllLines(path);
        this.root = root;
    }

    public void AfterFrame(FrameContext frame)
    {
        driver ??= new UiDriver(frame.World, static () => { });
        while (frame.Frame >= resumeAt && frame.ExitCode is null)
        {
            if (next >= lines.Length)
            {
                frame.Quit(0);
                return;
            }
            var line = lines[next++].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            try
            {
                int wait = Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), frame);
                resumeAt = frame.Frame + wait;
            }
            catch (Exception e) when (e is UiDriverException or FormatException or IndexOutOfRangeException or IOException)
            {
                Console.Error.WriteLine("script line " + next + " (" + line + "): " + e.Message);
                frame.Quit(1);
            }
        }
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
            case "scroll":
                d.Scroll(UiDriver.Find(Kind(w[1]), w[2]), Number(w[3]));
                return AfterInput;
            case "back":
                d.Back();
                return AfterInput;
            case "language":
                if (root is not null) root.Manager.CountryCode = w[1] == "en" ? CountryCode.International : CountryCode.KOR;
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

    private static WindowKind Kind(string text) =>
        DesktopArguments.TryParseKind(text, out var kind) ? kind : throw new FormatException("no window kind '" + text + "'");

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
