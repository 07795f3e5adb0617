namespace DataKit;

// The operator set the game's formulas use; each comparison has its C# partner.
public readonly partial struct MaskInt
{
    public static int operator +(MaskInt l, MaskInt r) => unchecked(l.Value + r.Value);
    public static int operator +(MaskInt l, MaskShort r) => unchecked(l.Value + (short)r);
    public static int operator +(int l, MaskInt r) => unchecked(l + r.Value);
    public static int operator +(MaskInt l, int r) => unchecked(l.Value + r);
    public static float operator +(MaskInt l, MaskFloat r) => l.Value + (float)r;
    public static float operator +(MaskInt l, float r) => l.Value + r;

    public static int operator -(MaskInt l, MaskInt r) => unchecked(l.Value - r.Value);
    public static int operator -(MaskInt l, int r) => unchecked(l.Value - r);
    public static float operator -(MaskInt l, MaskFloat r) => l.Value - (float)r;

    public static int operator *(int l, MaskInt r) => unchecked(l * r.Value);
    public static int operator *(MaskInt l, int r) => unchecked(l.Value * r);
    public static int operator *(short l, MaskInt r) => unchecked(l * r.Value);
    public static float operator *(MaskInt l, MaskFloat r) => l.Value * (float)r;

    public static int operator /(MaskInt l, int r) => IntMath.Div(l.Value, r);
    public static float operator /(float l, MaskInt r) => l / r.Value;

    public static int operator %(MaskInt l, int r) => IntMath.Rem(l.Value, r);

    public static MaskInt operator ++(MaskInt value) => new(unchecked(value.Value + 1));

    public static bool operator ==(MaskInt l, MaskInt r) => l.Value == r.Value;
    public static bool operator !=(MaskInt l, MaskInt r) => l.Value != r.Value;
    public static bool operator ==(int l, MaskInt r) => l == r.Value;
    public static bool operator !=(int l, MaskInt r) => l != r.Value;
    public static bool operator ==(MaskInt l, int r) => l.Value == r;
    public static bool operator !=(MaskInt l, int r) => l.Value != r;

    public static bool operator <(MaskInt l, MaskInt r) => l.Value < r.Value;
    public static bool operator >(MaskInt l, MaskInt r) => l.Value > r.Value;
    public static bool operator <(int l, MaskInt r) => l < r.Value;
    public static bool operator >(int l, MaskInt r) => l > r.Value;
    public static bool operator <(MaskInt l, int r) => l.Value < r;
    public static bool operator >(MaskInt l, int r) => l.Value > r;
    public static bool operator <(float l, MaskInt r) => l < (float)r.Value;
    public static bool operator >(float l, MaskInt r) => l > (float)r.Value;

    public static bool operator <=(MaskInt l, MaskInt r) => l.Value <= r.Value;
    public static bool operator >=(MaskInt l, MaskInt r) => l.Value >= r.Value;
    public static bool operator <=(MaskInt l, MaskShort r) => l.Value <= (short)r;
    public static bool operator >=(MaskInt l, MaskShort r) => l.Value >= (short)r;
    public static bool operator <=(int l, MaskInt r) => l <= r.Value;
    public static bool operator >=(int l, MaskInt r) => l >= r.Value;
    public static bool operator <=(MaskInt l, int r) => l.Value <= r;
    public static bool operator >=(MaskInt l, int r) => l.Value >= r;
}
