using System.Globalization;

namespace DataKit;

/// <summary>A signed 64-bit integer kept masked in memory (the table version is one).</summary>
public readonly struct MaskLong : IEquatable<MaskLong>
{
    private readonly MaskCell64 _cell;

    public MaskLong(long value) => _cell = new MaskCell64(value);

    private long Value => _cell.Read();

    public static implicit operator MaskLong(long value) => new(value);
    public static implicit operator long(MaskLong value) => value.Value;

    /// <summary>Compares as 64-bit integers: the int is widened first.</summary>
    public static bool operator <(int l, MaskLong r) => l < r.Value;
    public static bool operator >(int l, MaskLong r) => l > r.Value;

    public bool Equals(MaskLong other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is MaskLong other && Equals(other);
    public override int GetHashCode() => Value.GetHashCode();
    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
