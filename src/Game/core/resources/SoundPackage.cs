using CrystalNebula.Engine.Audio;

namespace CrystalNebula.Core.Resources;

/// <summary>
/// A package of sound clips keyed by clip name, compared without regard to case once set up. It starts with its
/// initial clips and caches each further clip <see cref="Load(string?)"/> brings in. Destroying it takes it out
/// of the sound table.
/// </summary>
public sealed class SoundPackage : ResourcePackage<string, AudioClipData>
{
    /// <summary>The cached clip, or the clip loaded at once from the default path followed by the name.</summary>
    public AudioClipData? Load(string? clipName) => Load(clipName, ResDefaultPath + clipName);

    protected override void OnInit()
    {
        DicComparer = StringComparer.OrdinalIgnoreCase;
        base.OnInit();
    }

    protected override void ReleasePackage()
    {
        if (ResourceItemTable.BeInstanced) ResourceItemTable.Instance?.Remove(PackageName);
    }

    protected override bool TryGetItemKey(AudioClipData item, out string key)
    {
        key = item.Name ?? string.Empty;
        return key.Length > 0;
    }

    protected override bool IsSameKey(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);
}
