using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;

namespace CrystalNebula.Core.Resources;

/// <summary>
/// Fills a <see cref="CodeAssetStore"/> with the game's assets under the paths the packages load them from:
/// picture packages from the procedural sprite catalogue, clips from the synthesised library, page packages, and
/// page templates built by code. Each answers false when its path is invalid or already taken.
/// </summary>
public static class CodeAssets
{
    /// <summary>
    /// The picture package <paramref name="package"/> of the sprite catalogue at <paramref name="resPagePath"/>
    /// followed by its name. Its pictures are rendered and uploaded when the package is first loaded.
    /// </summary>
    public static bool AddSpritePackage(CodeAssetStore store, SpriteStore sprites, string resPagePath, string package)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        return store.Register(resPagePath + package, s =>
        {
            var holder = s.NewTemplate(package).AddPart(new SpritePackage { Assets = s });
            var names = sprites.Catalogue.Names(package);
            for (int i = 0; i < names.Count; i++) holder.InitItem.Add(sprites.Get(package, names[i]));
            return holder;
        });
    }

    /// <summary>Every synthesised clip, at <paramref name="prefix"/> followed by its name.</summary>
    public static void AddClips(CodeAssetStore store, SynthClipLibrary clips, string prefix)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var names = SynthClipLibrary.Names;
        for (int i = 0; i < names.Count; i++)
        {
            var name = names[i];
            store.Register(prefix + name, _ => clips.Get(name));
        }
    }

    /// <summary>An empty page package named <paramref name="packageName"/>, whose templates lie under <paramref name="resDefaultPath"/>.</summary>
    public static bool AddPagePackage(CodeAssetStore store, string resPagePath, string packageName, string resDefaultPath) =>
        store.Register(resPagePath + packageName, s =>
        {
            var package = s.NewTemplate(packageName).AddPart(new PageTemplatePackage { Assets = s });
            package.ResDefaultPath = resDefaultPath;
            return package;
        });

    /// <summary>
    /// The page template of <paramref name="kind"/> in a package whose default path is <paramref name="resDefaultPath"/>.
    /// The builder makes the page's tree under <see cref="CodeAssetStore.NewTemplate(string)"/> and answers its page,
    /// whose <see cref="UIPage.IsPageName"/> must be the kind.
    /// </summary>
    public static bool AddPageTemplate(CodeAssetStore store, string resDefaultPath, WindowKind kind, Func<CodeAssetStore, UIPage> build) =>
        store.Register(resDefaultPath + PageTemplatePackage.TemplateInfix + kind, build);
}
