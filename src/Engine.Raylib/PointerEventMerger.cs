using CrystalNebula.Engine.Input;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Turns the pointer's buttons and wheel into the world's events. Raylib samples the button once a frame and
/// keeps only the last wheel move, so a press and release inside one frame vanish and three notches count as
/// one; the event source reports each of them. The two are reconciled every frame:
/// <list type="bullet">
/// <item>the source's button events are delivered when, played from the state last delivered, they end in the
/// state Raylib ends the frame in; taps Raylib never saw count only while a click could land on this window;</item>
/// <item>otherwise Raylib's own change is delivered (a device the source does not report, such as a touch
/// screen); the source's report of that change then matches the state delivered and is dropped;</item>
/// <item>the source's wheel notches are delivered in a frame where Raylib saw the wheel turn over this window,
/// Raylib's move when the source reported none;</item>
/// <item>source events that nothing confirms within one more frame were meant for another window and are dropped.
/// The extra frame covers events the source read a moment before Raylib did.</item>
/// </list>
/// So a click is delivered once, whichever of the two saw it, and without a source this is Raylib alone.
/// </summary>
internal sealed class PointerEventMerger
{
    private readonly IPointerEventSource? _source;

    // Primary button changes not delivered yet, oldest first: true is a press.
    private readonly Pending<bool> _changes = new();
    private readonly Pending<float> _notches = new();

    // The source's own view of the button, so a second press from another device while held is not a change.
    private bool _sourceDown;

    public PointerEventMerger(IPointerEventSource? source) => _source = source;

    /// <summary>The primary button as the world last heard it.</summary>
    public bool Held { get; private set; }

    public void Merge(in PointerFrame frame, List<InputEvent> output)
    {
        Drain();
        MergeButton(frame, output);
        MergeWheel(frame, output);
    }

    private void Drain()
    {
        if (_source is null) return;
        while (_source.TryRead(out var e))
        {
            switch (e)
            {
                case RawPointerEvent.PrimaryDown when !_sourceDown:
                    _sourceDown = true;
                    _changes.Add(true);
                    break;
                case RawPointerEvent.PrimaryUp when _sourceDown:
                    _sourceDown = false;
                    _changes.Add(false);
                    break;
                case RawPointerEvent.WheelAway:
                    _notches.Add(1f);
                    break;
                case RawPointerEvent.WheelToward:
                    _notches.Add(-1f);
                    break;
            }
        }
    }

    private void MergeButton(in PointerFrame frame, List<InputEvent> output)
    {
        // A change to the state the world already has can never apply (its press went to another window).
        while (_changes.Count > 0 && _changes[0] == Held) _changes.RemoveFirst();
        int count = _changes.Count;
        if (count > 0 && _changes[count - 1] == frame.PrimaryDown)
        {
            // Raylib ending where it began means it saw none of these: whole taps inside the frame.
            if (frame.PrimaryDown != Held || frame.TakesTaps)
            {
                for (int i = 0; i < count; i++) output.Add(Button(_changes[i], frame));
            }
            Held = frame.PrimaryDown;
            _changes.Clear();
            return;
        }
        if (frame.PrimaryDown != Held)
        {
            Held = frame.PrimaryDown;
            output.Add(Button(Held, frame));
        }
        _changes.Expire();
    }

    private void MergeWheel(in PointerFrame frame, List<InputEvent> output)
    {
        if (frame.Wheel == 0f)
        {
            _notches.Expire();
            return;
        }
        if (_notches.Count == 0)
        {
            output.Add(new InputEvent(InputEventKind.Scroll, frame.Position, frame.Wheel));
            return;
        }
        for (int i = 0; i < _notches.Count; i++) output.Add(new InputEvent(InputEventKind.Scroll, frame.Position, _notches[i]));
        _notches.Clear();
    }

    private static InputEvent Button(bool down, in PointerFrame frame) =>
        new(down ? InputEventKind.PointerDown : InputEventKind.PointerUp, frame.Position);

    /// <summary>Events waiting for Raylib to confirm them; those still waiting after one more frame are dropped.</summary>
    private sealed class Pending<T>
    {
        private readonly List<T> _items = new(8);

        // How many of the first items were already waiting when the frame began.
        private int _old;

        public int Count => _items.Count;

        public T this[int index] => _items[index];

        public void Add(T item) => _items.Add(item);

        public void RemoveFirst()
        {
            _items.RemoveAt(0);
            if (_old > 0) _old--;
        }

        public void Clear()
        {
            _items.Clear();
            _old = 0;
        }

        public void Expire()
        {
            _items.RemoveRange(0, _old);
            _old = _items.Count;
        }
    }
}
