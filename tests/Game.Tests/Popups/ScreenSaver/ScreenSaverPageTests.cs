using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Screens;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using Xunit;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Popups.ScreenSaver;

/// <summary>The screen saver in the running game: shown by the touch watcher after the idle time, woken by a tap.</summary>
[Collection(UiCollection.Name)]
public sealed class ScreenSaverPageTests : IDisposable
{
    private const string OptionButton = "Bar/UIBtn_Option";

    private readonly MainScreen screen = new();

    public ScreenSaverPageTests()
    {
        screen.World.Manager.ConfigData!.TranslucentSec = 60f;
        var touch = screen.Main.TouchWorker!;
        // As entering the game does: the watcher, running since the driver was made, asks the player's option.
        touch.UseScreenSave = () => screen.World.Manager.UserInfo.LocalOptions!.IsScreenSaving;
        Assert.True(touch.SceneObject.ActiveInHierarchy);
        screen.Driver.Step();
    }

    public void Dispose() => screen.Dispose();

    private void SetOption(bool on) => screen.World.Manager.UserInfo.LocalOptions!.IsScreenSaving = on;

    private string CrystalText() => BuiltInStringTable.Get_ShortNumber(screen.World.Manager.UserInfo.UserGoods!.Crystal,
        MainMenuBar.CounterUnitGroups, MainMenuBar.CounterDecimals);

    /// <summary>
    /// Allowed, the saver shows at the first check after the idle time, over the player's crystals, with the
    /// galaxy, interface and character layers off; with the option off it never shows.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_saver_shows_after_the_idle_time_only_while_the_option_allows_it(bool allowed)
    {
        SetOption(allowed);
        screen.Play(59f);
        Assert.False(UiDriver.IsShown(WindowKind.ScreenSaver));
        Assert.True(screen.Main.IsCameraActive);

        screen.Play(7f);
        Assert.Equal(allowed, UiDriver.IsShown(WindowKind.ScreenSaver));
        Assert.Equal(!allowed, screen.Main.IsCameraActive);
        Assert.Equal(!allowed, screen.Main.Off_UI!.SceneObject.ActiveSelf);
        if (!allowed) return;
        Assert.Equal(CrystalText(), UiDriver.Text(WindowKind.ScreenSaver, "Label_Crystal"));
        Assert.Equal("Tap to continue", UiDriver.Text(WindowKind.ScreenSaver, "Label_Tap"));

        // The amount follows the player's crystals while the saver shows.
        screen.World.Manager.UserInfo.UserGoods!.Crystal += 5_000_000;
        screen.Play(1.1f);
        Assert.Equal(CrystalText(), UiDriver.Text(WindowKind.ScreenSaver, "Label_Crystal"));
    }

    /// <summary>
    /// A tap on the saver where the option button lies hides the saver and brings the layers back, but opens no
    /// window: the saver took the tap. The next tap there opens the options as ever.
    /// </summary>
    [Fact]
    public void A_tap_wakes_the_game_without_acting_on_what_lies_beneath()
    {
        SetOption(true);
        var option = UiDriver.Center(UiDriver.Find(WindowKind.Interface_Front, OptionButton));
        screen.Play(66f);
        Assert.True(UiDriver.IsShown(WindowKind.ScreenSaver));

        screen.TapAt(option);

        Assert.False(UiDriver.IsShown(WindowKind.ScreenSaver));
        Assert.True(screen.Main.IsCameraActive);
        Assert.True(screen.Main.Off_UI!.SceneObject.ActiveSelf);
        Assert.False(UiDriver.IsShown(WindowKind.PopOption));
        Assert.Equal(WindowKind.None, screen.Bar.OpenedWindow);

        screen.Driver.Click(WindowKind.Interface_Front, OptionButton);
        Assert.True(UiDriver.IsShown(WindowKind.PopOption));
    }

    /// <summary>After a tap the idle time starts again: the saver comes back only after another full wait.</summary>
    [Fact]
    public void The_idle_time_starts_again_after_the_waking_tap()
    {
        SetOption(true);
        screen.Play(66f);
        screen.Driver.Click(WindowKind.ScreenSaver, "Btn_Wake");
        Assert.False(UiDriver.IsShown(WindowKind.ScreenSaver));
        screen.Play(55f);
        Assert.False(UiDriver.IsShown(WindowKind.ScreenSaver));
        screen.Play(11f);
        Assert.True(UiDriver.IsShown(WindowKind.ScreenSaver));
    }
}
