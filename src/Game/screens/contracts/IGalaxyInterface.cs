namespace CrystalNebula.Screens.Contracts;

/// <summary>The galaxy map (<c>Galaxy</c>) as the menu bar closes it before another window opens.</summary>
public interface IGalaxyInterface
{
    /// <summary>Closes the ring of every planet console.</summary>
    void ConsoleClose();
}
