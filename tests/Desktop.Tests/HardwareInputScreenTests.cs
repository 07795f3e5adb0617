using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using CrystalNebula.Desktop.Gallery;
using CrystalNebula.Engine.Hosting;
using Xunit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// Runs the gallery in a real window and sends it input through the X server as a fast mouse or a touchpad does:
/// a press and its release, three wheel notches, an Escape press and its release, each pair flushed together so
/// it lands inside one frame. The program logs every input event it delivers ("input FRAME: KIND X,Y SCROLL ...")
/// and the gallery logs its click count.
/// </summary>
[Collection(HardwareInputCollection.Name)]
public sealed partial class HardwareInputScreenTests : IDisposable
{
    /// <summary>Limits against a hang only: a start takes seconds, an answer to input a few frames.</summary>
    private static readonly TimeSpan Startup = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    private readonly record struct Traced(long Frame, string Kind, Vector2 Position, float Scroll);

    [GeneratedRegex(@"input (\d+): (\w+) (-?[\d.]+),(-?[\d.]+) (-?[\d.]+) ")]
    private static partial Regex TraceLine();

    private static Traced? Parse(string line)
    {
        var m = TraceLine().Match(line);
        if (!m.Success) return null;
        float F(int g) => float.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        return new Traced(long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m.Groups[2].Value, new Vector2(F(3), F(4)), F(5));
    }

    private static List<Traced> Events(RunningProgram program, int from, params string[] kinds)
    {
        var lines = program.Lines;
        var found = new List<Traced>();
        for (int i = from; i < lines.Count; i++)
        {
            if (Parse(lines[i]) is { } t && kinds.Contains(t.Kind)) found.Add(t);
        }
        return found;
    }

    [Fact]
    public void A_click_wheel_notches_and_a_back_key_tap_inside_one_frame_each_arrive_once()
    {
        using var program = _run.StartTracingInput("--gallery");
        program.WaitFor("the raw pointer's start line", l => l.Contains("input: pointer from XInput2 raw events", StringComparison.Ordinal), Startup);
        using var x = XTestDriver.Open();
        var window = x.WaitForWindow(DriverTexts.GameName, Startup, program);
        x.Focus(window.Window);
        var box = Letterbox.Fit(new Vector2(720, 1280), new Vector2(window.Width, window.Height));

        // Puts the pointer on a design point and waits until the program has seen it there.
        int PointAt(Vector2 design)
        {
            var onScreen = new Vector2(window.X, window.Y) + box.Offset + design * box.Scale;
            x.MoveTo((int)MathF.Round(onScreen.X), (int)MathF.Round(onScreen.Y));
            return program.WaitFor("a move to " + design, l => Parse(l) is { Kind: "PointerMove" } t && Vector2.Distance(t.Position, design) < 2f, Wait).Index + 1;
        }

        // Whatever a second source could add late has arrived once the program has answered a later move.
        void Settle(Vector2 design)
        {
            Thread.Sleep(250);
            PointAt(design);
        }

        var button = GalleryLayout.TopLeft(GalleryLayout.Panel) + GalleryLayout.PanelButton.Center;
        int mark = PointAt(button);
        x.Tap(1);
        program.WaitFor("the first click", l => l.EndsWith("gallery: Clicks: 1", StringComparison.Ordinal), Wait, mark);
        Settle(button + new Vector2(20, 0));
        var clicks = Events(program, mark, "PointerDown", "PointerUp");
        Assert.Equal(["PointerDown", "PointerUp"], clicks.Select(c => c.Kind));
        Assert.Equal(clicks[0].Frame, clicks[1].Frame);

        // A held click after it is the second: the tap was delivered once. The button is held until the program
        // has taken the press, and at least 150 ms.
        mark = program.Lines.Count;
        x.Press(1);
        Thread.Sleep(150);
        program.WaitFor("the held press", l => Parse(l) is { Kind: "PointerDown" }, Wait, mark);
        x.Release(1);
        program.WaitFor("the second click", l => l.EndsWith("gallery: Clicks: 2", StringComparison.Ordinal), Wait, mark);
        var held = Events(program, mark, "PointerDown", "PointerUp");
        Assert.Equal(["PointerDown", "PointerUp"], held.Select(c => c.Kind));
        Assert.True(held[1].Frame > held[0].Frame, "a press held past its frame spans frames");

        var list = GalleryLayout.List.Center;
        mark = PointAt(list);
        x.Tap(5, times: 3);
        program.WaitFor("the wheel notches", l => Parse(l) is { Kind: "Scroll" }, Wait, mark);
        Settle(list + new Vector2(0, 40));
        var notches = Events(program, mark, "Scroll");
        Assert.Equal([-1f, -1f, -1f], notches.Select(n => n.Scroll));
        Assert.All(notches, n => Assert.Equal(notches[0].Frame, n.Frame));

        mark = program.Lines.Count;
        x.TapEscape();
        program.WaitFor("the back key's release", l => Parse(l) is { Kind: "BackUp" }, Wait, mark);
        Settle(list);
        var back = Events(program, mark, "BackDown", "BackUp");
        Assert.Equal(["BackDown", "BackUp"], back.Select(b => b.Kind));
        Assert.Equal(back[0].Frame, back[1].Frame);

        Assert.DoesNotContain(program.Lines, l => l.EndsWith("gallery: Clicks: 3", StringComparison.Ordinal));
    }
}
