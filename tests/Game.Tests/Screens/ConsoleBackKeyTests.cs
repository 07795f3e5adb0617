using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.UI.Driver;
using Xunit;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The back key in the running game with a planet console open.</summary>
[Collection(UiCollection.Name)]
public sealed class ConsoleBackKeyTests
{
    [Fact]
    public void The_back_key_closes_an_open_console_first_and_only_then_asks_to_quit()
    {
        using var s = new MainScreen();
        s.Driver.Open(WindowKind.Galaxy);
        var earth = (PlanetForm)BattleSpaceManager.Instance!.Get_PlanetForm(1)!;
        var button = earth.Node.Find("Btn_Planet")!;
        s.Driver.ScrollIntoView(button);
        s.Driver.Click(button);
        s.Play(0.5f);
        var console = earth.SceneObject.GetPartInChildren<PlanetConsoleMenu>()!;
        Assert.True(console.IsOpenedMenu);

        s.Driver.Back();
        s.Play(0.4f);
        Assert.False(console.IsOpenedMenu);
        Assert.False(UiDriver.IsShown(WindowKind.PopQuit));

        s.Driver.Back();
        Assert.True(UiDriver.IsShown(WindowKind.PopQuit));
    }
}
