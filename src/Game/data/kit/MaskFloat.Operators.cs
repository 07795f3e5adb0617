/*
 * Unmasks the operands through Value, calculates in ordinary float arithmetic and returns a plain
 * float or bool. A result is therefore masked again only once it is stored in a MaskFloat, and a
 * longer formula carries its intermediate sums and products as plain floats. The mixed overloads
 * let formulas combine masked numbers with plain ones without casts.
 */
namespace DataKit;

// The operator set the game's formulas use; each comparison has its C# partner.
// Ints and shorts are converted to float before the operation.
public readonly partial struct MaskFloat
{
    public static float operator +(MaskFloat l, MaskFloat r) => l.Value + r.Value;
    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216, so an int of 16,777,217 enters
    /// the sum as 16,777,216. The same rounding applies to the other int overloads, comparisons
    /// included.
    /// </summary>
    public static float operator +(int l, MaskFloat r) => (float)l + r.Value;
    public static float operator +(MaskFloat l, int r) => l.Value + (float)r;
    public static float operator +(short l, MaskFloat r) => (float)l + r.Value;
    public static float operator +(float l, MaskFloat r) => l + r.Value;
    public static float operator +(MaskFloat l, float r) => l.Value + r;

    public static float operator -(MaskFloat l, MaskFloat r) => l.Value - r.Value;
    public static float operator -(int l, MaskFloat r) => (float)l - r.Value;
    public static float operator -(MaskFloat l, int r) => l.Value - (float)r;
    public static float operator -(float l, MaskFloat r) => l - r.Value;

    public static float operator *(MaskFloat l, MaskFloat r) => l.Value * r.Value;
    public static float operator *(int l, MaskFloat r) => (float)l * r.Value;
    public static float operator *(MaskFloat l, int r) => l.Value * (float)r;
    public static float operator *(short l, MaskFloat r) => (float)l * r.Value;
    public static float operator *(float l, MaskFloat r) => l * r.Value;
    public static float operator *(MaskFloat l, float r) => l.Value * r;

    public static float operator /(MaskFloat l, MaskFloat r) => l.Value / r.Value;
    /// <summary>
    /// The int is widened first, so 1 divided by a masked 4 gives 0.25 and not an integer quotient
    /// of 0. A zero divisor does not throw: the result is an infinity, or NaN for 0 / 0.
    /// </summary>
    public static float operator /(int l, MaskFloat r) => (float)l / r.Value;
    public static float operator /(float l, MaskFloat r) => l / r.Value;
    public static float operator /(MaskFloat l, float r) => l.Value / r;

    /// <summary>
    /// Equality is exact, with no tolerance, so a calculated value that is off by one rounding step
    /// counts as different. NaN is unequal to everything, itself included.
    /// </summary>
    public static bool operator ==(MaskFloat l, int r) => l.Value == (float)r;
    public static bool operator !=(MaskFloat l, int r) => l.Value != (float)r;
    public static bool operator ==(MaskFloat l, float r) => l.Value == r;
    public static bool operator !=(MaskFloat l, float r) => l.Value != r;

    /// <summary>
    /// The inner cast unmasks the MaskInt and the outer one widens it, so the comparison is made in
    /// float.
    /// </summary>
    public static bool operator <(MaskFloat l, MaskInt r) => l.Value < (float)(int)r;
    public static bool operator >(MaskFloat l, MaskInt r) => l.Value > (float)(int)r;
    public static bool operator <(MaskFloat l, MaskFloat r) => l.Value < r.Value;
    public static bool operator >(MaskFloat l, MaskFloat r) => l.Value > r.Value;
    public static bool operator <(int l, MaskFloat r) => (float)l < r.Value;
    public static bool operator >(int l, MaskFloat r) => (float)l > r.Value;
    public static bool operator <(MaskFloat l, int r) => l.Value < (float)r;
    public static bool operator >(MaskFloat l, int r) => l.Value > (float)r;
    public static bool operator <(short l, MaskFloat r) => (float)l < r.Value;
    public static bool operator >(short l, MaskFloat r) => (float)l > r.Value;
    public static bool operator <(float l, MaskFloat r) => l < r.Value;
    public static bool operator >(float l, MaskFloat r) => l > r.Value;
    public static bool operator <(MaskFloat l, float r) => l.Value < r;
    public static bool operator >(MaskFloat l, float r) => l.Value > r;

    /// <summary>
    /// These are not the negation of the strict operators: when either side is NaN, both l &lt; r
    /// and l &gt;= r are false, so replacing one with the negated other changes the result for NaN.
    /// </summary>
    public static bool operator <=(MaskFloat l, MaskFloat r) => l.Value <= r.Value;
    public static bool operator >=(MaskFloat l, MaskFloat r) => l.Value >= r.Value;
    public static bool operator <=(float l, MaskFloat r) => l <= r.Value;
    public static bool operator >=(float l, MaskFloat r) => l >= r.Value;
    public static bool operator <=(MaskFloat l, float r) => l.Value <= r;
    public static bool operator >=(MaskFloat l, float r) => l.Value >= r;
    public static bool operator <=(short l, MaskFloat r) => (float)l <= r.Value;
    public static bool operator >=(short l, MaskFloat r) => (float)l >= r.Value;
}
