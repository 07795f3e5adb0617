namespace CrystalNebula.Screens.Contracts;

/// <summary>The galaxy map (<c>Galaxy</c>) as the menu bar closes its consoles and the battle field follows and moves its view.</summary>
public interface IGalaxyInterface
{
    /// <summary>Closes the ring of every planet console.</summary>
    void ConsoleClose();

    /// <summary>How far the universe view is scrolled, in content units.</summary>
    float Get_View_Y();

    /// <summary>Scrolls the universe view to <paramref name="height"/> (content units) and back to the middle sideways.</summary>
    void Move_View(float height);

    /// <summary>Empties every console.</summary>
    void ClearConsoles();

    /// <summary>Sends a value to the map; it follows the keys of <c>GalaxyInterface.ValueKey</c>.</summary>
    void UpdateValue<K, T>(K key, T value) where K : struct, Enum;
}
