using CrystalNebula.Core.UI;

namespace CrystalNebula.Screens;

/// <summary>
/// The galaxy page (window <c>Galaxy</c>), the main playing field. Other pages move its universe view through the
/// <see cref="ValueKey"/> values and close its planet consoles; the page itself is built with the galaxy map.
/// </summary>
public sealed partial class GalaxyInterface : UIPage
{
    /// <summary>The page's value keys; the first two keep the numbers of the universe view's keys, which they are forwarded to.</summary>
    public enum ValueKey
    {
        /// <summary>A pair (centre flag, height): scrolls the universe view to that height.</summary>
        GalaxyMove = 10,

        /// <summary>A grid position: scrolls the universe view to that galaxy.</summary>
        GalaxyRemote = 11,

        PotalActive = 12,
        WormholeActive = 13,
    }

    /// <summary>Closes the ring of every planet console.</summary>
    public void ConsoleClose() { }

    /// <summary>How far the universe view is scrolled, in content units.</summary>
    public float Get_View_Y() => 0f;
}
