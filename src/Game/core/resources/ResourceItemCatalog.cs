using CrystalNebula.Engine.UI;

namespace CrystalNebula.Core.Resources;

/// <summary>
/// Every picture of the game, by package name and picture name, without regard to case. A package is loaded from
/// the asset store at <see cref="ResPagePath"/> followed by its name on its first use, in that call; later uses
/// are lookups, and the same names give the same shared picture for the rest of the run (callers never change
/// it). A missing package or picture, or a name outside the asset-name rule, gives none, never an error; a
/// missing package is looked for again on the next call.
/// </summary>
public sealed class ResourceItemCatalog : NamedPackageRegistry<ResourceItemCatalog, SpritePackage>
{
    /// <summary>Path prefix of the picture packages; a setting of the scene.</summary>
    public string ResPagePath = string.Empty;

    public Sprite? Get_Item(string? packageName, string? pictureName) => Find(packageName)?.Get(pictureName);

    /// <summary>The package's pictures in name order, or none when there is no package.</summary>
    public IList<Sprite>? Get_ItemList(string? packageName) => Find(packageName)?.GetList();

    public bool ContainsKeyItem(string? packageName, string? pictureName) => Find(packageName)?.ContainsKey(pictureName) ?? false;

    public bool ContainsValueItem(string? packageName, Sprite? picture) => Find(packageName)?.ContainsValue(picture) ?? false;

    private SpritePackage? Find(string? packageName) =>
        packageName is null ? null : Load(packageName, ResPagePath + packageName);
}
