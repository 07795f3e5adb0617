using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using Xunit;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The menu bar in a game composed without one of its windows.</summary>
[Collection(UiCollection.Name)]
public sealed class MenuBarWithoutWindowTests
{
    /// <summary>
    /// Without an option window the option button still does its steps: the backdrop and the highlight show and
    /// the bar counts the window as open, so a second press hides the backdrop again; the next window button works
    /// as ever.
    /// </summary>
    [Fact]
    public void The_option_button_without_an_option_window_shows_the_backdrop_its_second_press_hides()
    {
        using var screen = new MainScreen(without: [WindowKind.PopOption]);

        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Option");

        Assert.True(UiDriver.IsShown(WindowKind.BG01));
        Assert.True(UiDriver.Find(WindowKind.Interface_Front, "Bar/UIBtn_Option/IMG_Option").SceneObject.ActiveInHierarchy);
        Assert.Equal(WindowKind.PopOption, screen.Bar.OpenedWindow);
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Option");
        Assert.False(UiDriver.IsShown(WindowKind.BG01));
        Assert.Equal(WindowKind.None, screen.Bar.OpenedWindow);
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Skill");
        Assert.True(UiDriver.IsShown(WindowKind.BG01));
        Assert.Equal(WindowKind.PopSkillMenu, screen.Bar.OpenedWindow);
    }
}
