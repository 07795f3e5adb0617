namespace CrystalNebula.Screens.Galaxy;

/// <summary>The planet form's update keys.</summary>
public enum PlanetFormEvent
{
    /// <summary>Redraw the level line.</summary>
    Info = 0,
}
