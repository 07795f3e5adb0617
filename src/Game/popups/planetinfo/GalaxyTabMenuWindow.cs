using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>The planet window (window <c>PopPlanetInfo</c>): galaxy tabs, two main tabs and the planet list. The window itself comes with the campaign windows.</summary>
public sealed partial class GalaxyTabMenuWindow : UIPage
{
    /// <summary>What a galaxy tab cell calls with its galaxy number; none until the tab row is built.</summary>
    public Action<int>? GalaxyTabWorks { get; private set; }

    /// <summary>Opens the window on main tab <paramref name="menu"/> (0 or less keeps the current one) and the current galaxy.</summary>
    public void Set_MainOpenMenu(int menu) { }
}
