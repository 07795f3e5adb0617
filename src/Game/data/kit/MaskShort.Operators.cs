namespace DataKit;

// The operator set the game's formulas use; each comparison has its C# partner.
public readonly partial struct MaskShort
{
    public static short operator +(MaskShort l, MaskShort r) => unchecked((short)(l.Value + r.Value));
    public static short operator +(short l, MaskShort r) => unchecked((short)(l + r.Value));
    public static short operator +(MaskShort l, short r) => unchecked((short)(l.Value + r));
    public static int operator +(int l, MaskShort r) => unchecked(l + r.Value);
    public static int operator +(MaskShort l, int r) => unchecked(l.Value + r);
    public static float operator +(MaskShort l, MaskFloat r) => l.Value + (float)r;
    public static float operator +(MaskShort l, float r) => l.Value + r;

    public static int operator -(MaskShort l, int r) => unchecked(l.Value - r);

    public static int operator *(int l, MaskShort r) => unchecked(l * r.Value);
    public static short operator *(MaskShort l, short r) => unchecked((short)(l.Value * r));

    public static int operator /(MaskShort l, int r) => IntMath.Div(l.Value, r);

    public static MaskShort operator ++(MaskShort value) => new(unchecked((short)(value.Value + 1)));
    public static MaskShort operator --(MaskShort value) => new(unchecked((short)(value.Value - 1)));

    public static bool operator ==(MaskShort l, int r) => l.Value == r;
    public static bool operator !=(MaskShort l, int r) => l.Value != r;
    public static bool operator ==(MaskShort l, short r) => l.Value == r;
    public static bool operator !=(MaskShort l, short r) => l.Value != r;

    public static bool operator <(MaskShort l, MaskShort r) => l.Value < r.Value;
    public static bool operator >(MaskShort l, MaskShort r) => l.Value > r.Value;
    public static bool operator <(MaskShort l, MaskFloat r) => l.Value < (float)r;
    public static bool operator >(MaskShort l, MaskFloat r) => l.Value > (float)r;
    public static bool operator <(int l, MaskShort r) => l < r.Value;
    public static bool operator >(int l, MaskShort r) => l > r.Value;
    public static bool operator <(MaskShort l, int r) => l.Value < r;
    public static bool operator >(MaskShort l, int r) => l.Value > r;
    public static bool operator <(MaskShort l, short r) => l.Value < r;
    public static bool operator >(MaskShort l, short r) => l.Value > r;

    public static bool operator <=(int l, MaskShort r) => l <= r.Value;
    public static bool operator >=(int l, MaskShort r) => l >= r.Value;
    public static bool operator <=(MaskShort l, int r) => l.Value <= r;
    public static bool operator >=(MaskShort l, int r) => l.Value >= r;
    public static bool operator <=(short l, MaskShort r) => l <= r.Value;
    public static bool operator >=(short l, MaskShort r) => l >= r.Value;
    public static bool operator <=(MaskShort l, MaskShort r) => l.Value <= r.Value;
    public static bool operator >=(MaskShort l, MaskShort r) => l.Value >= r.Value;
    public static bool operator <=(MaskShort l, MaskFloat r) => l.Value <= (float)r;
    public static bool operator >=(MaskShort l, MaskFloat r) => l.Value >= (float)r;
    public static bool operator <=(MaskShort l, short r) => l.Value <= r;
    public static bool operator >=(MaskShort l, short r) => l.Value >= r;
}
