using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Screens;

/// <summary>
/// One planet on the galaxy map. The battle field launches ships from it and the character window starts its
/// collection when a manager is employed; the form itself is built with the galaxy map.
/// </summary>
public sealed partial class PlanetForm : ListForm
{
    /// <summary>The planet's row, or none before the form is set up.</summary>
    public Data_Planet? PlanetData { get; internal set; }

    /// <summary>Starts the crystal collection of the form's planet.</summary>
    public void StartCollectCrystal() { }
}
