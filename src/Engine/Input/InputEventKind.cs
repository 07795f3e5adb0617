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

    /// <summary>A typed character; <see cref="InputEvent.Codepoint"/> holds it.</summary>
    Character,

    /// <summary>An editing key went down or repeated; <see cref="InputEvent.Key"/> names it.</summary>
    EditKey,
}
