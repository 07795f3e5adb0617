using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Assets;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Core.Resources.Templates;

/// <summary>
/// Registers the game's packages and page templates in the engine's <see cref="AssetStore"/> as templates, under
/// the paths the packages load them from; the store builds each once on its shelf when first loaded. Clips need no
/// registration: a sound package loads them by name from the store's clip source.
/// </summary>
public static class ResourceAssets
{
    /// <summary>
    /// The picture package <paramref name="package"/> of the store's sprite catalogue at <paramref name="resPagePath"/>
    /// followed by its name; its pictures are rendered and uploaded when the package is first loaded. The store
    /// needs a renderer (<see cref="AssetStore.UseRenderer"/>).
    /// </summary>
    public static void AddSpritePackage(AssetStore store, string resPagePath, string package)
    {
        ArgumentNullException.ThrowIfNull(store);
        var sprites = store.SpriteTextures ?? throw new InvalidOperationException("The asset store has no renderer for sprites.");
        store.RegisterTemplate(new ObjectTemplate(resPagePath + package, (world, shelf) =>
        {
            var holder = world.CreateObject(package, shelf).AddPart(new SpritePackage());
            var names = sprites.Catalogue.Names(package);
            for (int i = 0; i < names.Count; i++) holder.InitItem.Add(sprites.Get(package, names[i]));
            return holder.SceneObject;
        }));
    }

    /// <summary>An empty page package named <paramref name="packageName"/>, whose templates lie under <paramref name="resDefaultPath"/>.</summary>
    public static void AddPagePackage(AssetStore store, string resPagePath, string packageName, string resDefaultPath)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterTemplate(new ObjectTemplate(resPagePath + packageName, (world, shelf) =>
        {
            var package = world.CreateObject(packageName, shelf).AddPart(new PageTemplatePackage());
            package.ResDefaultPath = resDefaultPath;
            return package.SceneObject;
        }));
    }

    /// <summary>
    /// The page template of <paramref name="kind"/> in a package whose default path is <paramref name="resDefaultPath"/>.
    /// The builder makes the page's tree under the parent it is given (the store's shelf) and answers its page,
    /// whose <see cref="UIPage.IsPageName"/> must be the kind.
    /// </summary>
    public static void AddPageTemplate(AssetStore store, string resDefaultPath, WindowKind kind, Func<SceneObject?, UIPage> build)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(build);
        store.RegisterTemplate(new ObjectTemplate(PageTemplatePackage.TemplatePath(resDefaultPath, kind), (_, shelf) => build(shelf).SceneObject));
    }
}
