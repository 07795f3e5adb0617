using System.Collections.Concurrent;

namespace CrystalNebula.Engine.Audio;

/// <summary>
/// Sound effects and music loops made in code, by name. Each clip is synthesised on its first request and
/// shared afterwards; an unknown name gives none. Names compare without regard to case. Safe from any thread: a
/// clip asked for while another thread makes it waits for that one (<see cref="Prepare"/> makes clips ahead, on a
/// worker).
/// </summary>
public sealed partial class SynthClipLibrary(int sampleRate = SynthBuffer.DefaultSampleRate)
{
    private readonly ConcurrentDictionary<string, Lazy<AudioClipData?>> _cache = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Every clip name the library can make.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(
    [
        "ui.click", "ui.open", "ui.close", "ui.error", "ui.notify",
        "purchase", "coin", "collect", "levelup", "reward.fanfare",
        "alarm.boss", "hit", "explosion", "explosion.large",
        "laser.pulse", "laser.beam", "laser.charge", "laser.scatter", "laser.missile",
        "music.calm", "music.battle", "music.boss", "music.command",
    ]);

    /// <summary>Names of the clips made to loop seamlessly.</summary>
    public static bool IsLoop(string name) =>
        name.StartsWith("music.", StringComparison.OrdinalIgnoreCase) || name.Equals("alarm.boss", StringComparison.OrdinalIgnoreCase);

    public int SampleRate { get; } = sampleRate;

    public AudioClipData? Get(string? name) =>
        name is null ? null : _cache.GetOrAdd(name, key => new Lazy<AudioClipData?>(() => Synthesise(key.ToLowerInvariant()))).Value;

    /// <summary>Makes the named clips now, on the caller's thread (a worker's), so their first play need not.</summary>
    public void Prepare(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        foreach (var name in names) Get(name);
    }
}
