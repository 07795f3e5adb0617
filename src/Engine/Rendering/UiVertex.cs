using System.Numerics;

namespace CrystalNebula.Engine.Rendering;

/// <summary>
/// One vertex of a UI mesh: a position, a colour (multiplied with the texture), the texture coordinate
/// <see cref="Uv0"/> and a second coordinate <see cref="Uv1"/> that only a shader reads (zero unless an effect
/// sets it).
/// </summary>
public record struct UiVertex(Vector2 Position, Color Color, Vector2 Uv0, Vector2 Uv1);
