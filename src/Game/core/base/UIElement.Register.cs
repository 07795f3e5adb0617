using CrystalNebula.Core.Util;
using CrystalNebula.Engine;

namespace CrystalNebula.Core.Base;

// Registration of items in keyed tables: the first item under a key stays, later ones are refused.
public abstract partial class UIElement
{
    /// <summary>
    /// Adds the item under the key the selector gives. False, adding nothing, for a missing selector, table or item,
    /// a selector that answers false, a missing key, or a key the table already holds.
    /// </summary>
    protected static bool RegisterItem<TKey, TValue>(TValue item, IDictionary<TKey, TValue>? table, KeySelector<TKey, TValue>? selector)
    {
        if (selector is null || table is null || IsNone(item)) return false;
        if (!selector(item, out var key) || key is null || table.ContainsKey(key)) return false;
        table.Add(key, item);
        return true;
    }

    /// <summary><see cref="RegisterItem{TKey, TValue}"/>, then the item's <see cref="IInitable.Init"/> answers.</summary>
    protected static bool RegisterAndInitItem<TKey, TValue>(TValue item, IDictionary<TKey, TValue>? table, KeySelector<TKey, TValue>? selector)
        where TValue : IInitable =>
        RegisterItem(item, table, selector) && item.Init();

    /// <summary>Registers every item in index order; the answers are dropped.</summary>
    protected static void RegisterItems<TKey, TValue>(IList<TValue>? items, IDictionary<TKey, TValue>? table, KeySelector<TKey, TValue>? selector)
    {
        if (GameUtil.IsNullOrEmpty(items)) return;
        for (int i = 0; i < items!.Count; i++) RegisterItem(items[i], table, selector);
    }

    /// <summary>Registers and sets up every item in index order; the answers are dropped.</summary>
    protected static void RegisterAndInitItems<TKey, TValue>(IList<TValue>? items, IDictionary<TKey, TValue>? table, KeySelector<TKey, TValue>? selector)
        where TValue : IInitable
    {
        if (GameUtil.IsNullOrEmpty(items)) return;
        for (int i = 0; i < items!.Count; i++) RegisterAndInitItem(items[i], table, selector);
    }

    /// <summary>A missing reference, or a destroyed engine object, counts as none.</summary>
    private static bool IsNone<TValue>(TValue item) => item is null || (item is EngineObject obj && obj.IsDestroyed);
}
