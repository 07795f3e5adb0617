namespace CrystalNebula.Screens.Galaxy;

/// <summary>What the universe view is told to do; fixed numbers, since the galaxy page forwards its own 10 and 11 by number.</summary>
public enum UniverseCommand
{
    /// <summary>A galaxy number: open that galaxy's form on top of the column.</summary>
    GalaxyOpen = 0,

    /// <summary>A count: open galaxies 1 to the count, in order.</summary>
    GalaxyOpenNow = 1,

    /// <summary>A pair (centre flag, height): scroll to that height, and to the middle across when the flag is set.</summary>
    GalaxyMove = 10,

    /// <summary>A grid position (1 for the lowest galaxy): scroll to that galaxy.</summary>
    GalaxyRemote = 11,
}
