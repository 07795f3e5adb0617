using CrystalNebula.Core.Resources;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Text;

namespace CrystalNebula.App;

/// <summary>
/// What the title and the entry would otherwise make on first use, made behind the logo on a worker below normal
/// priority: the music and sounds of the title's tap (the music takes tens of milliseconds to synthesise) and the
/// contracts of the game's records, which the first load and save of the player read and write. Nothing here
/// changes what the game does; a part not made in time is made on first use as before.
/// </summary>
public static class StartUpWarmUp
{
    /// <summary>The clips the title shows and its tap plays.</summary>
    public static IReadOnlyList<string> EntrySounds { get; } = [SoundNames.MainMusic, SoundNames.ButtonContinue, SoundNames.Popup];

    /// <summary>Starts the worker; it ends with its work.</summary>
    public static void Begin(GameSounds? sounds) =>
        new Thread(() => Run(sounds))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "start-up warm-up",
        }.Start();

    /// <summary>The work of <see cref="Begin"/>, on the caller's thread; answers how many record contracts were built.</summary>
    public static int Run(GameSounds? sounds)
    {
        sounds?.Prepare(EntrySounds);
        return JsonCodec.Prepare(RecordTypes());
    }

    /// <summary>The record classes of the data library: tables, packets and the player's saved records.</summary>
    public static IEnumerable<Type> RecordTypes() =>
        typeof(Space_Data.GameData).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(Space_Data.GameData).Namespace && t.IsClass && !t.IsGenericTypeDefinition);
}
