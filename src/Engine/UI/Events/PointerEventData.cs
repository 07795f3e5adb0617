using System.Numerics;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI.Events;

/// <summary>
/// What a pointer is doing, handed to every handler. One instance per pointer lives as long as the event system
/// and is updated in place, so delivering events allocates nothing; read it during the call, do not keep it.
/// Positions are screen pixels (y down).
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement; y is positive away from the user (scroll up).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost hit object under the pointer at this event, or none.</summary>
    public SceneObject? CurrentTarget { get; internal set; }

    /// <summary>The object whose hover chain the pointer is in.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that received the press (and gets the up and the click).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object hit by the press, whether it handled it or not.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that handles dragging for this press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Cleared when a drag begins: the release then gives no click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>A handler may clear this in initialise-potential-drag to begin dragging at the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public int ClickCount { get; internal set; }

    /// <summary>Unscaled time of the last click.</summary>
    public double ClickTime { get; internal set; }
}
