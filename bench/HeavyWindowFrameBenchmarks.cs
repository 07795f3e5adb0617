using BenchmarkDotNet.Attributes;
using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Bench;

/// <summary>
/// A frame of each heavy window of the running game, opened from the menu bar over the main screen as a player
/// opens it and left open: the store (its item menu), the character tabs (the managers of the first galaxy with the
/// portrait and its costumes) and the skill menu (the reinforcement tree). Production goes on behind it. Must
/// allocate nothing once the window has settled.
/// </summary>
[MemoryDiagnoser]
public class HeavyWindowFrameBenchmarks
{
    private MainScreenBenchScene scene = null!;

    [Params(WindowKind.PopStore, WindowKind.PopManager, WindowKind.PopSkillMenu)]
    public WindowKind Window { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scene = new MainScreenBenchScene("window");
        Text.SoundManager.SetChannelMute(Text.SoundNames.ChannelSE, true);
        var driver = new UiDriver(scene.Host.World, () => scene.Host.Step());
        // The menu bar's button of the window.
        string button = Window switch { WindowKind.PopStore => "UIBtn_Store", WindowKind.PopManager => "UIBtn_Manager", _ => "UIBtn_Skill" };
        driver.Click(WindowKind.Interface_Front, "Bar/" + button);
        if (!UiDriver.IsShown(Window)) throw new InvalidOperationException(button + " did not open " + Window);
        scene.Host.RunFrames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();

    [Benchmark]
    public void WindowFrame() => scene.Host.Step();
}
