using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.UI;

namespace CrystalNebula.Popups.Common;

/// <summary>
/// A page that another page or cell uses: fetched from the navigator on first use, and again once it is gone.
/// <typeparamref name="T"/> is the page's type or a contract it implements.
/// </summary>
internal sealed class PageLink<T>(WindowKind kind) where T : class
{
    private T? page;

    public WindowKind Kind => kind;

    /// <summary>The page; none when the navigator cannot make one.</summary>
    public T? Page => EngineObject.IsAlive(page as EngineObject) ? page : page = MenuNavigator.IsCreated ? MenuNavigator.Get<T>(kind) : null;
}
