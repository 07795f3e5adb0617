using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.UI;

/// <summary>
/// Finds, creates, shows, hides and closes every window by its <see cref="WindowKind"/>: at most one live page per
/// kind, created on first demand from the packages the current <see cref="UIPageRegistry"/> names and placed under
/// its parent for the kind, kept until closed. There is no history: which page is in front is only the order of
/// siblings, and every show brings the page to the front. A static facade over one
/// <see cref="MenuNavigatorWorker"/>; every page operation throws while no worker exists. Main thread only.
/// </summary>
public sealed class MenuNavigator : WorkerRegistry<MenuNavigatorWorker>
{
    private static UIPageRegistry? registry;
    private static Action<int>? registryReady;

    private MenuNavigator() { }

    /// <summary>Makes the worker on <paramref name="host"/> when none exists; a second call does nothing.</summary>
    public static void Create(Part? host) => CreateWorker(host);

    /// <summary>Disposes the worker, which closes every page.</summary>
    public static void Release() => ReleaseWorker();

    /// <summary>
    /// The current registry. Setting one points the page loader's package names at it and calls
    /// <see cref="RegistryReady"/> with its number; setting none clears the loader's package names. Without a page
    /// loader only the registry is stored.
    /// </summary>
    public static UIPageRegistry? Registry
    {
        get => registry;
        set
        {
            registry = value;
            var loader = PageResourceLoader.BeInstanced ? PageResourceLoader.Instance : null;
            if (value is null)
            {
                if (loader is not null) loader.Get_PackageNameEvent = null;
                return;
            }
            if (loader is null) return;
            loader.Get_PackageNameEvent = value.GetPackageName;
            registryReady?.Invoke(value.IDX);
        }
    }

    /// <summary>Called with the registry's number when a registry becomes current, and at once when set while one is.</summary>
    public static Action<int>? RegistryReady
    {
        get => registryReady;
        set
        {
            registryReady = value;
            if (registry is not null && value is not null) value(registry.IDX);
        }
    }

    /// <summary>The page of <paramref name="kind"/> as a <typeparamref name="T"/>, a page type or a contract it implements; none when it is no <typeparamref name="T"/>.</summary>
    public static T? Get<T>(WindowKind kind) where T : class => Worker.Get(kind) as T;

    public static bool TryGet<T>(WindowKind kind, out T? page) where T : class
    {
        page = Get<T>(kind);
        return page is not null;
    }

    public static UIPage? Get(WindowKind kind) => Worker.Get(kind);

    public static bool TryGet(WindowKind kind, out UIPage? page)
    {
        page = Worker.Get(kind);
        return page is not null;
    }

    /// <summary>On: creates the page when missing, shows it and brings it in front. Off: hides it; never creates.</summary>
    public static void Show(bool on, WindowKind kind) => Worker.Show(on, kind);

    public static void Show(bool on, IReadOnlyList<WindowKind> kinds)
    {
        for (int i = 0; i < kinds.Count; i++) Worker.Show(on, kinds[i]);
    }

    /// <summary>Hides and shows again, so the page's disable and enable handlers run and it comes to the front.</summary>
    public static void Refresh(WindowKind kind)
    {
        Worker.Show(false, kind);
        Worker.Show(true, kind);
    }

    public static void Refresh(IReadOnlyList<WindowKind> kinds)
    {
        for (int i = 0; i < kinds.Count; i++) Refresh(kinds[i]);
    }

    /// <summary>Creates the missing pages (hidden), then calls <paramref name="done"/> with the last one's success (true for none).</summary>
    public static void Preload(Action<bool>? done, IReadOnlyList<WindowKind> kinds)
    {
        bool last = true;
        for (int i = 0; i < kinds.Count; i++) last = Worker.Ensure(kinds[i]);
        done?.Invoke(last);
    }

    public static void Preload(WindowKind kind) => Worker.Ensure(kind);

    /// <summary>Creates the page over later frames when it is missing; done is called only for a load actually started.</summary>
    public static void OpenAsync(WindowKind kind, Action<bool>? done) => Worker.OpenAsync(kind, done);

    /// <summary>Destroys the page of the kind (creating it first when missing) and unloads its resource.</summary>
    public static void Close(WindowKind kind) => Worker.Close(kind);

    public static void Close(IReadOnlyList<WindowKind> kinds)
    {
        for (int i = 0; i < kinds.Count; i++) Worker.Close(kinds[i]);
    }

    public static void CloseAll() => Worker.CloseAll();

    public static bool IsActive(WindowKind kind) => Worker.IsActive(kind);

    public static bool IsLoaded(WindowKind kind) => Worker.IsLoaded(kind);

    /// <summary>Adopts a page made elsewhere under its own kind; a page of kind none or of a kind already open is ignored.</summary>
    public static void Register(UIPage? page) => Worker.Register(page);

    /// <summary>Destroys the open page of the same kind (its resource stays loaded) and adopts the given one.</summary>
    public static void Replace(UIPage? page) => Worker.Replace(page);

    /// <summary>Shows the open pages whose kinds are listed and hides the others, without changing their order.</summary>
    public static void ShowOnly(IReadOnlyList<WindowKind> kinds) => Worker.ShowOnly(kinds);

    public static List<WindowKind> GetActiveKinds() => Worker.GetActiveKinds();

    public static void ResetPage(WindowKind kind) => Worker.Get(kind)?.SetReset();

    public static void SetSibling(WindowKind kind, bool last) => Worker.Get(kind)?.SetSibling(last);

    public static void SetSiblingIndex(WindowKind kind, int index) => Worker.Get(kind)?.SetSibling(index);

    /// <summary>Passes a value to the open page's update handler of <paramref name="key"/>; never creates the page.</summary>
    public static void UpdateValue<K, V>(WindowKind kind, K key, V value) where K : struct, Enum => Worker.UpdateValue(kind, key, value);

    public static RectNode? GetParent(WindowKind kind) => registry?.GetParent(kind);

    public static RectNode? GetDefaultParent() => registry?.DefaultParent;

    /// <summary>Forgets the registry, the ready callback and the worker; tests start from a fresh run with it.</summary>
    internal static void ResetStatics()
    {
        ReleaseWorker();
        registry = null;
        registryReady = null;
    }
}
