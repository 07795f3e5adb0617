using System.Globalization;

namespace DataKit;

/// <summary>
/// A signed 32-bit integer kept masked in memory. Converts implicitly from and to <c>int</c>;
/// arithmetic reads the plain values and answers plain numbers.
/// </summary>
public readonly partial struct MaskInt : IEquatable<MaskInt>
{
    private readonly MaskCell _cell;

    public MaskInt(int value) => _cell = new MaskCell(value);

    private int Value => _cell.Read();

    public static implicit operator MaskInt(int value) => new(value);
    public static implicit operator int(MaskInt value) => value.Value;
    public static implicit operator float(MaskInt value) => value.Value;

    public bool Equals(MaskInt other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is MaskInt other && Equals(other);
    public override int GetHashCode() => Value;
    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
