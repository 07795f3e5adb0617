using System.Numerics;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.Raylib;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// Back-key events from the queue of pressed keys and the key state. A script is a list of frames
/// "PRESSES/KEY/DELIVERED": one p per Escape press in the frame's queue (. none), the key as Raylib ends the
/// frame (D down, U up), and what the world gets (D back down, U back up; . nothing).
/// </summary>
public sealed class BackKeyTrackerTests
{
    [Theory]
    // A tap inside one frame: the key state shows nothing, the queue has the press.
    [InlineData("p/U/DU ./U/.")]
    // Held over frames.
    [InlineData("p/D/D ./D/. ./U/U ./U/.")]
    // Two taps inside one frame.
    [InlineData("pp/U/DUDU")]
    // Released and pressed again inside one frame while held.
    [InlineData("p/D/D p/D/UD ./U/U")]
    // Held before the window had focus: no press was seen, so no release is reported.
    [InlineData("./D/. ./U/.")]
    public void Back_key(string script)
    {
        var tracker = new BackKeyTracker();
        var output = new List<InputEvent>();
        foreach (var frame in script.Split(' '))
        {
            var parts = frame.Split('/');
            output.Clear();
            foreach (char _ in parts[0].Where(c => c == 'p')) tracker.Pressed(Vector2.Zero, output);
            tracker.Settle(parts[1] == "D", Vector2.Zero, output);
            var delivered = output.Count == 0 ? "." : string.Concat(output.Select(e => e.Kind switch
            {
                InputEventKind.BackDown => "D",
                InputEventKind.BackUp => "U",
                _ => "?",
            }));
            Assert.True(parts[2] == delivered, $"frame {frame} delivered {delivered}");
        }
    }
}
