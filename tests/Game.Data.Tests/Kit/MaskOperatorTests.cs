/*
 * Checks that operators on the masked numbers behave like the plain C# operators on the same
 * values, except that integer division by zero and the smallest int divided by -1 yield a value
 * instead of throwing. Two tables drive the theories: Rows pairs a label with a delegate and its
 * boxed expected result, and Texts does the same for strings. The delegates run inside the test
 * method, so an operator that throws fails its own row. The remaining facts cover wrapping through
 * ++ and -- and the reading of default structs. The shared operands are readonly, and the rows
 * only read them.
 */
using DataKit;

namespace CrystalNebula.Game.Data.Tests.Kit;

/// <summary>Guards the operator rows of the masked numbers: result values, result types, wrapping and division by zero.</summary>
public class MaskOperatorTests
{
    /// <summary>
    /// The ends of the int range drive the wrapping rows: IMax * 2 is 4294967294, which keeps its
    /// low 32 bits and reads as -2, and 1 + IMax lands on int.MinValue. IM7 shows that division
    /// truncates toward zero, so -7 / 2 is -3 and not -4, and that the remainder takes the sign of
    /// the dividend.
    /// </summary>
    private static readonly MaskInt I7 = 7, IM7 = -7, IMax = int.MaxValue, IMin = int.MinValue;
    /// <summary>
    /// SMax tells the 16-bit operators from the 32-bit ones. Adding S1 or a short wraps to -32768,
    /// while adding the int 1 gives the int 32768.
    /// </summary>
    private static readonly MaskShort S7 = (short)7, SMax = short.MaxValue, S1 = (short)1;
    /// <summary>
    /// Halves and small whole numbers are exact in binary, so the float arithmetic rows can demand
    /// exact equality without a tolerance.
    /// </summary>
    private static readonly MaskFloat F15 = 1.5f, F2 = 2f;
    /// <summary>
    /// The low 32 bits of this value are all zero. An operator that narrowed the long to int would
    /// compare 5 with 0 and turn both MaskLong rows around, so they pass only if the int is
    /// widened.
    /// </summary>
    private static readonly MaskLong L40 = 1L << 40;

    /// <summary>
    /// Each delegate returns object, so the operator's result is boxed under its own static type,
    /// and the expected value must be boxed as that same type. That is why (short)8 and 32768 are
    /// written differently: MaskShort plus short stays 16 bits wide, MaskShort plus int becomes
    /// int. Three rows pin results where plain int arithmetic throws: 7 / 0 is 0, 7 % 0 keeps the
    /// dividend 7, and int.MinValue / -1 wraps back to int.MinValue. Float division keeps the IEEE
    /// rule, so 1.5 / 0 is positive infinity. When adding an operator, add its row with a literal
    /// of the exact result type.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Rows => new()
    {
        // MaskInt arithmetic: int results wrap, float results in 32 bits.
        { "MI+MI", () => I7 + I7, 14 },
        { "MI+MS", () => I7 + S7, 14 },
        { "int+MI", () => 1 + IMax, int.MinValue },
        { "MI+int", () => I7 + 3, 10 },
        { "MI+MF", () => I7 + F15, 8.5f },
        { "MI+float", () => I7 + 0.25f, 7.25f },
        { "MI-MI", () => IMin - (MaskInt)1, int.MaxValue },
        { "MI-int", () => I7 - 10, -3 },
        { "MI-MF", () => I7 - F15, 5.5f },
        { "int*MI", () => 3 * I7, 21 },
        { "MI*int", () => IMax * 2, -2 },
        { "short*MI", () => (short)-2 * I7, -14 },
        { "MI*MF", () => I7 * F15, 10.5f },
        { "MI/int", () => I7 / 2, 3 },
        { "-7/2", () => IM7 / 2, -3 },
        { "MI/0", () => I7 / 0, 0 },
        { "min/-1", () => IMin / -1, int.MinValue },
        { "float/MI", () => 14f / I7, 2f },
        { "MI%int", () => I7 % 4, 3 },
        { "-7%2", () => IM7 % 2, -1 },
        { "MI%0", () => I7 % 0, 7 },
        { "min%-1", () => IMin % -1, 0 },
        // MaskInt comparisons and their partners.
        { "MI==MI", () => I7 == (MaskInt)7, true },
        { "MI!=MI", () => I7 != (MaskInt)7, false },
        { "int==MI", () => 7 == I7, true },
        { "int!=MI", () => 8 != I7, true },
        { "MI==int", () => I7 == 8, false },
        { "MI!=int", () => I7 != 7, false },
        { "MI<MI", () => IM7 < I7, true },
        { "MI>MI", () => IM7 > I7, false },
        { "int<MI", () => 6 < I7, true },
        { "int>MI", () => 6 > I7, false },
        { "MI<int", () => I7 < 7, false },
        { "MI>int", () => I7 > 6, true },
        { "float<MI", () => 6.5f < I7, true },
        { "float>MI", () => 7.5f > I7, true },
        { "MI<=MI", () => I7 <= (MaskInt)7, true },
        { "MI>=MI", () => IM7 >= I7, false },
        { "MI<=MS", () => I7 <= S7, true },
        { "MI>=MS", () => IM7 >= S7, false },
        { "int<=MI", () => 8 <= I7, false },
        { "int>=MI", () => 8 >= I7, true },
        { "MI<=int", () => I7 <= 6, false },
        { "MI>=int", () => I7 >= 7, true },
        // MaskShort: 16-bit results wrap, mixed with int give int.
        { "MS+MS wraps", () => SMax + S1, short.MinValue },
        { "short+MS", () => (short)1 + SMax, short.MinValue },
        { "MS+short", () => S7 + (short)1, (short)8 },
        { "int+MS", () => 1 + SMax, 32768 },
        { "MS+int", () => SMax + 1, 32768 },
        { "MS+MF", () => S7 + F15, 8.5f },
        { "MS+float", () => S7 + 0.5f, 7.5f },
        { "MS-int", () => S7 - 10, -3 },
        { "int*MS", () => 5000 * SMax, 163835000 },
        { "MS*short wraps", () => SMax * (short)2, (short)-2 },
        { "MS/int", () => S7 / 2, 3 },
        { "MS/0", () => S7 / 0, 0 },
        { "MS==int", () => S7 == 7, true },
        { "MS!=int", () => S7 != 7, false },
        { "MS==short", () => S7 == (short)8, false },
        { "MS!=short", () => S7 != (short)8, true },
        { "MS<MS", () => S1 < S7, true },
        { "MS>MS", () => S1 > S7, false },
        { "MS<MF", () => S1 < F15, true },
        { "MS>MF", () => S7 > F15, true },
        { "int<MS", () => 7 < S7, false },
        { "int>MS", () => 8 > S7, true },
        { "MS<int", () => S7 < 8, true },
        { "MS>int", () => S7 > 7, false },
        { "MS<short", () => S7 < (short)7, false },
        { "MS>short", () => S7 > (short)6, true },
        { "int<=MS", () => 7 <= S7, true },
        { "int>=MS", () => 6 >= S7, false },
        { "MS<=int", () => S7 <= 6, false },
        { "MS>=int", () => S7 >= 7, true },
        { "short<=MS", () => (short)8 <= S7, false },
        { "short>=MS", () => (short)8 >= S7, true },
        { "MS<=MS", () => S7 <= S1, false },
        { "MS>=MS", () => S7 >= S1, true },
        { "MS<=MF", () => S1 <= F15, true },
        { "MS>=MF", () => S1 >= F15, false },
        { "MS<=short", () => S7 <= (short)7, true },
        { "MS>=short", () => S7 >= (short)8, false },
        // MaskFloat: every arithmetic result is a float.
        { "MF+MF", () => F15 + F2, 3.5f },
        { "int+MF", () => 1 + F15, 2.5f },
        { "MF+int", () => F15 + 1, 2.5f },
        { "short+MF", () => (short)2 + F15, 3.5f },
        { "float+MF", () => 0.5f + F15, 2f },
        { "MF+float", () => F15 + 0.5f, 2f },
        { "MF-MF", () => F15 - F2, -0.5f },
        { "int-MF", () => 3 - F15, 1.5f },
        { "MF-int", () => F15 - 1, 0.5f },
        { "float-MF", () => 2.5f - F15, 1f },
        { "MF*MF", () => F15 * F2, 3f },
        { "int*MF", () => 3 * F15, 4.5f },
        { "MF*int", () => F15 * 3, 4.5f },
        { "short*MF", () => (short)2 * F15, 3f },
        { "float*MF", () => 2f * F15, 3f },
        { "MF*float", () => F15 * 2f, 3f },
        { "MF/MF", () => F15 / F2, 0.75f },
        { "int/MF", () => 3 / F15, 2f },
        { "float/MF", () => 3f / F2, 1.5f },
        { "MF/float", () => F15 / 0f, float.PositiveInfinity },
        { "MF==int", () => F2 == 2, true },
        { "MF!=int", () => F2 != 2, false },
        { "MF==float", () => F15 == 1.5f, true },
        { "MF!=float", () => F15 != 1.5f, false },
        { "MF<MI", () => F15 < I7, true },
        { "MF>MI", () => F15 > I7, false },
        { "MF<MF", () => F15 < F2, true },
        { "MF>MF", () => F15 > F2, false },
        { "int<MF", () => 1 < F15, true },
        { "int>MF", () => 1 > F15, false },
        { "MF<int", () => F15 < 1, false },
        { "MF>int", () => F15 > 1, true },
        { "short<MF", () => (short)2 < F15, false },
        { "short>MF", () => (short)2 > F15, true },
        { "float<MF", () => 1.4f < F15, true },
        { "float>MF", () => 1.4f > F15, false },
        { "MF<float", () => F15 < 1.5f, false },
        { "MF>float", () => F15 > 1.4f, true },
        { "MF<=MF", () => F15 <= F2, true },
        { "MF>=MF", () => F15 >= F2, false },
        { "float<=MF", () => 1.5f <= F15, true },
        { "float>=MF", () => 1.6f >= F15, true },
        { "MF<=float", () => F15 <= 1.4f, false },
        { "MF>=float", () => F15 >= 1.5f, true },
        { "short<=MF", () => (short)1 <= F15, true },
        { "short>=MF", () => (short)1 >= F15, false },
        // MaskLong widens the int; MaskBool compares with a flag.
        { "int<ML", () => 5 < L40, true },
        { "int>ML", () => 5 > L40, false },
        { "MB==bool", () => (MaskBool)true == true, true },
        { "MB!=bool", () => (MaskBool)true != true, false },
    };

    /// <summary>
    /// The label identifies the operator in the failure message, because a delegate has no readable
    /// form of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Operator_gives_the_plain_result_of_its_stated_type(string row, Func<object> compute, object expected)
    {
        // The operator runs here and not while the table is built, so an exception belongs to this
        // row alone.
        object actual = compute();
        // The type is compared before the value so that a changed return type is reported as such.
        // If MaskShort plus short began to return int, the value would still be 8, but this line
        // would name Int32 against Int16. An operator that returned a masked type would also stop
        // here.
        Assert.True(expected.GetType() == actual.GetType(), $"{row}: result type {actual.GetType().Name}, expected {expected.GetType().Name}");
        // Both sides are boxed, so this compares by value within the type already confirmed above.
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The ++ and -- operators assign back to the masked variable, so the result is cast to the
    /// plain type before it is compared.
    /// </summary>
    [Fact]
    public void Increment_and_decrement_wrap_at_the_width_of_the_type()
    {
        // Starting at 32767, the increment wraps to -32768 and the decrement wraps back to 32767,
        // so both edges of the range are crossed.
        MaskShort s = short.MaxValue;
        s++;
        Assert.Equal(short.MinValue, (short)s);
        s--;
        Assert.Equal(short.MaxValue, (short)s);

        // The same step at 32 bits: 2147483647 + 1 becomes -2147483648.
        MaskInt i = int.MaxValue;
        i++;
        Assert.Equal(int.MinValue, (int)i);
    }

    /// <summary>
    /// The never-set rows start from default structs, for which no conversion has stored a value.
    /// The interpolated row matters separately, since string interpolation picks the formatting
    /// route itself instead of calling ToString in the source.
    /// </summary>
    public static TheoryData<string, Func<string>, string> Texts => new()
    {
        { "never-set int", () => default(MaskInt).ToString(), "0" },
        { "never-set short", () => default(MaskShort).ToString(), "0" },
        { "never-set long", () => default(MaskLong).ToString(), "0" },
        { "never-set bool", () => default(MaskBool).ToString(), "False" },
        { "negative int", () => ((MaskInt)(-1234567)).ToString(), "-1234567" },
        { "short", () => ((MaskShort)(short)-32768).ToString(), "-32768" },
        { "long", () => ((MaskLong)(-5L)).ToString(), "-5" },
        { "big long", () => ((MaskLong)long.MaxValue).ToString(), "9223372036854775807" },
        { "bool", () => ((MaskBool)true).ToString(), "True" },
        { "interpolated", () => $"v={(MaskInt)42}", "v=42" },
    };

    /// <summary>
    /// The message argument is built even when the row passes, so each delegate runs twice and must
    /// give the same text both times.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void Text_form_is_the_plain_value_text(string row, Func<string> text, string expected) =>
        Assert.True(expected == text(), $"{row}: \"{text()}\"");

    /// <summary>
    /// Array elements and unassigned fields of these structs come into being without a constructor
    /// or conversion, so the all-default state has to read as zero or false. A change to how values
    /// are stored must keep that.
    /// </summary>
    [Fact]
    public void Never_set_masked_numbers_read_as_zero()
    {
        Assert.Equal(0, (int)default(MaskInt));
        Assert.Equal(0, (short)default(MaskShort));
        Assert.Equal(0L, (long)default(MaskLong));
        Assert.Equal(0f, (float)default(MaskFloat));
        // Passing the struct straight to Assert.False also relies on its implicit conversion to
        // bool.
        Assert.False(default(MaskBool));
    }
}
