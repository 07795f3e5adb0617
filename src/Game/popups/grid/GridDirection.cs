namespace CrystalNebula.Popups;

/// <summary>The direction in which a <see cref="GridBox"/> grows.</summary>
public enum GridDirection
{
    Horizental = 0,
    Vertical = 1,
}
