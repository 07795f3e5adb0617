namespace CrystalNebula.Screens.Galaxy;

/// <summary>What the universe view tells its owner.</summary>
public enum UniverseReport
{
    /// <summary>With the <see cref="GalaxyForm"/> just opened.</summary>
    Event_GalaxyOpen = 0,
}
