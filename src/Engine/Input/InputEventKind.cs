namespace CrystalNebula.Engine.Input;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,

    /// <summary>A wheel turn; <see cref="InputEvent.Scroll"/> is positive away from the user.</summary>
    Scroll,

    /// <summary>The back key went down (Escape on the desktop).</summary>
    BackDown,

    BackUp,
}
