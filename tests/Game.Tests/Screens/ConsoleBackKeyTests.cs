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
    /// <summary>The back key belongs to the driver: in the game it shows the quit window at once, and the open console stays open.</summary>
    [Fact]
    public void The_back_key_asks_to_quit_at_once_and_leaves_an_open_console_as_it_is()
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
        Assert.True(UiDriver.IsShown(WindowKind.PopQuit));
        Assert.True(console.IsOpenedMenu);
    }
}
