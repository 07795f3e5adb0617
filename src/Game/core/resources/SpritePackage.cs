using CrystalNebula.Engine.UI;

namespace CrystalNebula.Core.Resources;

/// <summary>
/// A package of pictures keyed by picture name, compared without regard to case once set up. It holds the
/// pictures of its <see cref="ResourcePackage{TKey, TValue}.InitItem"/> list and nothing else.
/// </summary>
public sealed class SpritePackage : ResourcePackage<string, Sprite>
{
    protected override void OnInit()
    {
        DicComparer = StringComparer.OrdinalIgnoreCase;
        base.OnInit();
    }

    protected override void ReleasePackage() { }

    /// <summary>The picture's own name: the part after the sprite store's "package/" prefix.</summary>
    protected override bool TryGetItemKey(Sprite item, out string key)
    {
        var name = item.Name;
        key = string.IsNullOrEmpty(name) ? string.Empty : name[(name.LastIndexOf('/') + 1)..];
        return key.Length > 0;
    }

    protected override bool IsSameKey(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);
}
