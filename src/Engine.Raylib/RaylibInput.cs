using System.Globalization;
using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Turns Raylib's mouse and keys into the world's input events: the mouse is touch, Escape is the back key, typed
/// characters and editing keys (with key repeat) go to the focused text field. Buttons and the wheel go through
/// <see cref="PointerEventMerger"/>, keys through Raylib's queue of pressed keys, so a press released inside the
/// same frame still counts. With tracing on, every event is logged with the frame it was read in.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    private readonly IPointerEventSource? _source;
    private readonly PointerEventMerger _pointer;
    private readonly BackKeyTracker _back = new();
    private readonly List<InputEvent> _events = new(32);
    private readonly ILog _log;
    private readonly bool _trace;
    private Vector2 _last = new(float.NaN);
    private long _frame;

    public RaylibInput(ILog log, bool trace)
    {
        _log = log;
        _trace = trace;
        _source = X11PointerEventSource.TryOpen(log);
        _pointer = new PointerEventMerger(_source);
        if (trace) log.Info(_source is null ? "input: pointer from Raylib only" : "input: pointer from XInput2 raw events and Raylib");
    }

    public void Poll(InputState input, Letterbox box)
    {
        _frame++;
        var p = box.ToDesign(GetMousePosition());
        if (p != _last)
        {
            _events.Add(new InputEvent(InputEventKind.PointerMove, p));
            _last = p;
        }
        var frame = new PointerFrame(p, IsMouseButtonDown(MouseButton.Left), GetMouseWheelMove(), IsWindowFocused() && IsCursorOnScreen());
        _pointer.Merge(frame, _events);

        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            _events.Add(new InputEvent(InputEventKind.Character, p, Codepoint: c));

        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            if (key == (int)KeyboardKey.Escape) _back.Pressed(p, _events);
            else if (TryEditKey(key, out var edit)) _events.Add(new InputEvent(InputEventKind.EditKey, p, Key: edit));
        }
        _back.Settle(IsKeyDown(KeyboardKey.Escape), p, _events);
        for (int i = 0; i < EditKeys.Length; i++)
        {
            var (key, edit) = EditKeys[i];
            if (IsKeyPressedRepeat(key)) _events.Add(new InputEvent(InputEventKind.EditKey, p, Key: edit));
        }

        for (int i = 0; i < _events.Count; i++)
        {
            input.Enqueue(_events[i]);
            if (_trace) Trace(_events[i]);
        }
        _events.Clear();
    }

    /// <summary>One line per event: "input FRAME: KIND X,Y SCROLL KEY CODEPOINT".</summary>
    private void Trace(in InputEvent e) =>
        _log.Info(string.Create(CultureInfo.InvariantCulture, $"input {_frame}: {e.Kind} {e.Position.X:0.#},{e.Position.Y:0.#} {e.Scroll} {e.Key} {e.Codepoint}"));

    private static bool TryEditKey(int key, out EditKey edit)
    {
        for (int i = 0; i < EditKeys.Length; i++)
        {
            if ((int)EditKeys[i].Key != key) continue;
            edit = EditKeys[i].Edit;
            return true;
        }
        edit = EditKey.None;
        return false;
    }

    public void Dispose() => _source?.Dispose();

    private static readonly (KeyboardKey Key, EditKey Edit)[] EditKeys =
    [
        (KeyboardKey.Backspace, EditKey.Backspace),
        (KeyboardKey.Delete, EditKey.Delete),
        (KeyboardKey.Left, EditKey.Left),
        (KeyboardKey.Right, EditKey.Right),
        (KeyboardKey.Home, EditKey.Home),
        (KeyboardKey.End, EditKey.End),
        (KeyboardKey.Enter, EditKey.Submit),
        (KeyboardKey.KpEnter, EditKey.Submit),
    ];
}
