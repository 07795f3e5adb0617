using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.Game.Tests.Screens;
using Xunit;
using Xunit.Abstractions;

namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>
/// Every page and tour scene in each language, over the demo player and over the running main screen: every kit
/// button wears the theme's look of what a tap on it does (no claim look on what cannot be claimed, no inviting look on
/// what is locked, no colours of a page's own), and every confirm puts its lesser choice and its action in the theme's order.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class ControlStateCheckTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("en", LayoutCheckTests.Alone)]
    [InlineData("ko", LayoutCheckTests.Alone)]
    [InlineData("en", LayoutCheckTests.OverMain)]
    [InlineData("ko", LayoutCheckTests.OverMain)]
    public void Every_button_looks_like_what_a_tap_on_it_does_in_the_themes_order(string language, string mode)
    {
        var faults = PageRound.InWorld(language, mode, Check);
        string report = faults.Count + " faults\n" + string.Join("\n", faults);
        output.WriteLine(report);
        Assert.True(faults.Count == 0, report);
    }

    private static List<string> Check(PageRound round)
    {
        var states = new ControlStateChecker(round.Theme);
        var order = new ConfirmOrderChecker(round.Theme);
        return round.Visit((page, name, _) => states.Check(page, name).Concat(order.Check(page, name)));
    }
}
