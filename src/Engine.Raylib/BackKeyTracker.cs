using System.Numerics;
using CrystalNebula.Engine.Input;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Back-key downs and ups from Raylib's queue of pressed keys, which keeps a press even when the key was
/// released again inside the same frame (the key state alone would show nothing).
/// </summary>
internal sealed class BackKeyTracker
{
    public bool Held { get; private set; }

    /// <summary>A press from the queue; a second press while held means the key went up in between.</summary>
    public void Pressed(Vector2 position, List<InputEvent> output)
    {
        if (Held) output.Add(new InputEvent(InputEventKind.BackUp, position));
        output.Add(new InputEvent(InputEventKind.BackDown, position));
        Held = true;
    }

    /// <summary>After the frame's queue: a key no longer down was released.</summary>
    public void Settle(bool keyDown, Vector2 position, List<InputEvent> output)
    {
        if (!Held || keyDown) return;
        output.Add(new InputEvent(InputEventKind.BackUp, position));
        Held = false;
    }
}
