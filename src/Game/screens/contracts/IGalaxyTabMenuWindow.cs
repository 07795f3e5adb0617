namespace CrystalNebula.Screens.Contracts;

/// <summary>The planet window (<c>PopPlanetInfo</c>) as the menu bar and the tutorial reach it.</summary>
public interface IGalaxyTabMenuWindow
{
    /// <summary>Opens the window on main tab <paramref name="menu"/> (0 or less keeps the current one) and the current galaxy.</summary>
    void Set_MainOpenMenu(int menu);
}
