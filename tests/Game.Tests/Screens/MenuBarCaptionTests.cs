using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI.Driver;
using Xunit;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The menu bar's captions when the bar is the first page shown, as the page preview and the tour show it.</summary>
[Collection(UiCollection.Name)]
public sealed class MenuBarCaptionTests
{
    /// <summary>
    /// Guards the pages made before the tables were read (the navigator preloads the bar when its registry comes): they
    /// showed blank captions until a change of language; once the tables are read every caption takes its text.
    /// </summary>
    [Theory]
    [InlineData("en", "Managers", "Options", "Units", "Saves")]
    [InlineData("ko", "매니저", "옵션", "유닛", "저장")]
    public void The_bar_shown_first_has_its_captions_in_the_language(string language, string managers, string options, string units, string saves)
    {
        using var world = new ScreenWorld(demo: true, language: language);
        world.Driver.Open(WindowKind.Interface_Front);
        Assert.Equal(managers, UiDriver.Text(WindowKind.Interface_Front, "Bar/UIBtn_Manager/Caption"));
        Assert.Equal(options, UiDriver.Text(WindowKind.Interface_Front, "Bar/UIBtn_Option/Caption"));
        Assert.Equal(units, UiDriver.Text(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/Btn_UnitTable/Caption"));
        Assert.Equal(saves, UiDriver.Text(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/Btn_SaveSlot/Caption"));
    }
}
