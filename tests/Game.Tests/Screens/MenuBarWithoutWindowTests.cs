using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using Xunit;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The menu bar in a game composed without one of its windows.</summary>
[Collection(UiCollection.Name)]
public sealed class MenuBarWithoutWindowTests
{
    /// <summary>
    /// Guards the player against a dimmed screen with nothing to close: without an option window the option
    /// button refuses (a sound) and shows no backdrop and no highlight; the next window button works as ever.
    /// </summary>
    [Fact]
    public void The_option_button_without_an_option_window_refuses_and_dims_nothing()
    {
        using var screen = new MainScreen(without: [WindowKind.PopOption]);
        var sounds = new SoundMark();
        sounds.Set();

        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Option");

        Assert.Contains(SoundNames.ButtonFail, sounds.Since());
        Assert.False(UiDriver.IsShown(WindowKind.BG01));
        Assert.False(UiDriver.Find(WindowKind.Interface_Front, "Bar/UIBtn_Option/IMG_Option").SceneObject.ActiveInHierarchy);
        Assert.Equal(WindowKind.None, screen.Bar.OpenedWindow);
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Skill");
        Assert.True(UiDriver.IsShown(WindowKind.BG01));
        Assert.Equal(WindowKind.PopSkillMenu, screen.Bar.OpenedWindow);
    }
}
