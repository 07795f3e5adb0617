using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Screens;
using CrystalNebula.UI;
using Xunit;
using Xunit.Abstractions;

namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>
/// Every page and tour scene in each language, opened alone over the demo player and over the running main screen
/// as a player opens it: no control out of the pointer's reach or under another element, none off the screen, no
/// text outside its rectangle or cut.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class LayoutCheckTests(ITestOutputHelper output)
{
    public const string Alone = "alone";
    public const string OverMain = "over the main screen";

    [Theory]
    [InlineData("en", Alone)]
    [InlineData("ko", Alone)]
    [InlineData("en", OverMain)]
    [InlineData("ko", OverMain)]
    public void Every_page_lays_out_its_controls_and_texts_where_a_player_can_use_them(string language, string mode)
    {
        var faults = PageRound.InWorld(language, mode, round => round.CheckAll());
        string report = Report(faults);
        output.WriteLine(report);
        Assert.True(faults.Count == 0, report);
    }

    private static string Report(List<LayoutFault> faults)
    {
        var counts = faults.GroupBy(f => f.Kind).OrderBy(g => g.Key).Select(g => g.Key + " " + g.Count().ToString(CultureInfo.InvariantCulture));
        return faults.Count + " faults (" + string.Join(", ", counts) + ")\n" + string.Join("\n", faults);
    }
}
