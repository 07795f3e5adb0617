using System.Numerics;

namespace CrystalNebula.Engine.Input;

/// <summary>
/// The input of the current frame. Hosts <see cref="Enqueue"/> events as they arrive; at the start of each
/// frame the queue becomes this frame's events and the pointer and back-key states follow them.
/// </summary>
public sealed class InputState
{
    private readonly List<InputEvent> _queued = new(16);
    private readonly List<InputEvent> _frame = new(16);

    public int EventCount => _frame.Count;

    public InputEvent GetEvent(int index) => _frame[index];

    /// <summary>Last known pointer position in design pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down during this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up during this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Sum of this frame's wheel turns.</summary>
    public float ScrollDelta { get; private set; }

    public bool BackHeld { get; private set; }

    /// <summary>The back key went down during this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>This frame's back press was taken by <see cref="UseBack"/>.</summary>
    public bool BackUsed { get; private set; }

    /// <summary>
    /// True once per press: the back key went down this frame and nothing took it yet; marks it taken. One owner
    /// (the game's driver) decides what the back key does, so a press is never acted on twice.
    /// </summary>
    public bool UseBack()
    {
        if (!BackPressed || BackUsed) return false;
        BackUsed = true;
        return true;
    }

    public void Enqueue(InputEvent e) => _queued.Add(e);

    internal void BeginFrame()
    {
        _frame.Clear();
        for (int i = 0; i < _queued.Count; i++) _frame.Add(_queued[i]);
        _queued.Clear();
        PointerPressed = PointerReleased = BackPressed = BackUsed = false;
        ScrollDelta = 0f;
        for (int i = 0; i < _frame.Count; i++)
        {
            var e = _frame[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    PointerPosition = e.Position;
                    PointerHeld = true;
                    PointerPressed = true;
                    break;
                case InputEventKind.PointerMove:
                    PointerPosition = e.Position;
                    break;
                case InputEventKind.PointerUp:
                    PointerPosition = e.Position;
                    PointerHeld = false;
                    PointerReleased = true;
                    break;
                case InputEventKind.Scroll:
                    ScrollDelta += e.Scroll;
                    break;
                case InputEventKind.BackDown:
                    BackHeld = true;
                    BackPressed = true;
                    break;
                case InputEventKind.BackUp:
                    BackHeld = false;
                    break;
            }
        }
    }
}
