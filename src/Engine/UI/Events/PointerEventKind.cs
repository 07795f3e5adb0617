namespace CrystalNebula.Engine.UI.Events;

/// <summary>The pointer events the <see cref="EventSystem"/> delivers, one handler interface each.</summary>
public enum PointerEventKind
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    InitializePotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
}
