/*
 * Creates records by reflection and gives their public instance fields values drawn from one
 * running counter. Fill walks the fields and Value picks a rule by type, calling itself for
 * nullables, list elements and map entries and returning to Fill for nested classes. The same seed
 * gives the same record as long as the fields are visited in the same order.
 */
using System.Collections;
using System.Reflection;

namespace CrystalNebula.Game.Data.Tests.Records;

/// <summary>
/// Builds a record with every public field set to a non-default value derived from a seed, so a
/// round trip that drops or renames a field shows. Bytes are 128 or more to expose sign mistakes;
/// texts are decimal digits so they also parse as big integers.
/// </summary>
internal sealed class RecordFiller(int seed)
{
    /// <summary>
    /// Taking the remainder first keeps Math.Abs away from int.MinValue, which it cannot negate:
    /// -2147483648 % 1000 is -648, so counting starts at 649. The start is always between 1 and
    /// 1000.
    /// </summary>
    private int _next = Math.Abs(seed % 1000) + 1;

    public static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    public object Fill(Type type)
    {
        object record = Activator.CreateInstance(type)!;
        foreach (FieldInfo field in Fields(type))
            field.SetValue(record, Value(field.FieldType));
        return record;
    }

    private object Value(Type type)
    {
        int n = _next++;
        Type? inner = Nullable.GetUnderlyingType(type);
        // A nullable uses up two numbers, one here and one in the inner call.
        if (inner is not null) return Value(inner);
        if (type == typeof(int)) return n * 7919;
        if (type == typeof(long)) return n * 1_000_000_007L * 1000;
        if (type == typeof(short)) return (short)(n * 31);
        if (type == typeof(byte)) return (byte)(128 + n % 128);
        if (type == typeof(float)) return n + 0.25f;
        if (type == typeof(bool)) return true;
        if (type == typeof(string)) return (n * 1234567).ToString(System.Globalization.CultureInfo.InvariantCulture) + "9876543210123456789";
        if (type == typeof(DateTime)) return new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Unspecified).AddMinutes(n);
        if (type == typeof(byte[])) return new byte[] { 1, 2, (byte)n, 250 };
        if (type.IsEnum) return EnumValue(type, n);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            // One element is enough to show whether the element type survives, and an empty list
            // would hide it.
            list.Add(Value(type.GetGenericArguments()[0]));
            return list;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SortedList<,>))
        {
            var map = (IDictionary)Activator.CreateInstance(type)!;
            Type[] args = type.GetGenericArguments();
            map.Add(Value(args[0]), Value(args[1]));
            return map;
        }
        // This must stay after the string, byte array and collection cases, which are classes as
        // well. A record that contains its own type would recurse without end.
        if (type.IsClass) return Fill(type);
        throw new NotSupportedException("No filler for " + type);
    }

    private static object EnumValue(Type type, int n)
    {
        Array values = Enum.GetValues(type);
        object? best = null;
        for (int i = 0; i < values.Length; i++)
        {
            // The search starts at n and wraps around, so different fields get different members.
            // With values 0, 1, 2 and n = 3 it skips 0 and picks 1; only an enum without a
            // non-zero member falls back to its first value.
            object v = values.GetValue((i + n) % values.Length)!;
            if (Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture) != 0) { best = v; break; }
        }
        return best ?? values.GetValue(0)!;
    }
}
