using CrystalNebula.Engine.Audio;

namespace CrystalNebula.Core.Resources;

/// <summary>
/// The sound packages by package name, without regard to case. It only uses packages already registered (through
/// its initial list or <see cref="ResourceRegistry{TInstance, TKey, TValue}.Add(TValue)"/>) and never loads one.
/// <see cref="Load(string?, string?)"/> is the sound manager's clip loader.
/// </summary>
public sealed class ResourceItemTable : NamedPackageRegistry<ResourceItemTable, SoundPackage>
{
    /// <summary>The clip, cached or loaded at once; none when the package is not registered or the clip is not found.</summary>
    public new AudioClipData? Load(string? packageName, string? clipName) => Live(packageName)?.Load(clipName);

    /// <summary>The cached clip; never loads.</summary>
    public AudioClipData? GetItem(string? packageName, string? clipName) => Live(packageName)?.Get(clipName);

    public IList<AudioClipData>? GetItemList(string? packageName) => Live(packageName)?.GetList();

    public bool ContainsKeyItem(string? packageName, string? clipName) => Live(packageName)?.ContainsKey(clipName) ?? false;

    public bool ContainsValueItem(string? packageName, AudioClipData? clip) => Live(packageName)?.ContainsValue(clip) ?? false;

    private SoundPackage? Live(string? packageName)
    {
        var package = Get(packageName);
        return package is not null && Engine.EngineObject.IsAlive(package) ? package : null;
    }
}
