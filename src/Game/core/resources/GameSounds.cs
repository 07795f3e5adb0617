using CrystalNebula.Engine.Audio;

namespace CrystalNebula.Core.Resources;

/// <summary>
/// The game's clips by name: the music the tables and the program name (<c>BGM_...</c>) played by the synthesised
/// library's loops, the program's built-in music and effect names (<c>bgm_...</c>, <c>se_...</c>) played by library
/// clips, and every library clip under its own name. A game name's clip carries that name, as the sound packages key
/// clips by their names; it shares the library clip's samples. Unknown names give none.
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

    /// <summary>
    /// The program's own clip names and the library clip that plays each; several names may share a clip. The
    /// program's <c>bgm_battleship</c> is the tables' <c>BGM_BattleShip</c> above.
    /// </summary>
    public static IReadOnlyDictionary<string, string> BuiltIn { get; } = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["bgm_title01"] = "music.calm",
        ["bgm_title02"] = "music.calm",
        ["bgm_title03"] = "music.calm",
        ["bgm_track01"] = "music.calm",
        ["bgm_battleship2"] = "music.boss",
        ["bgm_mothership"] = "music.command",
        ["se_button_basic"] = "ui.click",
        ["se_button_continue"] = "ui.notify",
        ["se_button_fail"] = "ui.error",
        ["se_get_resources"] = "collect",
        ["se_notmoney"] = "ui.error",
        ["se_popup"] = "ui.open",
        ["se_talk_manager"] = "ui.click",
        ["se_touch_manager"] = "ui.notify",
        ["se_touch_planet"] = "coin",
        ["se_manager_unlock"] = "purchase",
        ["se_planet_unlock"] = "purchase",
        ["se_quest_clear"] = "reward.fanfare",
        ["se_space_unlock"] = "reward.fanfare",
        ["se_buy_boost"] = "purchase",
        ["se_alert"] = "alarm.boss",
        ["se_reset"] = "levelup",
        ["se_satellite_summon01"] = "reward.fanfare",
        ["se_satellite_summon02"] = "levelup",
        ["se_satellite_rank"] = "levelup",
        ["se_battleship_repair"] = "levelup",
        ["se_reload"] = "laser.charge",
        ["se_attack01"] = "laser.pulse",
        ["se_damage_200"] = "hit",
        ["se_attack_fail"] = "ui.error",
        ["se_damage_cri"] = "explosion",
        ["se_charge"] = "laser.charge",
        ["se_attack_charge"] = "laser.beam",
        ["se_attack_disruption"] = "laser.missile",
        ["se_attack_disruption2"] = "explosion.large",
        ["se_attack_rapid"] = "laser.pulse",
        ["se_attack_cluster"] = "laser.scatter",
        ["se_object_destroy"] = "explosion",
        ["se_battleship_move"] = "alarm.boss",
        ["se_mathership_move"] = "alarm.boss",
    };

    private readonly Dictionary<string, AudioClipData> _renamed = new(StringComparer.OrdinalIgnoreCase);

    public GameSounds() : this(new SynthClipLibrary()) { }

    public SynthClipLibrary Library { get; } = library ?? throw new ArgumentNullException(nameof(library));

    /// <summary>Makes the library clips that play the named clips now (on a worker), so their first play need not.</summary>
    public void Prepare(IEnumerable<string> names) =>
        Library.Prepare(names.Select(name => Music.TryGetValue(name, out var source) || BuiltIn.TryGetValue(name, out source) ? source : name));

    public AudioClipData? GetClip(string? name)
    {
        if (name is null) return null;
        if (!Music.TryGetValue(name, out var source) && !BuiltIn.TryGetValue(name, out source)) return Library.Get(name);
        if (_renamed.TryGetValue(name, out var clip)) return clip;
        var played = Library.Get(source);
        if (played is null) return null;
        clip = new AudioClipData(CanonicalName(name), played.SampleRate, played.Channels, played.Samples);
        _renamed.Add(name, clip);
        return clip;
    }

    // The spelling of the table, whatever case the caller used, so one clip has one name.
    private static string CanonicalName(string name) => KeyLike(Music, name) ?? KeyLike(BuiltIn, name) ?? name;

    private static string? KeyLike(IReadOnlyDictionary<string, string> table, string name)
    {
        foreach (var key in table.Keys)
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase)) return key;
        return null;
    }
}
