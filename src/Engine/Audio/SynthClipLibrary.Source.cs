/*
 * Serves clips through the interface by forwarding to Get and its cache.
 */
namespace CrystalNebula.Engine.Audio;

public sealed partial class SynthClipLibrary : IAudioClipSource
{
    public AudioClipData? GetClip(string? name) => Get(name);
}
