/*
 * Opens sample popups in a headless game world, acts on them through the UI driver and checks what
 * is shown, clicked and laid out. Tests build a world with World(), open a window by its kind,
 * look up nodes by path with UiDriver.Find and hand them to Click or the reach checks. A
 * ScreenWorld resets the game's statics when built and again when disposed, so two must not be
 * alive at once. Disposing it also fails the test if a warning or an error was logged.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>The screen kit through a player's input: a popup shell opened, covered, clicked and closed.</summary>
[Collection(UiCollection.Name)]
public sealed class ScreenKitTests
{
    private const string Short = "행성을 키우세요.";
    /// <summary>
    /// Has to wrap to at least three lines in the popup, or the growth test stops at its LineCount
    /// check.
    /// </summary>
    private const string Long = "수정 성운에 오신 것을 환영합니다! 행성을 사서 키우고, 매니저를 고용하고, 은하를 하나씩 열어 가세요. "
        + "Planets grow crystals while you are away, so come back often.";

    /// <summary>
    /// Two kinds share one sample page and text, so one popup can be laid over the other.
    /// </summary>
    private static ScreenWorld World(string text = Short) =>
        new(demo: false, builders: [new KitSamplePopupBuilder(WindowKind.PopUnitInfo, text), new KitSamplePopupBuilder(WindowKind.PopHelp, text)]);

    [Theory]
    [InlineData(PopupShell.ClosePath)]
    [InlineData("Frame/Buttons/Btn_OK")]
    public void A_popup_opened_by_kind_closes_from_its_own_controls(string control)
    {
        using var world = World();
        var page = (KitSamplePopup)world.Driver.Open(WindowKind.PopUnitInfo);
        Assert.True(UiDriver.IsShown(WindowKind.PopUnitInfo));
        Assert.Equal(["알림 · Notice", Short, "확인"], UiDriver.Texts(page.Node));
        world.Driver.Click(WindowKind.PopUnitInfo, control);
        Assert.False(UiDriver.IsShown(WindowKind.PopUnitInfo));
        Assert.Equal(1, page.Clicks);
    }

    [Fact]
    public void Nothing_behind_a_popup_takes_the_pointer()
    {
        using var world = World();
        world.Driver.Open(WindowKind.PopUnitInfo);
        // Fetched while its popup is still on top; the click below then aims at this same node
        // with PopHelp over it. The popup staying shown proves that the refused click did not
        // reach OK.
        var behind = UiDriver.Find(WindowKind.PopUnitInfo, "Frame/Buttons/Btn_OK");
        world.Driver.Open(WindowKind.PopHelp);
        var error = Assert.Throws<UiDriverException>(() => world.Driver.Click(behind));
        Assert.Contains("covered by", error.Message);
        Assert.True(UiDriver.IsShown(WindowKind.PopUnitInfo));
    }

    [Fact]
    public void A_fitted_frame_grows_with_its_text_and_its_buttons_follow()
    {
        // Measures in a world of its own that is disposed on return, before the long-text world is
        // built; disposing it later would reset the statics under the second world. Only the
        // number outlives it.
        float ShortHeight()
        {
            using var w = World();
            w.Driver.Open(WindowKind.PopUnitInfo);
            return ((Engine.UI.RectNode)UiDriver.Find(WindowKind.PopUnitInfo, PopupShell.FramePath)).Height;
        }
        float shortHeight = ShortHeight();
        using var world = World(Long);
        var page = (KitSamplePopup)world.Driver.Open(WindowKind.PopUnitInfo);
        var frame = (Engine.UI.RectNode)UiDriver.Find(WindowKind.PopUnitInfo, PopupShell.FramePath);
        Assert.True(page.Description.LineCount >= 3);
        Assert.True(frame.Height > shortHeight + page.Description.FontSize * 1.5f);
        var ok = (Engine.UI.RectNode)UiDriver.Find(WindowKind.PopUnitInfo, "Frame/Buttons/Btn_OK");
        var desc = page.Description.Rect!;
        // Screen Y grows downwards, so Y plus Height is a bottom edge.
        Assert.True(ok.ScreenBounds.Y >= desc.ScreenBounds.Y + desc.ScreenBounds.Height, "the button sits below the text");
        Assert.True(frame.ScreenBounds.Y + frame.ScreenBounds.Height >= ok.ScreenBounds.Y + ok.ScreenBounds.Height, "inside the frame");
        world.Driver.Click(ok);
        Assert.False(UiDriver.IsShown(WindowKind.PopUnitInfo));
    }

    /// <summary>A copy of the sample holds its own widgets, not its template's.</summary>
    [Fact]
    public void A_copy_of_the_sample_holds_its_own_widgets()
    {
        using var world = World();
        var page = (KitSamplePopup)CrystalNebula.Core.Resources.Templates.PageResourceLoader.Instance!.Instantiate(WindowKind.PopUnitInfo, null)!;
        foreach (Engine.Scene.Part widget in new Engine.Scene.Part[] { page.Close, page.Ok, page.Description })
        {
            // Climbs from the widget towards the root and stops at the page's node. A widget
            // belonging to another tree ends at null, which fails the Assert.Same below.
            Engine.Scene.Node? node = widget.Node;
            while (node is not null && !ReferenceEquals(node, page.Node)) node = node.Parent;
            Assert.Same(page.Node, node);
        }
        page.SceneObject.Destroy();
    }

    [Fact]
    public void A_covered_or_hidden_target_is_a_driver_error_not_a_silent_pass()
    {
        using var world = World();
        world.Driver.Open(WindowKind.PopUnitInfo);
        var ok = UiDriver.Find(WindowKind.PopUnitInfo, "Frame/Buttons/Btn_OK");
        MenuNavigator.Show(false, WindowKind.PopUnitInfo);
        Assert.Throws<UiDriverException>(() => world.Driver.Click(ok));
        // PopHelp has a builder but was never opened, so the lookup itself throws.
        Assert.Throws<UiDriverException>(() => UiDriver.Find(WindowKind.PopHelp, "Frame"));
    }

    /// <summary>
    /// Guards the driver's reach check, which the soak uses to pick what a player can touch: a button is reached
    /// at its centre while it is on top, not while another popup covers it, and never once it lies off the screen.
    /// </summary>
    [Fact]
    public void A_target_off_the_screen_or_covered_is_out_of_reach()
    {
        using var world = World();
        world.Driver.Open(WindowKind.PopUnitInfo);
        var ok = UiDriver.Find(WindowKind.PopUnitInfo, "Frame/Buttons/Btn_OK");
        Assert.True(world.Driver.ReachesCentre(ok));
        Assert.True(world.Driver.Reaches(ok));

        var frame = (Engine.UI.RectNode)UiDriver.Find(WindowKind.PopUnitInfo, PopupShell.FramePath);
        frame.AnchoredPosition = new System.Numerics.Vector2(0f, 2000f);
        world.Driver.Step(2);
        Assert.False(world.Driver.ReachesCentre(ok));
        Assert.False(world.Driver.Reaches(ok));
        Assert.Contains("off the screen", Assert.Throws<UiDriverException>(() => world.Driver.Click(ok)).Message);

        // Brings the frame back before covering it; left off the screen, the last two checks would
        // pass without proving anything about cover.
        frame.AnchoredPosition = System.Numerics.Vector2.Zero;
        world.Driver.Open(WindowKind.PopHelp);
        Assert.False(world.Driver.ReachesCentre(ok));
        Assert.False(world.Driver.Reaches(ok));
    }
}
