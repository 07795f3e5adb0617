using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Bench;

/// <summary>
/// The running game after an hour of play on the fake clock: the main screen over the demo player entered as the
/// title enters it (production, charging, the battle's take-offs and spawns, the automatic save every five
/// minutes), played in tenth-of-a-second frames, each drawn, with a player's hands on it: the first galaxy's
/// planets tapped in turn every two seconds and the store opened from the menu bar and closed again every minute.
/// The set-up prints the memory in use (after a full collection) before and after the hour, and the process's
/// working set; <see cref="FrameAfterAnHour"/> is a frame of the game then, which must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HourOfPlayBenchmark
{
    private const float FrameSeconds = 0.1f;
    private const int Hour = 36_000;

    private MainScreenBenchScene scene = null!;
    private static int taps;

    [GlobalSetup]
    public void Setup()
    {
        scene = new MainScreenBenchScene("hour");
        Text.SoundManager.SetChannelMute(Text.SoundNames.ChannelSE, true);
        scene.Root.Main.EnterGame(false);
        scene.Root.Manager.StartAutoSave();
        var host = scene.Host;
        var driver = new UiDriver(host.World, Step);
        long before = InUse();
        int mostUnits = 0;
        for (int frame = 0; frame < Hour; frame++)
        {
            Step();
            if (frame % 20 == 0) Tap(driver, WindowKind.Galaxy, "GalaxyList/Content/Galaxy_01/Planet_0" + (1 + frame / 20 % 5) + "/Btn_Planet");
            if (frame % 600 == 300 || frame % 600 == 350) Tap(driver, WindowKind.Interface_Front, "Bar/UIBtn_Store");
            if (frame % 600 == 400) CloseTalk(driver);
            mostUnits = Math.Max(mostUnits, scene.Field.Mover.List_MovingUnits.Count);
        }
        long after = InUse();
        scene.Root.Manager.FinishSaves();
        Console.WriteLine("// memory in use: " + Mb(before) + " MB entered, " + Mb(after) + " MB after an hour of play; working set "
            + Mb(Process.GetCurrentProcess().WorkingSet64) + " MB; " + taps + " taps, " + scene.Field.Mover.List_MovingUnits.Count + " units in flight at the end, " + mostUnits + " at the most");
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();

    [Benchmark]
    public void FrameAfterAnHour() => scene.Host.Step();

    private void Step()
    {
        scene.Host.Step(FrameSeconds);
        scene.Device.Now = scene.Device.Now.AddSeconds(FrameSeconds);
    }

    // A talk the play brought up stands over the planets until it is tapped away.
    private static void CloseTalk(UiDriver driver)
    {
        for (int i = 0; i < 40 && UiDriver.IsShown(WindowKind.PopCampaign); i++) Tap(driver, WindowKind.PopCampaign, "Btn_Page");
    }

    // What a window or a message covers a player leaves untouched this time.
    private static void Tap(UiDriver driver, WindowKind kind, string path)
    {
        if (!UiDriver.IsShown(kind)) return;
        var target = UiDriver.Find(kind, path);
        if (!driver.Reaches(target)) return;
        driver.Click(target);
        taps++;
    }

    private static long InUse()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
}
