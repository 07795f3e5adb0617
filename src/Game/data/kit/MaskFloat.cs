namespace DataKit;

/// <summary>
/// A 32-bit float kept masked in memory by its bit pattern, so negative zero and every
/// not-a-number read back exactly. All arithmetic is in 32-bit precision.
/// </summary>
public readonly partial struct MaskFloat : IEquatable<MaskFloat>
{
    private readonly MaskCell _cell;

    public MaskFloat(float value) => _cell = new MaskCell(BitConverter.SingleToInt32Bits(value));

    private float Value => BitConverter.Int32BitsToSingle(_cell.Read());

    public static implicit operator MaskFloat(float value) => new(value);
    public static implicit operator float(MaskFloat value) => value.Value;

    public bool Equals(MaskFloat other) => Value.Equals(other.Value);
    public override bool Equals(object? obj) => obj is MaskFloat other && Equals(other);
    public override int GetHashCode() => Value.GetHashCode();

    /// <summary>The platform's default float text; only log lines show it.</summary>
    public override string ToString() => Value.ToString();
}
