using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// The real program painting only the regions that changed, as it does when running free, each frame compared with
/// the same frame painted whole: through the start into the game, its main screen animating (the gift button, the
/// scout ship, the talk), the store opening over it, its list and then the galaxy scrolled.
/// </summary>
public sealed partial class RepaintScreenTests : IDisposable
{
    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    [GeneratedRegex(@"repaint check: (\d+) frames, (\d+) in part \(([\d.]+)% of the screen each\), (\d+) unchanged, (\d+) differ")]
    private static partial Regex Summary();

    private static IEnumerable<string> Talk(int pages)
    {
        for (int i = 0; i < pages; i++)
        {
            yield return "try await PopCampaign/Trans_TextBox/Obj_NextBtn 40";
            yield return "try click PopCampaign Btn_Page";
        }
    }

    [Fact]
    public void Frames_painted_in_part_equal_the_frames_painted_whole_on_a_busy_screen()
    {
        var lines = new List<string>
        {
            "await UIRoot/Top/Panel_GDPR 120", "tap UIRoot/Top/Panel_GDPR/Frame/Buttons/Btn_Start",
            "await Title03/Panel_Title 120", "click Title03 Panel_Title/Btn_Title", "await ingame 120", "wait 90",
        };
        lines.AddRange(Talk(1));
        lines.AddRange(["wait 30", "page PopStore", "wait 30"]);
        // The store's own talk, the first time it opens.
        lines.AddRange(Talk(3));
        lines.AddRange(["scroll PopStore Frame/Body/ListBox 3", "wait 30", "click PopStore Frame/Btn_Close", "wait 30",
            "scroll Galaxy GalaxyList -3", "wait 60", "quit"]);
        Directory.CreateDirectory(_run.Folder);
        var script = Path.Combine(_run.Folder, "busy.txt");
        File.WriteAllLines(script, lines);

        using var program = _run.Start(new Dictionary<string, string> { [Program.CheckRepaintVariable] = "1" }, "--script", script);
        int exit = program.WaitForExit("the end of the script", ProgramRun.ShortRun);
        var output = program.Output;

        Assert.True(exit == 0, "exit " + exit + ": " + output);
        Assert.DoesNotContain(program.Lines, l => l.Contains("repaint check: frame", StringComparison.Ordinal));
        var summary = Summary().Match(output);
        Assert.True(summary.Success, output);
        int Count(int group) => int.Parse(summary.Groups[group].Value, CultureInfo.InvariantCulture);
        Assert.Equal(0, Count(5));
        // Most frames of the game painted only what changed, and some nothing at all: both ways were compared.
        Assert.True(Count(2) > Count(1) / 2, summary.Value);
        Assert.True(Count(4) > 0, summary.Value);
    }
}
