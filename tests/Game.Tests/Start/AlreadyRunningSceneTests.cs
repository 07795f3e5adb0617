/*
 * Builds the scene on a headless host and works it through the UI driver, then checks the language
 * lookup against real files in a temporary folder. xUnit makes a new instance for each theory
 * case, so host and folder path are fresh every time and Dispose runs after each case. GameStatics
 * outlives the instance, so it is reset both before and after a case.
 */
using CrystalNebula.App;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Net;
using CrystalNebula.State.Kernel;
using Space_Data;
using CrystalNebula.UI.Driver;
using Xunit;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>
/// What a start shows when a running game holds its saved game: the scene of its own, in the player's language, whose
/// button ends the run; and how that language is found before anything is loaded.
/// </summary>
[Collection(UI.UiCollection.Name)]
public sealed class AlreadyRunningSceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Only a path at this point: the language test creates the directory, so Dispose has to check
    /// that it exists before deleting.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cn-running-" + Guid.NewGuid().ToString("N"));

    public AlreadyRunningSceneTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        host.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Looked up again on each use, so it works only after the scene has been built; a missing
    /// canvas ends the test with a null reference.
    /// </summary>
    private Node Panel => host.World.ActiveScene.FindRoot(AlreadyRunningScene.CanvasName)!.Node.Find("Root/" + AlreadyRunningPanelBuilder.Name)!;

    [Theory]
    [InlineData(CountryCode.International, "Crystal Nebula is already running with this saved game. Go back to its window to play on.", "Close")]
    [InlineData(CountryCode.KOR, "크리스탈 네뷸라가 이미 이 저장된 게임으로 실행 중입니다. 열려 있는 게임 창으로 돌아가 계속 플레이하세요.", "닫기")]
    [InlineData(CountryCode.JPN, "Crystal Nebula is already running with this saved game. Go back to its window to play on.", "Close")]
    public void The_window_says_the_game_is_running_in_the_players_language_and_its_button_ends_the_run(CountryCode country, string message, string close)
    {
        host.World.Assets.UseRenderer(host.Renderer);
        AlreadyRunningScene.Build(host.World, Path.Combine(AppContext.BaseDirectory, "assets"), country);
        // The driver advances the host through this callback, one default step per call.
        var driver = new UiDriver(host.World, () => host.Step(HeadlessHost.DefaultStep));
        driver.Step(30);

        Assert.Equal(message, AlreadyRunningScene.Message(country));
        Assert.Equal(message, UiDriver.Text(Panel.Find(AlreadyRunningPanelBuilder.DescPath)!));
        var button = Panel.Find(AlreadyRunningPanelBuilder.ClosePath)!;
        Assert.Equal(close, UiDriver.Text(button));
        Assert.True(driver.ReachesCentre(button));
        // Checked before the click, so the request to quit seen afterwards must come from the
        // button.
        Assert.False(host.World.QuitRequested);

        driver.Click(button);
        Assert.True(host.World.QuitRequested);
    }

    public enum Options { None, Korean, English, Damaged }

    /// <summary>
    /// The Korean and English rows pair the stored country with the opposite device language, so
    /// the result shows which one won.
    /// </summary>
    [Theory]
    [InlineData(Options.None, "ko", CountryCode.KOR)]
    [InlineData(Options.None, "en", CountryCode.International)]
    [InlineData(Options.None, "", CountryCode.International)]
    [InlineData(Options.Korean, "en", CountryCode.KOR)]
    [InlineData(Options.English, "ko", CountryCode.International)]
    [InlineData(Options.Damaged, "ko", CountryCode.KOR)]
    public void The_players_language_is_the_one_stored_in_the_options_else_the_devices(Options options, string device, CountryCode expected)
    {
        Directory.CreateDirectory(folder);
        string Local(string name) => Path.Combine(folder, name);
        if (options != Options.None)
        {
            var stored = new User_Options { CountryCode = options == Options.Korean ? E_CountryCode.KOR : E_CountryCode.International };
            Assert.True(SaveFileIO.WriteFile(Local(StateTexts.OptionsFile), stored, StateTexts.OptionsUserText, SaveFileIO.DefaultCallerCode, null));
            // The file held International until these three bytes replaced it, so the expected KOR
            // can come only from the device's "ko".
            if (options == Options.Damaged) File.WriteAllBytes(Local(StateTexts.OptionsFile), [1, 2, 3]);
        }

        Assert.Equal(expected, PlayerLanguage.Read(Local, device));
    }
}
