using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Core.Resources.Templates;

/// <summary>
/// The page packages by package name (without regard to case), and every window of the game by its kind: the
/// kind's package name comes from <see cref="Get_PackageNameEvent"/> (set by the page navigator), the package is
/// loaded from <see cref="ResPagePath"/> followed by that name on first use, and the package makes the page.
/// Without a package-name function every by-kind operation gives none and calls no callback.
/// </summary>
public sealed class PageResourceLoader : NamedPackageRegistry<PageResourceLoader, PageTemplatePackage>
{
    /// <summary>Path prefix of the page packages; a setting of the scene.</summary>
    public string ResPagePath = string.Empty;

    /// <summary>The package name of a window kind; none until the page navigator sets it.</summary>
    public Func<WindowKind, string?>? Get_PackageNameEvent;

    public UIPage? Instantiate(WindowKind kind, string? name) => PackageOf(kind)?.Instantiate(kind, name);

    public UIPage? Instantiate(WindowKind kind, Node? parent, string? name) => PackageOf(kind)?.Instantiate(kind, parent, name);

    public void Instantiate_Async(WindowKind kind, Action<UIPage?>? callback, string? name) =>
        PackageOf(kind)?.Instantiate_Async(kind, callback, name);

    /// <summary>The package forgets the kind's template, so the next opening loads it again; never loads a package.</summary>
    public void Remove_Item(WindowKind kind)
    {
        if (Get_PackageNameEvent is null) return;
        var package = Get(Get_PackageNameEvent(kind));
        if (package is not null && Engine.EngineObject.IsAlive(package)) package.UnloadItem(kind);
    }

    public UIPage? Instantiate(string? packageName, WindowKind kind, string? name) => Find(packageName)?.Instantiate(kind, name);

    public UIPage? Instantiate(string? packageName, WindowKind kind, Node? parent, string? name) =>
        Find(packageName)?.Instantiate(kind, parent, name);

    /// <summary>Copies of every cached template of the package; none when there is no package.</summary>
    public List<UIPage>? InstantiateItemList(string? packageName) => Find(packageName)?.InstantiateList();

    public List<UIPage>? InstantiateItemList(string? packageName, Node? parent) => Find(packageName)?.InstantiateList(parent);

    /// <summary>The registered package has the kind's template cached; never loads.</summary>
    public bool ContainsKeyItem(string? packageName, WindowKind kind) => Get(packageName)?.ContainsKey(kind) ?? false;

    public bool ContainsValueItem(string? packageName, UIPage? template) => Get(packageName)?.ContainsValue(template) ?? false;

    private PageTemplatePackage? PackageOf(WindowKind kind) =>
        Get_PackageNameEvent is null ? null : Find(Get_PackageNameEvent(kind));

    private PageTemplatePackage? Find(string? packageName) =>
        packageName is null ? null : Load(packageName, ResPagePath + packageName);
}
