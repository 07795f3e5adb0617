using System.Runtime.CompilerServices;

namespace CrystalNebula.Text;

// Flag and range tests of enumerations, and the weekday flag. The generic forms box nothing, so battle units can
// test flags every frame; two different enumeration types cannot be mixed, the compiler refuses them.
public static partial class BuiltInStringTable
{
    /// <summary>True when every bit of <paramref name="flag"/> is set in <paramref name="value"/>; a zero flag is always true.</summary>
    public static bool Check_Flag<T>(T value, T flag) where T : struct, Enum
    {
        ulong bits = EnumBits<T>.Of(flag);
        return (EnumBits<T>.Of(value) & bits) == bits;
    }

    /// <summary>True when low ≤ value ≤ high, all compared as unsigned 64-bit numbers (negative values sign-extended).</summary>
    public static bool Check_Range<T>(T value, ulong low, ulong high) where T : struct, Enum
    {
        ulong v = EnumBits<T>.Of(value);
        return low <= v && v <= high;
    }

    /// <inheritdoc cref="Check_Range{T}(T, ulong, ulong)"/>
    public static bool Check_Range<T>(T value, T low, T high) where T : struct, Enum =>
        Check_Range(value, EnumBits<T>.Of(low), EnumBits<T>.Of(high));

    /// <summary>The week flag of a day (0 Sunday to 6 Saturday): Monday 1, Tuesday 2, ... Saturday 32, Sunday 64; any other day 0.</summary>
    public static byte Get_DayFlag(int day) => day switch
    {
        >= 1 and <= 6 => (byte)(1 << (day - 1)),
        0 => 64,
        _ => 0,
    };

    private static class EnumBits<T> where T : struct, Enum
    {
        private static readonly bool Signed = Type.GetTypeCode(typeof(T)) is TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64;

        public static ulong Of(T value) => Unsafe.SizeOf<T>() switch
        {
            1 => Signed ? (ulong)Unsafe.As<T, sbyte>(ref value) : Unsafe.As<T, byte>(ref value),
            2 => Signed ? (ulong)Unsafe.As<T, short>(ref value) : Unsafe.As<T, ushort>(ref value),
            4 => Signed ? (ulong)Unsafe.As<T, int>(ref value) : Unsafe.As<T, uint>(ref value),
            _ => Unsafe.As<T, ulong>(ref value),
        };
    }
}
