namespace CrystalNebula.Popups.Grid;

/// <summary>The direction in which a <see cref="GridBox"/> grows its lines.</summary>
public enum GridDirection
{
    /// <summary>Lines stack left to right (right to left when inverted).</summary>
    Horizental = 0,

    /// <summary>Lines stack top to bottom (bottom to top when inverted).</summary>
    Vertical = 1,
}
