using CrystalNebula.Engine.UI.Scrolling;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The galaxy page's scrolling column of galaxies as the battle field reads where they lie and passes drags on.</summary>
public interface IUniverseScrollView
{
    /// <summary>The view made last, until a view is destroyed; none before.</summary>
    static IUniverseScrollView? Active { get; internal set; }

    ScrollView? ScrollView { get; }

    /// <summary>Grid position (1 for the lowest) of the galaxy at the lower probe after the last visibility pass; −2 for none.</summary>
    int ActiveFirstGalaxy { get; }

    /// <summary>Grid position of the galaxy at the upper probe; −2 for none.</summary>
    int ActiveSecondGalaxy { get; }

    /// <summary>The vertical local position of galaxy <paramref name="galaxy"/>'s form; 0 when the view has no form for it.</summary>
    float Get_GalaxyStartYValue(int galaxy);

    /// <summary>Forgets the view in use, so a new run starts without one.</summary>
    internal static void ResetStatics() => Active = null;
}
