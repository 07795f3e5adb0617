using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>
/// The item store (window <c>PopStore</c>). The menu bar and the summon window choose a menu through the
/// <see cref="ValueKey.Menu"/> value; the page itself comes with the store.
/// </summary>
public sealed partial class StorePage : UIPage
{
    /// <summary>The page's value keys.</summary>
    public enum ValueKey
    {
        /// <summary>A menu number: shows that store menu.</summary>
        Menu = 0,
    }

    /// <summary>The menu shown last; 1 before any.</summary>
    public int LastNumber { get; private set; } = 1;
}
