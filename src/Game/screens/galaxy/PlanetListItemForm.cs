using CrystalNebula.Core.UI;

namespace CrystalNebula.Screens;

/// <summary>One row of the planet list of the planet window, filled with a planet's row through <c>Work</c>; the cell is built with the galaxy map.</summary>
public sealed partial class PlanetListItemForm : ListForm
{
}
