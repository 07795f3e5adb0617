using System.Numerics;
using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.Backdrop;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Exit;
using CrystalNebula.Popups.Message;
using CrystalNebula.Popups.NewClient;
using CrystalNebula.Popups.Title;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Popups;

/// <summary>The shared windows through a player's clicks: the black panel, the toasts, the message window, the new-version window, the retry window and the empty page.</summary>
[Collection(UiCollection.Name)]
public sealed class SharedWindowTests
{
    private static ScreenWorld World(params IPageBuilder[] builders) =>
        new(demo: false, builders: builders, language: "en");

    /// <summary>In front whatever was shown before it, black at the asked alpha, the loading fill stepping 0.05 every 0.1 s and starting over past full.</summary>
    [Fact]
    public void The_black_panel_comes_in_front_and_turns_its_loading_fill()
    {
        using var world = World(new BlackPanelPopupBuilder(), new MessageBoxPopupBuilder());
        MenuNavigator.Get<MessageBoxPopup>(WindowKind.PopMessage)!.Set_Message(DriverTexts.NetworkFailed, false);
        var panel = MenuNavigator.Get<BlackPanelPopup>(WindowKind.BlackPanel)!;
        panel.ActiveBlackPanel(null, 0f, true);
        Assert.Equal(panel.Node.Parent!.ChildCount - 1, panel.GetSiblingIndex());
        var sheet = UiDriver.Find(WindowKind.BlackPanel, "Img_PanelColor").SceneObject.GetPart<Image>()!;
        Assert.Equal(new Color(0, 0, 0, 0), sheet.Color);
        var fill = UiDriver.Find(WindowKind.BlackPanel, "Img_Loading").SceneObject.GetPart<Image>()!;
        Assert.Equal(0.05f, fill.FillAmount, 4);
        world.Engine.RunFor(0.1f);
        Assert.Equal(0.10f, fill.FillAmount, 4);

        // A second call restarts the one animation from empty.
        panel.ActiveBlackPanel(null, 0.72f, true);
        Assert.Equal(0.05f, fill.FillAmount, 4);
        Assert.Equal(184, sheet.Color.A);
        for (int i = 0; i < 21; i++) world.Engine.RunFor(0.1f);
        Assert.True(fill.FillAmount < 0.1f, "started over: " + fill.FillAmount);

        // The close action runs on a tap on the sheet; without a target the panel only hides.
        int closed = 0;
        panel.ActiveBlackPanel(_ => closed++, 0.5f, false);
        Assert.False(fill.SceneObject.ActiveSelf);
        world.Driver.Click(WindowKind.BlackPanel, "Img_PanelColor");
        Assert.Equal(1, closed);
        panel.BackToOriginPos(null);
        Assert.False(UiDriver.IsShown(WindowKind.BlackPanel));
    }

    /// <summary>A toast shows its message, hides itself at the end of its animation, and a showing while up restarts it.</summary>
    [Fact]
    public void A_toast_restarts_when_shown_again_and_hides_itself_at_its_end()
    {
        using var world = World(new ToastMessagePopupBuilder());
        var toast = MenuNavigator.Get<ToastMessagePopup>(WindowKind.PopSkillLevelMax)!;
        toast.SetActive(true);
        world.Driver.Step();
        Assert.Equal("This skill is already at its highest level.", toast.Label_Message!.text);
        world.Engine.RunFor(ToastMessagePopupBuilder.ToastSeconds - 0.3f);
        toast.SetReActive();
        world.Engine.RunFor(ToastMessagePopupBuilder.ToastSeconds - 0.3f);
        Assert.True(UiDriver.IsShown(WindowKind.PopSkillLevelMax));
        world.Engine.RunFor(0.4f);
        Assert.False(UiDriver.IsShown(WindowKind.PopSkillLevelMax));

        // Two kinds at once: the one shown last is in front.
        var other = MenuNavigator.Get<ToastMessagePopup>(WindowKind.PopNotEnoughGas)!;
        toast.SetActive(true);
        other.SetActive(true);
        Assert.True(other.GetSiblingIndex() > toast.GetSiblingIndex());
    }

    /// <summary>The message window: the panel is the text's size and the margin, the next message replaces the first, close hides.</summary>
    [Fact]
    public void The_message_window_fits_its_panel_and_replaces_its_message()
    {
        using var world = World(new MessageBoxPopupBuilder());
        var message = MenuNavigator.Get<MessageBoxPopup>(WindowKind.PopMessage)!;
        message.Set_Message(DriverTexts.TitleTouch, false);
        var panel = (RectNode)UiDriver.Find(WindowKind.PopMessage, "Panel_BG");
        var text = (RectNode)UiDriver.Find(WindowKind.PopMessage, "Panel_BG/Label_Message");
        Assert.Equal(new Vector2(MathF.Truncate(text.SizeDelta.X + 70f), MathF.Truncate(text.SizeDelta.Y + 70f)), panel.SizeDelta);
        var small = panel.SizeDelta;

        message.Set_Message(DriverTexts.TitleCaution, false);
        Assert.Equal("Your progress is saved on this computer as you play.", UiDriver.Text(WindowKind.PopMessage, "Panel_BG/Label_Message"));
        Assert.True(panel.SizeDelta.X > small.X);
        Assert.True(text.SizeDelta.X <= MessageBoxPopup.MaxTextWidth);

        message.Set_Message(0, false);
        Assert.Equal("", UiDriver.Text(WindowKind.PopMessage, "Panel_BG/Label_Message"));
        Assert.True(UiDriver.IsShown(WindowKind.PopMessage));
        world.Driver.Click(WindowKind.PopMessage, "Panel_BG/Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopMessage));
    }

    /// <summary>Guards the fit of a first message on a window already shown (by the navigator): its panel fits it at once.</summary>
    [Fact]
    public void A_first_message_on_a_window_already_shown_is_fitted()
    {
        using var world = World(new MessageBoxPopupBuilder());
        MenuNavigator.Show(true, WindowKind.PopMessage);
        MenuNavigator.Get<MessageBoxPopup>(WindowKind.PopMessage)!.Set_Message(DriverTexts.NetworkFailed, false);
        var panel = (RectNode)UiDriver.Find(WindowKind.PopMessage, "Panel_BG");
        var text = (RectNode)UiDriver.Find(WindowKind.PopMessage, "Panel_BG/Label_Message");
        Assert.Equal(new Vector2(MathF.Truncate(text.SizeDelta.X + 70f), MathF.Truncate(text.SizeDelta.Y + 70f)), panel.SizeDelta);
        Assert.True(text.SizeDelta.Y > 40f);
    }

    /// <summary>The new-version window's button goes to the newer client's address each time it is pressed and the window stays; without an address nothing is opened.</summary>
    [Fact]
    public void The_new_version_window_offers_only_a_known_address_and_stays()
    {
        using var world = World(new NewClientPopupBuilder());
        world.Driver.Open(WindowKind.NewClient);
        world.Root.Main.InGame = true;
        world.Driver.Click(WindowKind.NewClient, "Frame/Buttons/Btn_OK");
        Assert.False(world.Root.Main.InGame);
        Assert.Empty(world.Engine.Links.Opened);
        Assert.Empty(world.Engine.Links.Refused);
        Assert.True(UiDriver.IsShown(WindowKind.NewClient));
    }

    /// <summary>A retry with no title page only hides the window; the exit leaves without saving.</summary>
    [Fact]
    public void The_retry_window_without_a_title_only_hides()
    {
        using var world = World(new StartUpWindowsBuilder());
        world.Driver.Open(WindowKind.FailGameLoad);
        world.Driver.Click(WindowKind.FailGameLoad, "Frame/Buttons/Btn_ReTry");
        Assert.False(UiDriver.IsShown(WindowKind.FailGameLoad));
        Assert.False(world.Engine.World.QuitRequested);
        world.Driver.Open(WindowKind.FailGameLoad);
        world.Driver.Click(WindowKind.FailGameLoad, "Frame/Buttons/Btn_Exit");
        Assert.True(world.Engine.World.QuitRequested);
    }

    /// <summary>
    /// A retry takes one step off the loading rate, the raise the retried load gives again; after failures that raised
    /// nothing it stays one step below where the title's load began, and it never goes below 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.9f)]
    [InlineData(0.9f, 1f, 0.9f)]
    [InlineData(0.6f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.4f)]
    [InlineData(0.4f, 0.5f, 0.4f)]
    [InlineData(0.3f, 0.5f, 0.3f)]
    [InlineData(0.05f, 0.05f, 0f)]
    [InlineData(0f, 0.05f, 0f)]
    public void A_retry_lowers_the_loading_rate_one_step_at_most(float rate, float start, float expected)
    {
        Assert.Equal(expected, TitlePage.RetryRate(rate, start, RetryExitPopup.RetryLowering), 5);
    }

    /// <summary>
    /// A page of nothing but its template (the backdrop): a tap changes nothing in it, hiding and showing keep the
    /// same page, closing destroys it and the next showing makes it anew from the template.
    /// </summary>
    [Fact]
    public void An_empty_page_shows_its_template_and_opens_and_closes_like_any_page()
    {
        using var world = World(new WindowBackdropPageBuilder());
        var page = Assert.IsType<EmptyPopup>(world.Driver.Open(WindowKind.BG01));
        string made = Tree(page.Node);

        world.Driver.Click(WindowKind.BG01, "Veil");
        Assert.True(UiDriver.IsShown(WindowKind.BG01));
        Assert.Equal(made, Tree(page.Node));

        MenuNavigator.Show(false, WindowKind.BG01);
        world.Driver.Step();
        Assert.False(UiDriver.IsShown(WindowKind.BG01));
        Assert.Same(page, world.Driver.Open(WindowKind.BG01));
        Assert.Equal(made, Tree(page.Node));

        MenuNavigator.Close(WindowKind.BG01);
        world.Driver.Step();
        Assert.False(MenuNavigator.IsLoaded(WindowKind.BG01));
        var again = world.Driver.Open(WindowKind.BG01);
        Assert.NotSame(page, again);
        Assert.Equal(made, Tree(again.Node));
    }

    private static string Tree(Node node)
    {
        var text = new System.Text.StringBuilder();
        Walk(node, 0);
        return text.ToString();

        void Walk(Node n, int depth)
        {
            text.Append(' ', depth).Append(n.SceneObject.Name).Append(n.SceneObject.ActiveSelf ? " on " : " off ")
                .Append(n.LocalPosition).Append('\n');
            for (int i = 0; i < n.ChildCount; i++) Walk(n.GetChild(i)!, depth + 1);
        }
    }
}
