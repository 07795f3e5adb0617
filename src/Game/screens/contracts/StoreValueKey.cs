namespace CrystalNebula.Screens.Contracts;

/// <summary>The values the store window (<c>PopStore</c>) follows.</summary>
public enum StoreValueKey
{
    /// <summary>A menu number: shows that store menu (0 or less shows the menu shown last).</summary>
    Menu = 0,
}
