using System.Reflection;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Records.User;

/// <summary>
/// Fills a packet's plain fields from a seed: numbers across their range, texts as decimal digits
/// without a leading zero (so they survive a big-integer round trip), times marked unspecified
/// (the packet zone's own kind). Lists, maps and records are left absent.
/// </summary>
internal static class PacketFiller
{
    public static T Fill<T>(int seed) where T : new()
    {
        var random = new Random(seed);
        var packet = new T();
        foreach (FieldInfo field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? value = Value(field.FieldType, random);
            if (value is not null) field.SetValue(packet, value);
        }
        return packet;
    }

    private static object? Value(Type type, Random random)
    {
        Type plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(int)) return random.Next(int.MinValue, int.MaxValue);
        if (plain == typeof(long)) return random.NextInt64(long.MinValue, long.MaxValue);
        if (plain == typeof(short)) return (short)random.Next(short.MinValue, short.MaxValue + 1);
        if (plain == typeof(byte)) return (byte)random.Next(256);
        if (plain == typeof(bool)) return random.Next(2) == 1;
        if (plain == typeof(float)) return (float)((random.NextDouble() - 0.5) * 1e6);
        if (plain == typeof(string)) return Digits(random);
        if (plain == typeof(DateTime)) return new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Unspecified).AddSeconds(random.Next(0, 400_000_000));
        if (plain == typeof(E_CostType)) return (E_CostType)random.Next(0, 6);
        return null;
    }

    private static string Digits(Random random)
    {
        int length = random.Next(1, 40);
        var chars = new char[length];
        chars[0] = (char)('1' + random.Next(9));
        for (int i = 1; i < length; i++) chars[i] = (char)('0' + random.Next(10));
        return new string(chars);
    }
}
