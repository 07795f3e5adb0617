using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI.Layout;

/// <summary>
/// Marks a decoration drawn on purpose over the controls before it (a badge on a button's corner, a glow around a
/// cell), with everything below it; the layout check of the screens lets it lie there.
/// </summary>
public sealed class LayoutOverlap : Part
{
}
