using CrystalNebula.Engine.Audio;

namespace CrystalNebula.Text;

// The clip cache: package name, then clip name, both without regard to case. It holds references only; the
// clips belong to the packages that loaded them.
public sealed partial class SoundManagerWorker
{
    private readonly Dictionary<string, Dictionary<string, AudioClipData>> _clips = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The cached clip, else the loader's, cached under the asked name; a miss is not cached, so it is asked again.</summary>
    public AudioClipData? GetClip(string? package, string? clip)
    {
        if (package is null || clip is null) return null;
        if (_clips.TryGetValue(package, out var cached) && cached.TryGetValue(clip, out var hit)) return hit;
        var loaded = SoundManager.ClipLoader?.Invoke(package, clip);
        if (loaded is null) return null;
        PackageClips(package)[clip] = loaded;
        return loaded;
    }

    /// <summary>Caches the clip under its own name unless the package name is empty or the name is cached.</summary>
    public void AddClip(string? package, AudioClipData? clip)
    {
        if (string.IsNullOrEmpty(package) || clip is null) return;
        PackageClips(package).TryAdd(clip.Name, clip);
    }

    /// <summary>Stops and clears the clip on every source of every channel, then forgets it.</summary>
    public void UnloadClip(string? package, string? clip)
    {
        foreach (var sound in _channels.Values) sound.StopClip(clip);
        if (package is not null && clip is not null && _clips.TryGetValue(package, out var cached)) cached.Remove(clip);
    }

    private Dictionary<string, AudioClipData> PackageClips(string package)
    {
        if (!_clips.TryGetValue(package, out var clips))
        {
            clips = new Dictionary<string, AudioClipData>(StringComparer.OrdinalIgnoreCase);
            _clips.Add(package, clips);
        }
        return clips;
    }
}
