using CrystalNebula.Engine.Scene;
using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>A planet on the galaxy map as the battle field keeps it: the planet's row and the object ships start from.</summary>
public interface IPlanetLandmark
{
    /// <summary>The planet's row, or none before the form is set up.</summary>
    Data_Planet? PlanetData { get; }

    SceneObject SceneObject { get; }

    Node Node { get; }
}
