using System.Numerics;
using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Exit;
using CrystalNebula.Popups.Message;
using CrystalNebula.Popups.NewClient;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Popups;

/// <summary>The shared windows through a player's clicks: the black panel, the toasts, the message window, the new-version window and the retry window.</summary>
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
}
