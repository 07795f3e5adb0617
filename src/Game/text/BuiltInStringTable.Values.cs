using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Net;
using DataKit;

namespace CrystalNebula.Text;

// Counters, shuffling, colours, vectors, the platform code and the paths of the game's files.
public static partial class BuiltInStringTable
{
    /// <summary>
    /// A 16-bit counter plus an amount: 32767 at or above it; otherwise 0 when the counter was negative, else the
    /// sum. The sum is taken in 64 bits and a sum below −32768 gives −32768, so it never wraps.
    /// </summary>
    public static short Add_Clamped(short value, int amount)
    {
        long sum = (long)value + amount;
        if (sum >= short.MaxValue) return short.MaxValue;
        if (value < 0) return 0;
        return sum < short.MinValue ? short.MinValue : (short)sum;
    }

    /// <inheritdoc cref="Add_Clamped(short, int)"/>
    public static MaskShort Add_Clamped(MaskShort value, int amount) => new(Add_Clamped((short)value, amount));

    /// <summary>Shuffles the list in place with <see cref="SharedRandom"/> and returns it.</summary>
    public static IList<T>? Shuffle<T>(IList<T>? list) => Shuffle(list, SharedRandom);

    /// <summary>
    /// Shuffles the list in place and returns it: as many rounds as it has entries, each swapping two positions
    /// drawn uniformly from the whole list (possibly the same one).
    /// </summary>
    public static IList<T>? Shuffle<T>(IList<T>? list, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (list is null) return null;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            int a = random.Next(count), b = random.Next(count);
            (list[a], list[b]) = (list[b], list[a]);
        }
        return list;
    }

    /// <summary>A colour from components 0 to 255; alpha opaque.</summary>
    public static Color Get_Color255(float r, float g, float b) => Color.FromFloats(r / 255f, g / 255f, b / 255f);

    /// <summary>A colour from components 0 to 255.</summary>
    public static Color Get_Color255(float r, float g, float b, float a) => Color.FromFloats(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Vector2 Add_Offset(Vector2 value, float x, float y) => new(value.X + x, value.Y + y);

    public static Vector3 Add_Offset(Vector3 value, float x, float y, float z) => new(value.X + x, value.Y + y, value.Z + z);

    /// <summary>The platform code sent to the server: 2 on Apple desktops and phones, 1 elsewhere; 100 more after <see cref="Set_PlatformOffset"/>.</summary>
    public static byte Get_PlatformCode()
    {
        byte code = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() || OperatingSystem.IsMacCatalyst() ? (byte)2 : (byte)1;
        return PlatformOffset ? (byte)(code + 100) : code;
    }

    public static void Set_PlatformOffset() => PlatformOffset = true;

    /// <summary>The path of a save file of that name in the game's storage folder.</summary>
    /// <exception cref="ArgumentException">When the name is not a plain file name (a folder part, "..", a rooted or empty name).</exception>
    public static string Get_SavePath(string name) => SaveFileIO.LocalPath(CheckFileName(name));

    /// <summary>The path of a local file of that name in the game's storage folder.</summary>
    /// <exception cref="ArgumentException">When the name is not a plain file name.</exception>
    public static string Get_LocalPath(string name) => SaveFileIO.LocalPath(CheckFileName(name));

    // Only the game's own names come here; anything that could leave the storage folder is refused.
    private static string CheckFileName(string name)
    {
        bool plain = !string.IsNullOrWhiteSpace(name) && name != "." && name != ".."
            && name.IndexOfAny(['/', '\\', ':']) < 0 && !name.Any(char.IsControl);
        return plain ? name : throw new ArgumentException("Not a plain file name: \"" + name + "\".", nameof(name));
    }
}
