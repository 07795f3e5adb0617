using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.UI;

namespace CrystalNebula.Popups.Campaign;

/// <summary>A page a window keeps once it fetched it, fetched again while it is missing or destroyed.</summary>
internal static class PageCache
{
    /// <summary><typeparamref name="T"/> is the page's type or a contract it implements.</summary>
    public static T? Get<T>(ref T? cached, WindowKind kind) where T : class
    {
        if (EngineObject.IsAlive(cached as EngineObject)) return cached;
        cached = MenuNavigator.Get<T>(kind);
        return cached;
    }
}
