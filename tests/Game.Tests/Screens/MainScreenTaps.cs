using System.Numerics;
using CrystalNebula.Engine.Input;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>A player's tap at a point of the screen, whatever lies there (the driver's clicks aim at an object they can reach).</summary>
internal static class MainScreenTaps
{
    public static void TapAt(this MainScreen screen, Vector2 at)
    {
        var input = screen.World.Engine.World.Input;
        input.Enqueue(new InputEvent(InputEventKind.PointerMove, at));
        input.Enqueue(new InputEvent(InputEventKind.PointerDown, at));
        input.Enqueue(new InputEvent(InputEventKind.PointerUp, at));
        screen.Driver.Step(2);
    }
}
