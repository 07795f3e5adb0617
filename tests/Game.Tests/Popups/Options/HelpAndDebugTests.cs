using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Screens;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.Debug;
using CrystalNebula.Popups.Help;
using CrystalNebula.Popups.Store;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Popups.Options;

/// <summary>The help window with its tabbed pages, and the debug log window.</summary>
[Collection(UiCollection.Name)]
public sealed class HelpAndDebugTests
{
    private static int ShownPage() => MenuNavigator.Get<HelpPopup>(WindowKind.PopHelp)!.ShownPage;

    /// <summary>
    /// The store's help button opens the third page with the tab sound; the tabs switch pages; closing and opening
    /// again shows the page left last; an index outside the pages hides them all.
    /// </summary>
    [Fact]
    public void The_help_window_shows_one_page_at_a_time_and_keeps_the_last_one()
    {
        using var screen = new MainScreen();
        var sounds = new SoundMark();
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Store");
        screen.Driver.Step(UiDriver.SettleFrames);
        sounds.Set();
        screen.Driver.Click(WindowKind.PopStore, "Frame/Btn_Help");
        screen.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal(StorePage.HelpPage, ShownPage());
        Assert.Contains(SoundNames.ButtonContinue, sounds.Since());
        Assert.Equal("Store and gas", UiDriver.Text(WindowKind.PopHelp, "Frame/Body/Pages/Page_2/Label_Title"));
        // The tabs only choose the page; they wear no mark of the chosen one.
        Assert.Null(UiDriver.Find(WindowKind.PopHelp, "Frame/Body/Tabs/Tab_2").Find("Select"));

        screen.Driver.Click(WindowKind.PopHelp, "Frame/Body/Tabs/Tab_3");
        Assert.Equal(3, ShownPage());
        screen.Driver.Click(WindowKind.PopHelp, "Frame/Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopHelp));
        screen.Driver.Open(WindowKind.PopHelp);
        Assert.Equal(3, ShownPage());
        screen.Driver.Click(WindowKind.PopHelp, "Dim");
        Assert.False(UiDriver.IsShown(WindowKind.PopHelp));

        var help = MenuNavigator.Get<HelpPopup>(WindowKind.PopHelp)!;
        help.Set_HelpActive(7, false);
        Assert.Equal(-1, ShownPage());
        Assert.Equal(4, help.Contents.Count);
    }

    /// <summary>A help window opened first through the navigator shows its first page, silently.</summary>
    [Fact]
    public void The_help_window_starts_on_its_first_page()
    {
        using var world = new ScreenWorld(builders: [new HelpPopupBuilder()], language: "ko");
        var sounds = new SoundMark();
        sounds.Set();
        world.Driver.Open(WindowKind.PopHelp);
        Assert.Equal(0, ShownPage());
        Assert.Empty(sounds.Since());
        Assert.Equal("행성과 크리스탈", UiDriver.Text(WindowKind.PopHelp, "Frame/Body/Pages/Page_0/Label_Title"));
    }

    /// <summary>
    /// Each line is one stamped entry; a text with line breaks still makes one; at the count the oldest entry goes;
    /// with nothing to cut (no separator yet) nothing is cut.
    /// </summary>
    [Fact]
    public void The_debug_log_keeps_its_last_entries_each_stamped_with_the_time()
    {
        using var world = new ScreenWorld(demo: false, builders: [], language: "en");
        var page = (DebugConsolePopup)new DebugConsolePopupBuilder().Build(world.Root.Kit, WindowKind.Debug, world.Root.Layer(PageLayer.Top).SceneObject);
        page.Clock = () => new DateTime(2026, 12, 30, 9, 5, 7);
        page.SetActive(true);
        for (int i = 1; i <= 5; i++) page.AddLine("line " + i);
        Assert.Equal(5, page.Text.Split(DebugConsolePopup.Separator, StringSplitOptions.RemoveEmptyEntries).Length);
        page.AddLine("six\non two lines");
        string[] entries = page.Text.Split(DebugConsolePopup.Separator, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["[09:05:07] line 2", "[09:05:07] line 3", "[09:05:07] line 4", "[09:05:07] line 5", "[09:05:07] six on two lines"], entries);

        var empty = (DebugConsolePopup)new DebugConsolePopupBuilder().Build(world.Root.Kit, WindowKind.Debug, world.Root.Layer(PageLayer.Top).SceneObject);
        empty.DisplayCount = 0;
        empty.Clock = page.Clock;
        empty.SetActive(true);
        empty.AddLine("first");
        Assert.Equal("[09:05:07] first" + DebugConsolePopup.Separator, empty.Text);
    }
}
