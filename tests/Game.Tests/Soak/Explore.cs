/*
 * Plays a fresh install through a fixed loop of taps and holds, and records which inputs landed
 * and when the player's save file was rewritten. Its result is the list written to the test
 * output, not an assertion.
 */
using CrystalNebula.Game.Tests.Start;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Xunit;
using Xunit.Abstractions;

namespace CrystalNebula.Game.Tests.Soak;

[Collection(UiCollection.Name)]
public sealed class Explore(ITestOutputHelper output)
{
    [Fact]
    public void Fresh()
    {
        using var start = new StartUpWorld();
        start.StartAndEnter();
        var d = start.World.Driver;
        string file = start.PathOf("UserData01.sav");
        // A missing file gives a fixed early date instead of an exception, so creating the file
        // later counts as a save too.
        DateTime last = File.GetLastWriteTimeUtc(file);
        int saves = 0;
        var lines = new List<string>();
        void Try(WindowKind k, string path, float hold = 0)
        {
            // A window not loaded or shown, or a button the pointer can't reach, is skipped
            // silently, so the loop can try everything in each round.
            if (!MenuNavigator.IsLoaded(k) || !UiDriver.IsShown(k)) return;
            var n = MenuNavigator.Get(k)!.Node.Find(path);
            if (n is null || !d.Reaches(n)) return;
            lines.Add((hold > 0 ? "hold " : "click ") + k + " " + path);
            if (hold > 0) d.Hold(n, hold); else d.Click(n);
            d.Step(6);
            // Several writes since the last check count as one save, and a write during the idle
            // frames is listed under the next input that lands.
            var now = File.GetLastWriteTimeUtc(file);
            if (now != last) { saves++; last = now; lines.Add("   SAVE " + saves + " level " + start.World.Manager.Get_Planet(1)!.PlanetLevel); }
        }
        for (int round = 0; round < 40; round++)
        {
            // Once the campaign window closes, the remaining taps return at once.
            for (int i = 0; i < 40; i++) Try(WindowKind.PopCampaign, "Btn_Page");
            Try(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
            Try(WindowKind.Tutorial01, "Frame/Buttons/Btn_Close");
            Try(WindowKind.Tutorial02, "Frame/Buttons/Btn_Close");
            Try(WindowKind.Tutorial03, "Frame/Buttons/Btn_Close");
            for (int p = 1; p <= 5; p++)
            {
                Try(WindowKind.Galaxy, "GalaxyList/Content/Galaxy_01/Planet_0" + p + "/Btn_Planet");
                Try(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
                Try(WindowKind.Galaxy, "GalaxyList/Content/Galaxy_01/Planet_0" + p + "/Console/Btn_Upgrade", 1.5f);
            }
            d.Step(60);
        }
        output.WriteLine("saves " + saves + " level " + start.World.Manager.Get_Planet(1)!.PlanetLevel + " time " + start.World.Engine.Clock.Seconds);
        // Only the first 400 lines are printed; the totals above cover the whole run.
        foreach (var l in lines.Take(400)) output.WriteLine(l);
    }
}
