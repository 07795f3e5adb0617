using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.UI.Driver;
using Xunit;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>What the main screen's labels say, in each language: every control named, no name given to two things.</summary>
[Collection(UiCollection.Name)]
public sealed class MainScreenLabelTests
{
    /// <summary>The weapon toggle is named like the buttons around it.</summary>
    [Theory]
    [InlineData("en", "Weapons")]
    [InlineData("ko", "무기")]
    public void The_weapon_toggle_is_captioned(string language, string caption)
    {
        using var screen = new MainScreen(language: language);
        Assert.Equal(caption, UiDriver.Text(WindowKind.Interface_Back, "SpaceKit/Caption"));
        Assert.True(UiDriver.Find(WindowKind.Interface_Back, "SpaceKit/Caption").SceneObject.ActiveInHierarchy);
    }

    /// <summary>Each line of the boosts panel names a boost of its own: two boosts under one name read as one listed twice.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void Every_boost_line_has_a_name_of_its_own(string language)
    {
        using var screen = new MainScreen(language: language);
        // The lines are hidden until their boost runs; their names are the texts of their subject numbers.
        var names = screen.Front.BuffForms.Select(line => GameDataManager.TextData.Get_Text(line!.Label_Subject.Label_Number)).ToList();
        Assert.All(names, name => Assert.False(string.IsNullOrEmpty(name)));
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }
}
