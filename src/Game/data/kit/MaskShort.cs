using System.Globalization;

namespace DataKit;

/// <summary>
/// A signed 16-bit integer kept masked in memory. Also holds the table's unsigned bytes, which
/// widen without sign. 16-bit results wrap to the low 16 bits.
/// </summary>
public readonly partial struct MaskShort : IEquatable<MaskShort>
{
    private readonly MaskCell _cell;

    public MaskShort(short value) => _cell = new MaskCell(value);

    private short Value => (short)_cell.Read();

    public static implicit operator MaskShort(short value) => new(value);
    public static implicit operator short(MaskShort value) => value.Value;
    public static implicit operator float(MaskShort value) => value.Value;

    public bool Equals(MaskShort other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is MaskShort other && Equals(other);
    public override int GetHashCode() => Value;
    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
