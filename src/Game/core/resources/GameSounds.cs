using CrystalNebula.Engine.Audio;

namespace CrystalNebula.Core.Resources;

/// <summary>
/// The game's clips by name: the music the tables and the program name (<c>BGM_...</c>) played by the synthesised
/// library's loops, and every library clip under its own name. A game name's clip carries that name, as the sound
/// packages key clips by their names; it shares the library clip's samples. Unknown names give none.
/// </summary>
public sealed class GameSounds(SynthClipLibrary library) : IAudioClipSource
{
    /// <summary>Each game clip name and the library clip that plays it.</summary>
    public static IReadOnlyDictionary<string, string> Music { get; } = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["BGM_Main"] = "music.calm",
        ["BGM_BattleShip"] = "music.battle",
        ["BGM_Boss"] = "music.boss",
        ["BGM_CommandShip"] = "music.command",
    };

    private readonly Dictionary<string, AudioClipData> _renamed = new(StringComparer.OrdinalIgnoreCase);

    public GameSounds() : this(new SynthClipLibrary()) { }

    public SynthClipLibrary Library { get; } = library ?? throw new ArgumentNullException(nameof(library));

    public AudioClipData? GetClip(string? name)
    {
        if (name is null) return null;
        if (!Music.TryGetValue(name, out var source)) return Library.Get(name);
        if (_renamed.TryGetValue(name, out var clip)) return clip;
        var played = Library.Get(source);
        if (played is null) return null;
        clip = new AudioClipData(CanonicalName(name), played.SampleRate, played.Channels, played.Samples);
        _renamed.Add(name, clip);
        return clip;
    }

    // The spelling of the table, whatever case the caller used, so one clip has one name.
    private static string CanonicalName(string name)
    {
        foreach (var key in Music.Keys)
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase)) return key;
        return name;
    }
}
