using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>The font, size and colour the theme gives a text role.</summary>
public readonly record struct TextStyle(UiFont Font, float Size, Color Color);
