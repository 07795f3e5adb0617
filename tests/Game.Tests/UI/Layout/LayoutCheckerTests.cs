/*
 * Runs LayoutChecker over sample pages whose defect is picked by a LayoutSampleFault, and over a
 * page behind a popup and a long list. Each test builds a ScreenWorld with its own builders, opens
 * the page through the world's driver and checks the page's node while that world is still alive.
 * One test also clicks a button that passed, to tie the verdict to real input.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Driver;
using Xunit;

namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>The layout check on a sample page built right, and built with one fault at a time.</summary>
[Collection(UiCollection.Name)]
public sealed class LayoutCheckerTests
{
    private const WindowKind Kind = WindowKind.PopUnitInfo;

    private static List<LayoutFault> Check(LayoutSampleFault fault)
    {
        using var world = new ScreenWorld(demo: false, builders: [new LayoutSampleBuilder(Kind, fault)]);
        var page = world.Driver.Open(Kind);
        return new LayoutChecker(world.Engine.World, world.Driver).Check(page.Node, Kind.ToString(), "en", "alone");
    }

    [Theory]
    [InlineData(LayoutSampleFault.None)]
    [InlineData(LayoutSampleFault.Badge)]
    public void A_page_laid_out_right_has_no_fault(LayoutSampleFault fault) => Assert.Empty(Check(fault));

    /// <summary>
    /// LongText has two rows because the one note runs past both its rectangle and the screen,
    /// which gives one fault of each kind.
    /// </summary>
    [Theory]
    [InlineData(LayoutSampleFault.Covered, LayoutFaultKind.Overlapped, "Body/Btn_Right", "Body/Img_Over")]
    [InlineData(LayoutSampleFault.Glass, LayoutFaultKind.Unreachable, "Body/Btn_Right", "Body/Glass")]
    [InlineData(LayoutSampleFault.LongText, LayoutFaultKind.TextOverflow, "Body/Label_Note", "past the right of its rectangle")]
    [InlineData(LayoutSampleFault.LongText, LayoutFaultKind.TextCut, "Body/Label_Note", "past the right of the screen")]
    [InlineData(LayoutSampleFault.OffScreen, LayoutFaultKind.OffScreen, "Body/Btn_Right", "past the right of the screen")]
    public void A_fault_is_named_with_the_control_and_what_covers_or_cuts_it(LayoutSampleFault fault, LayoutFaultKind kind, string path, string detail)
    {
        var faults = Check(fault);
        var found = Assert.Single(faults, f => f.Kind == kind);
        Assert.EndsWith(path, found.Path);
        Assert.Contains(detail, found.Detail);
        // Faults of other kinds may turn up as well, but each must point at the same element, so a
        // defect that spills onto a neighbour fails here.
        Assert.All(faults, f => Assert.Contains(path, f.Path));
    }

    [Fact]
    public void A_button_the_check_lets_pass_takes_a_click()
    {
        using var world = new ScreenWorld(demo: false, builders: [new LayoutSampleBuilder(Kind, LayoutSampleFault.Badge)]);
        var page = (LayoutSamplePage)world.Driver.Open(Kind);
        Assert.Empty(new LayoutChecker(world.Engine.World, world.Driver).Check(page.Node, Kind.ToString(), "en", "alone"));
        world.Driver.Click(page.Right.Node);
        Assert.Equal(1, page.Clicks);
    }

    [Fact]
    public void A_page_behind_a_popup_opened_over_it_is_out_of_play_but_not_behind_one_shown_before_it()
    {
        const WindowKind over = WindowKind.PopHelp;
        using var world = new ScreenWorld(demo: false, builders: [new LayoutSampleBuilder(Kind, LayoutSampleFault.None), new KitSamplePopupBuilder(over, "Over")]);
        var page = world.Driver.Open(Kind);
        var popup = world.Driver.Open(over);
        var checker = new LayoutChecker(world.Engine.World, world.Driver);
        // With no earlier pages named, the popup's veil is a blocker drawn after the page's
        // controls, so Check skips them.
        Assert.Empty(checker.Check(page.Node, Kind.ToString(), "en", "alone"));
        // Naming the popup as shown before drops its veil from the blockers, so the left button is
        // tested and the pointer hits Dim at its centre.
        var faults = checker.Check(page.Node, Kind.ToString(), "en", "alone", [popup.Node]);
        Assert.Contains(faults, f => f.Kind == LayoutFaultKind.Unreachable && f.Path.EndsWith("Body/Btn_Left", StringComparison.Ordinal) && f.Detail.Contains("/Dim", StringComparison.Ordinal));
    }

    [Fact]
    public void Cells_and_texts_of_a_long_list_below_its_view_are_no_fault()
    {
        const WindowKind list = WindowKind.PopHelp;
        using var world = new ScreenWorld(demo: false, builders: [new KitListPageBuilder(list)]);
        var page = world.Driver.Open(list);
        // A cell scrolled out of view has its centre outside the clip but belongs to a scroll
        // view, so it passes; its text is measured against the whole content.
        Assert.Empty(new LayoutChecker(world.Engine.World, world.Driver).Check(page.Node, list.ToString(), "en", "alone"));
    }
}
