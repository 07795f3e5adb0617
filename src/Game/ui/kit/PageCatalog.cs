using System.Reflection;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Assets;
using CrystalNebula.UI;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// Every page builder of the game by window kind, found by reflection in the given assemblies, and their
/// registration as page templates: one page package per <see cref="PageLayer"/>, named after the layer. Two
/// builders claiming one kind are a programming error.
/// </summary>
public sealed class PageCatalog
{
    /// <summary>Put before a package's name to form its resource path.</summary>
    public const string ResPagePath = "pages.";

    private readonly SortedDictionary<WindowKind, IPageBuilder> builders = [];

    public PageCatalog(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsAbstract || type.IsInterface || !typeof(IPageBuilder).IsAssignableFrom(type)) continue;
                if (type.GetConstructor(Type.EmptyTypes) is null) continue;
                Add((IPageBuilder)Activator.CreateInstance(type)!);
            }
        }
    }

    public IReadOnlyCollection<WindowKind> Kinds => builders.Keys;

    public IPageBuilder? BuilderOf(WindowKind kind) => builders.GetValueOrDefault(kind);

    public static string PackageName(PageLayer layer) => layer.ToString();

    /// <summary>Where the templates of a layer's package lie.</summary>
    public static string DefaultPath(PageLayer layer) => ResPagePath + layer + ".";

    public void Add(IPageBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        foreach (var kind in builder.Kinds)
        {
            if (kind == WindowKind.None) throw new InvalidOperationException(builder.GetType().Name + " builds the kind None.");
            if (!builders.TryAdd(kind, builder))
                throw new InvalidOperationException(kind + " is built by both " + builders[kind].GetType().Name + " and " + builder.GetType().Name + ".");
        }
    }

    /// <summary>Registers the layer packages and a template per kind in <paramref name="store"/>.</summary>
    public void Register(AssetStore store, PageKit kit)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(kit);
        foreach (var layer in Enum.GetValues<PageLayer>())
            ResourceAssets.AddPagePackage(store, ResPagePath, PackageName(layer), DefaultPath(layer));
        foreach (var (kind, builder) in builders)
        {
            var k = kind;
            var b = builder;
            ResourceAssets.AddPageTemplate(store, DefaultPath(b.Layer), k, shelf => b.Build(kit, k, shelf!));
        }
    }

    /// <summary>Where the template of a kind lies: its layer's path, as its package looks it up.</summary>
    public string TemplatePath(WindowKind kind) => PageTemplatePackage.TemplatePath(DefaultPath(LayerOf(kind)), kind);

    /// <summary>
    /// Builds the kind's template on the store's shelf now, where it stays until unused assets are next dropped, so
    /// the first opening of the page only copies it.
    /// </summary>
    public void PrepareTemplate(AssetStore store, WindowKind kind)
    {
        ArgumentNullException.ThrowIfNull(store);
        string path = TemplatePath(kind);
        if (store.Load<UIPage>(path) is not null) store.Release<UIPage>(path);
    }

    /// <summary>The registry's package entries: each layer's kinds in its own package.</summary>
    public List<PackageInfo?> PackageEntries()
    {
        var entries = new List<PackageInfo?>();
        foreach (var layer in Enum.GetValues<PageLayer>())
        {
            var info = new PackageInfo { PackageName = PackageName(layer) };
            foreach (var (kind, builder) in builders)
            {
                if (builder.Layer == layer) info.ListPages.Add(kind);
            }
            entries.Add(info);
        }
        return entries;
    }

    public PageLayer LayerOf(WindowKind kind) => builders.TryGetValue(kind, out var b) ? b.Layer : PageLayer.Popup;
}
