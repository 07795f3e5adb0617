using System.Globalization;

namespace CrystalNebula.Desktop;

/// <summary>The command line: <c>--screenshot FILE</c>, <c>--frames N</c> (default 60) and <c>--gallery</c> (the widget page).</summary>
public sealed record DesktopArguments(string? ScreenshotPath, int Frames, string? Error, bool Gallery = false)
{
    public const int DefaultFrames = 60;

    public static DesktopArguments Parse(IReadOnlyList<string> args)
    {
        string? shot = null;
        int frames = DefaultFrames;
        bool gallery = false;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--screenshot" when i + 1 < args.Count:
                    shot = args[++i];
                    break;
                case "--gallery":
                    gallery = true;
                    break;
                case "--frames" when i + 1 < args.Count:
                    if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1)
                        return new DesktopArguments(null, DefaultFrames, "--frames needs a whole number of at least 1");
                    break;
                default:
                    return new DesktopArguments(null, DefaultFrames, "unknown argument: " + args[i]);
            }
        }
        return new DesktopArguments(shot, frames, null, gallery);
    }
}
