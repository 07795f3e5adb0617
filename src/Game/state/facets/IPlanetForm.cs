namespace CrystalNebula.State.Facets;

/// <summary>
/// A planet's form on the galaxy map as the state manager keeps it: its planet number and whether its page is gone.
/// The galaxy screen's planet form is the one kind; its users cast to it.
/// </summary>
public interface IPlanetForm
{
    int PlanetID { get; }

    bool IsDestroyed { get; }
}
