using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Screens;

/// <summary>
/// The scrolling column of opened galaxies on the galaxy page. The battle field reads where the galaxies lie and
/// passes drags on to its scroll view; the view itself is built with the galaxy map.
/// </summary>
public sealed partial class UniverseScrollView : ListForm
{
    /// <summary>The view in use, or none.</summary>
    public static UniverseScrollView? activeInstance { get; private set; }

    /// <summary>The view's scroll view.</summary>
    public ScrollView? ScrollView { get; internal set; }

    /// <summary>Galaxy key of the first galaxy in view; −2 for none.</summary>
    public int ActiveFirstGalaxy { get; set; } = -2;

    /// <summary>Galaxy key of the second galaxy in view; −2 for none.</summary>
    public int ActiveSecondGalaxy { get; set; } = -2;

    /// <summary>The vertical local position of galaxy <paramref name="galaxy"/>'s form; 0 when the view has no form for it.</summary>
    public float Get_GalaxyStartYValue(int galaxy) => 0f;

    /// <summary>Forgets the view in use, so a new run starts without one.</summary>
    internal static void ResetStatics() => activeInstance = null;
}
