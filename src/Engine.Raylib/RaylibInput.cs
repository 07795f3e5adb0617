using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Turns Raylib's mouse and keys into the world's input events: the mouse is touch, Escape is the back key, typed
/// characters and editing keys (with key repeat) go to the focused text field.
/// </summary>
internal sealed class RaylibInput
{
    private Vector2 _last = new(float.NaN);

    public void Poll(InputState input, Letterbox box)
    {
        var p = box.ToDesign(GetMousePosition());
        if (p != _last)
        {
            input.Enqueue(new InputEvent(InputEventKind.PointerMove, p));
            _last = p;
        }
        if (IsMouseButtonPressed(MouseButton.Left)) input.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
        if (IsMouseButtonReleased(MouseButton.Left)) input.Enqueue(new InputEvent(InputEventKind.PointerUp, p));
        float wheel = GetMouseWheelMove();
        if (wheel != 0f) input.Enqueue(new InputEvent(InputEventKind.Scroll, p, wheel));
        if (IsKeyPressed(KeyboardKey.Escape)) input.Enqueue(new InputEvent(InputEventKind.BackDown, p));
        if (IsKeyReleased(KeyboardKey.Escape)) input.Enqueue(new InputEvent(InputEventKind.BackUp, p));

        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            input.Enqueue(new InputEvent(InputEventKind.Character, p, Codepoint: c));
        for (int i = 0; i < EditKeys.Length; i++)
        {
            var (key, edit) = EditKeys[i];
            if (IsKeyPressed(key) || IsKeyPressedRepeat(key)) input.Enqueue(new InputEvent(InputEventKind.EditKey, p, Key: edit));
        }
    }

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
