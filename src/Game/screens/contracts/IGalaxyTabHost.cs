namespace CrystalNebula.Screens.Contracts;

/// <summary>A window with a row of galaxy tabs: a tab cell calls back through <see cref="GalaxyTabWorks"/> with its index.</summary>
public interface IGalaxyTabHost
{
    /// <summary>What a tab does when touched, by its index; none while the window is not set up.</summary>
    Action<int>? GalaxyTabWorks { get; }
}
