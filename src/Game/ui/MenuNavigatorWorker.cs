using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.UI;

/// <summary>
/// The page table behind <see cref="MenuNavigator"/>: one page per kind, never <see cref="WindowKind.None"/>. A page
/// leaves the table only by being destroyed through it, so the table owns its pages; every adopted page has
/// <see cref="UIPage.IsAdded"/> set until it is closed. Disposing closes every page. The table also keeps the layer
/// rule of the pages: while any page whose parent covers the main screen is shown (a big window, its backdrop), every
/// <see cref="GivesWayToWindows"/> group of the open pages gives way; it is checked whenever a page turns shown or
/// hidden, however that came about.
/// </summary>
public sealed class MenuNavigatorWorker : ServiceWorkerBase
{
    private readonly Dictionary<WindowKind, UIPage> pages = [];
    private readonly Dictionary<WindowKind, GivesWayToWindows[]> givingWay = [];
    private readonly Action<UIPage> onShownChanged;

    public MenuNavigatorWorker() => onShownChanged = _ => FollowWindows();

    public override string WorkerName => "MenuNavigator";

    private static PageResourceLoader? Loader => PageResourceLoader.BeInstanced ? PageResourceLoader.Instance : null;

    /// <summary>The open page, created at once from its resource when missing; none when it cannot be made.</summary>
    public UIPage? Get(WindowKind kind) => Ensure(kind) ? Live(kind) : null;

    /// <summary>True when the kind has a page, creating it when needed.</summary>
    public bool Ensure(WindowKind kind)
    {
        if (Live(kind) is not null) return true;
        var loader = Loader;
        if (loader is null) return false;
        var page = loader.Instantiate(kind, null);
        if (page is null) return false;
        AddPage(kind, page);
        return pages.ContainsKey(kind);
    }

    public void Show(bool on, WindowKind kind)
    {
        if (!on)
        {
            Live(kind)?.SetActive(false);
            return;
        }
        if (!Ensure(kind) || Live(kind) is not { } page) return;
        page.SetActive(true);
        page.Node.SetAsLastSibling();
    }

    public void OpenAsync(WindowKind kind, Action<bool>? done)
    {
        if (Live(kind) is not null) return;
        Loader?.Instantiate_Async(kind, page =>
        {
            if (page is null)
            {
                done?.Invoke(false);
                return;
            }
            AddPage(kind, page);
            done?.Invoke(true);
        }, null);
    }

    public void Close(WindowKind kind)
    {
        var page = Get(kind);
        if (page is not null)
        {
            page.SetActive(false);
            Forget(page);
            page.Destroy();
        }
        Drop(kind);
        Loader?.Remove_Item(kind);
        FollowWindows();
    }

    public void CloseAll()
    {
        var loader = Loader;
        foreach (var page in pages.Values)
        {
            if (!EngineObject.IsAlive(page)) continue;
            Forget(page);
            page.Destroy();
            loader?.Remove_Item(page.IsPageName);
        }
        pages.Clear();
        givingWay.Clear();
    }

    public bool IsActive(WindowKind kind) => Live(kind) is { } page && page.SceneObject.ActiveSelf;

    public bool IsLoaded(WindowKind kind) => Live(kind) is not null;

    public void Register(UIPage? page)
    {
        if (page is not null && EngineObject.IsAlive(page)) AddPage(page.IsPageName, page);
    }

    public void Replace(UIPage? page)
    {
        if (page is null || !EngineObject.IsAlive(page)) return;
        var kind = page.IsPageName;
        // The page given way is destroyed as it is: unlike a close, a replace leaves its flag alone.
        if (Live(kind) is { } old && old != page)
        {
            old.ShownChanged = null;
            old.Destroy();
        }
        Drop(kind);
        AddPage(kind, page);
    }

    public void ShowOnly(IReadOnlyList<WindowKind> kinds)
    {
        foreach (var page in pages.Values)
        {
            if (!EngineObject.IsAlive(page)) continue;
            bool listed = false;
            for (int i = 0; i < kinds.Count && !listed; i++) listed = kinds[i] == page.IsPageName;
            page.SetActive(listed);
        }
    }

    public List<WindowKind> GetActiveKinds()
    {
        var result = new List<WindowKind>();
        foreach (var page in pages.Values)
        {
            if (!EngineObject.IsAlive(page)) continue;
            if (page.SceneObject.ActiveSelf) result.Add(page.IsPageName);
            else page.SetActive(false);
        }
        return result;
    }

    public void UpdateValue<K, V>(WindowKind kind, K key, V value) where K : struct, Enum => Live(kind)?.UpdateValue(key, value);

    protected override void OnDispose(bool disposing)
    {
        if (disposing) CloseAll();
    }

    /// <summary>The table's page of the kind when it still lives; an entry whose object was destroyed elsewhere is dropped.</summary>
    private UIPage? Live(WindowKind kind)
    {
        if (!pages.TryGetValue(kind, out var page)) return null;
        if (EngineObject.IsAlive(page)) return page;
        Drop(kind);
        return null;
    }

    /// <summary>Adopts a page: hidden, marked, placed under the kind's parent at its origin, filling stretched axes, scale 1, set up once.</summary>
    private void AddPage(WindowKind kind, UIPage page)
    {
        if (kind == WindowKind.None || Live(kind) is not null) return;
        page.SetActive(false);
        page.IsAdded = true;
        pages.Add(kind, page);
        var parent = MenuNavigator.GetParent(kind);
        if (!ReferenceEquals(page.Node.Parent, parent)) page.Node.SetParent(parent, keepWorld: false);
        if (page.rectTransform is { } rect)
        {
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
            var stretch = CollectionUtil.GetStretchDirection(rect);
            if (stretch != GameUtil.Direction.None)
            {
                var size = rect.SizeDelta;
                if ((stretch & GameUtil.Direction.Horizental) != 0) size.X = 0f;
                if ((stretch & GameUtil.Direction.Vertical) != 0) size.Y = 0f;
                rect.SizeDelta = size;
            }
        }
        page.Node.LocalScale = System.Numerics.Vector3.One;
        var groups = new List<GivesWayToWindows>();
        CollectGroups(page.Node, groups);
        givingWay[kind] = [.. groups];
        page.ShownChanged = onShownChanged;
        page.Init();
        FollowWindows();
    }

    private void Drop(WindowKind kind)
    {
        pages.Remove(kind);
        givingWay.Remove(kind);
    }

    private static void Forget(UIPage page)
    {
        page.IsAdded = false;
        page.ShownChanged = null;
    }

    /// <summary>Has every group that gives way to windows follow whether a page covering the main screen is shown.</summary>
    private void FollowWindows()
    {
        var registry = MenuNavigator.Registry;
        bool shown = false;
        if (registry is not null)
        {
            foreach (var page in pages.Values)
            {
                if (EngineObject.IsAlive(page) && page.SceneObject.ActiveSelf && registry.CoversMainScreen(page.IsPageName))
                {
                    shown = true;
                    break;
                }
            }
        }
        foreach (var groups in givingWay.Values)
        {
            for (int i = 0; i < groups.Length; i++)
            {
                if (EngineObject.IsAlive(groups[i])) groups[i].Follow(shown);
            }
        }
    }

    private static void CollectGroups(Node node, List<GivesWayToWindows> into)
    {
        if (node.SceneObject.GetPart<GivesWayToWindows>() is { } group) into.Add(group);
        for (int i = 0; i < node.ChildCount; i++) CollectGroups(node.GetChild(i)!, into);
    }

}
