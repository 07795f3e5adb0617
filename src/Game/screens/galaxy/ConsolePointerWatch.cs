using System.Numerics;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// The pointer as an open planet console sees it: resting over one of its controls or its planet, or pressing
/// on the planet's form (which holds the console), counts as a touch, and a tap elsewhere (pressed and released outside without dragging, and
/// not on another planet) asks the console to close. Looks at the frame's raw input, so it does not depend on who takes the events.
/// </summary>
internal sealed class ConsolePointerWatch
{
    /// <summary>How far a press outside may move and still be a tap, design pixels (the event system's drag threshold).</summary>
    private const float TapSlop = 10f;

    private EventSystem? events;
    private Vector2 outsideAt;
    private bool outsidePressed;

    /// <summary>Forgets a press in progress: the ring just opened or closed.</summary>
    public void Reset() => outsidePressed = false;

    /// <summary>The pointer rests inside the shown rectangle <paramref name="area"/>.</summary>
    public static bool IsOver(World world, Node? area) =>
        area is RectNode rect && rect.SceneObject.ActiveInHierarchy && rect.ScreenBounds.Contains(world.Input.PointerPosition);

    /// <summary>
    /// Reads this frame's pointer events: true when a tap outside <paramref name="owner"/> ended in this frame;
    /// <paramref name="touched"/> when a press landed on it.
    /// </summary>
    public bool TappedOutside(World world, Node owner, out bool touched)
    {
        touched = false;
        bool tapped = false;
        var input = world.Input;
        for (int i = 0; i < input.EventCount; i++)
        {
            var e = input.GetEvent(i);
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    var hit = Hit(world, e.Position);
                    bool own = Inside(hit, owner);
                    // Another planet is no tap outside: its press hands out consoles by the ring's own rule.
                    outsidePressed = !own && hit?.GetPartInParent<PlanetForm>() is null;
                    touched |= own;
                    outsideAt = e.Position;
                    break;
                case InputEventKind.PointerMove:
                    if (outsidePressed && Vector2.Distance(e.Position, outsideAt) > TapSlop) outsidePressed = false;
                    break;
                case InputEventKind.PointerUp:
                    tapped |= outsidePressed && Vector2.Distance(e.Position, outsideAt) <= TapSlop;
                    outsidePressed = false;
                    break;
            }
        }
        return tapped;
    }

    private SceneObject? Hit(World world, Vector2 at)
    {
        if (!EngineObject.IsAlive(events) || !events!.IsActiveAndEnabled) events = world.FindPart<EventSystem>();
        return events?.Raycast(at);
    }

    private static bool Inside(SceneObject? hit, Node owner) => hit is not null && (hit.Node == owner || hit.Node.IsChildOf(owner));
}
