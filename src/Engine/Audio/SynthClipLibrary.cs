namespace CrystalNebula.Engine.Audio;

/// <summary>
/// Sound effects and music loops made in code, by name. Each clip is synthesised on its first request and
/// shared afterwards; an unknown name gives none. Names compare without regard to case. Main thread only.
/// </summary>
public sealed partial class SynthClipLibrary(int sampleRate = SynthBuffer.DefaultSampleRate)
{
    private readonly Dictionary<string, AudioClipData> _cache = new(StringComparer.OrdinalIgnoreCase);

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

    public AudioClipData? Get(string? name)
    {
        if (name is null) return null;
        if (_cache.TryGetValue(name, out var clip)) return clip;
        clip = Synthesise(name.ToLowerInvariant());
        if (clip is not null) _cache.Add(name, clip);
        return clip;
    }
}
