using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace CrystalNebula.Engine.Raylib;

/// <summary>Turns Raylib's mouse and keys into the world's input events: the mouse is touch, Escape is the back key.</summary>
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
    }
}
