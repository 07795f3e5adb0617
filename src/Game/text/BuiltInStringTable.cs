using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Text;

/// <summary>
/// The game's static definitions: the unit suffixes of the short number format, the named constants (file,
/// sprite, sound and format names), a few shared values, and the small helpers every subsystem calls: short
/// numbers, time texts, flag tests, clamped counters, shuffling, colours, the platform code and file paths.
/// Number texts use the invariant culture, so a player's device settings never change a price's look.
/// Words the player reads (time units, "less than a second") are local texts, in the current language.
/// </summary>
/// <remarks>
/// The shared values are set once by the static initialisation; afterwards only <see cref="PlatformOffset"/> and
/// the sequence of <see cref="SharedRandom"/> change.
/// </remarks>
public static partial class BuiltInStringTable
{
    /// <summary>How many groups of three digits the suffix table names: A to Z, then AA to ZZ.</summary>
    public const int MaxUnitGroups = 26 + 26 * 26;

    /// <summary>
    /// The suffix of a number shown with k groups of three digits dropped, at index k: the empty text, then
    /// "A" (thousands) to "Z", "AA" to "ZZ" in bijective base 26, as <see cref="Parse_ShortNumber"/> reads them.
    /// </summary>
    public static IReadOnlyList<string> UnitSuffixes { get; } = BuildUnitSuffixes();

    /// <summary>One day.</summary>
    public static TimeSpan OneDay { get; } = TimeSpan.FromDays(1);

    /// <summary>Fully transparent black.</summary>
    public static Color ClearColor { get; } = Color.Clear;

    /// <summary>The generator <see cref="Shuffle{T}(IList{T})"/> draws from; seeded from the clock.</summary>
    public static Random SharedRandom { get; private set; } = new();

    /// <summary>Adds 100 to <see cref="Get_PlatformCode"/>; set only by <see cref="Set_PlatformOffset"/>.</summary>
    public static bool PlatformOffset { get; private set; }

    internal static void ResetStatics()
    {
        SharedRandom = new Random();
        PlatformOffset = false;
    }

    private static string[] BuildUnitSuffixes()
    {
        var suffixes = new string[MaxUnitGroups + 1];
        suffixes[0] = string.Empty;
        for (int k = 1; k <= MaxUnitGroups; k++)
        {
            suffixes[k] = k <= 26
                ? ((char)('A' + k - 1)).ToString()
                : string.Concat(((char)('A' + (k - 27) / 26)).ToString(), ((char)('A' + (k - 27) % 26)).ToString());
        }
        return suffixes;
    }
}
