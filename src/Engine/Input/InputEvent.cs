using System.Numerics;

namespace CrystalNebula.Engine.Input;

/// <summary>
/// One input event; positions are design pixels (top-left origin, y down). The mouse is pointer 0. Typed text
/// arrives as <see cref="InputEventKind.Character"/> events, editing keys as <see cref="InputEventKind.EditKey"/>.
/// </summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position,
    float Scroll = 0f,
    int PointerId = 0,
    int Codepoint = 0,
    EditKey Key = EditKey.None);
