using System.Numerics;
using System.Text;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.Raylib;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// The merge of the hardware's ordered pointer events with the state Raylib samples once a frame, on a fake
/// source. A script is a list of frames "SOURCE/RAYLIB/DELIVERED":
/// SOURCE is what the source reported since the last frame (d press, u release, a wheel notch away, t toward; . none);
/// RAYLIB is the button as Raylib ends the frame (D down, U up), then a or t when it recorded a wheel move, and x
/// when a click cannot land on the window (not focused, or the cursor elsewhere);
/// DELIVERED is what the world gets (D down, U up, A scroll +1, T scroll -1; . nothing).
/// </summary>
public sealed class PointerEventMergerTests
{
    [Theory]
    // A tap inside one frame, which Raylib never sees, and two of them.
    [InlineData("du/U/DU ./U/.")]
    [InlineData("dudu/U/DUDU")]
    // A press and release in different frames: each delivered once, not again from Raylib.
    [InlineData("d/D/D ./D/. ./D/. u/U/U ./U/.")]
    // Released and pressed again inside one frame while held.
    [InlineData("d/D/D ud/D/UD u/U/U")]
    // Press, release, press inside one frame.
    [InlineData("dud/D/DUD u/U/U")]
    // No source, or a device it does not report (a touch screen): Raylib's changes alone.
    [InlineData("./D/D ./D/. ./U/U")]
    // The source read a press a moment before Raylib did: delivered once, a frame later.
    [InlineData("d/U/. ./D/D u/U/U")]
    // Raylib saw the press, the release came to the source only: the press now, the release with Raylib.
    [InlineData("du/D/D ./U/U ./U/.")]
    // A tap over another window or on an unfocused one is not a click here, nor later.
    [InlineData("du/Ux/. ./U/.")]
    // Pressed on another window and released there: nothing, whenever the release comes.
    [InlineData("d/U/. ./U/. ./U/. u/U/. ./U/.")]
    // Pressed here, dragged off the window and released there: Raylib still sees the release.
    [InlineData("d/D/D ./Dx/. u/Ux/U")]
    // A second device pressing while the first holds the button changes nothing.
    [InlineData("d/D/D d/D/. u/D/. ./U/U")]
    // Leftovers from another window do not spoil the next tap here.
    [InlineData("d/U/. ./U/. ./U/. u/U/. du/U/DU")]
    [InlineData("d/Ux/. u/Ux/. du/U/DU")]
    public void Buttons(string script) => Run(script);

    [Theory]
    // Three notches inside one frame are three, though Raylib keeps one.
    [InlineData("aaa/Ua/AAA ./U/.")]
    [InlineData("tt/Ut/TT")]
    [InlineData("at/Ut/AT")]
    // Raylib's wheel when the source reported none.
    [InlineData("./Ua/A ./Ut/T")]
    // Notches over another window: Raylib saw no wheel, so none.
    [InlineData("aaa/U/. ./U/. ./Ua/A")]
    // Notches read a moment before Raylib's: delivered once, with Raylib's frame.
    [InlineData("a/U/. ./Ua/A ./U/.")]
    // A wheel turned during a tap: both kept.
    [InlineData("dau/Ua/DUA")]
    public void Wheel(string script) => Run(script);

    [Fact]
    public void Events_carry_the_pointer_position_of_their_frame()
    {
        var source = new FakeSource();
        var merger = new PointerEventMerger(source);
        var output = new List<InputEvent>();
        var at = new Vector2(185f, 256f);
        source.Add(RawPointerEvent.PrimaryDown);
        source.Add(RawPointerEvent.PrimaryUp);
        source.Add(RawPointerEvent.WheelToward);
        merger.Merge(new PointerFrame(at, PrimaryDown: false, Wheel: -1f, TakesTaps: true), output);
        Assert.Equal(3, output.Count);
        Assert.All(output, e => Assert.Equal(at, e.Position));
        Assert.Equal(-1f, output[2].Scroll);
    }

    [Fact]
    public void Merging_allocates_nothing_per_frame()
    {
        var source = new FakeSource();
        var merger = new PointerEventMerger(source);
        var output = new List<InputEvent>(16);
        var frame = new PointerFrame(new Vector2(10f, 20f), PrimaryDown: false, Wheel: 1f, TakesTaps: true);
        void Frames()
        {
            for (int i = 0; i < 100; i++)
            {
                source.Add(RawPointerEvent.PrimaryDown);
                source.Add(RawPointerEvent.PrimaryUp);
                source.Add(RawPointerEvent.WheelAway);
                merger.Merge(frame, output);
                output.Clear();
            }
        }
        Frames();
        Assert.Equal(0, Engine.Tests.AllocationProbe.LeastAllocated(Frames));
    }

    private static void Run(string script)
    {
        var source = new FakeSource();
        var merger = new PointerEventMerger(source);
        var output = new List<InputEvent>();
        var frames = script.Split(' ');
        for (int f = 0; f < frames.Length; f++)
        {
            var parts = frames[f].Split('/');
            foreach (char c in parts[0].Where(c => c != '.'))
            {
                source.Add(c switch
                {
                    'd' => RawPointerEvent.PrimaryDown,
                    'u' => RawPointerEvent.PrimaryUp,
                    'a' => RawPointerEvent.WheelAway,
                    't' => RawPointerEvent.WheelToward,
                    _ => throw new ArgumentException("source event " + c),
                });
            }
            var raylib = parts[1];
            float wheel = raylib.Contains('a') ? 1f : raylib.Contains('t') ? -1f : 0f;
            var frame = new PointerFrame(new Vector2(100f, 200f), raylib[0] == 'D', wheel, TakesTaps: !raylib.Contains('x'));
            output.Clear();
            merger.Merge(frame, output);
            Assert.True(parts[2] == Letters(output), $"frame {f + 1} ({frames[f]}) delivered {Letters(output)}");
            Assert.Equal(raylib[0] == 'D', merger.Held);
        }
    }

    private static string Letters(List<InputEvent> events)
    {
        if (events.Count == 0) return ".";
        var s = new StringBuilder();
        foreach (var e in events)
        {
            s.Append(e.Kind switch
            {
                InputEventKind.PointerDown => 'D',
                InputEventKind.PointerUp => 'U',
                InputEventKind.Scroll => e.Scroll > 0 ? 'A' : 'T',
                _ => '?',
            });
        }
        return s.ToString();
    }

    private sealed class FakeSource : IPointerEventSource
    {
        private readonly Queue<RawPointerEvent> _events = new();

        public void Add(RawPointerEvent e) => _events.Enqueue(e);

        public bool TryRead(out RawPointerEvent e) => _events.TryDequeue(out e);

        public void Dispose()
        {
        }
    }
}
