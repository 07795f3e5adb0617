/*
 * Stores 1 or 0 in a MaskCell and unmasks it on each read, so a cell that fails its check reads as
 * false.
 */
namespace DataKit;

/// <summary>A flag kept masked in memory.</summary>
public readonly struct MaskBool : IEquatable<MaskBool>
{
    private readonly MaskCell _cell;

    public MaskBool(bool value) => _cell = new MaskCell(value ? 1 : 0);

    private bool Value => _cell.Read() != 0;

    public static implicit operator MaskBool(bool value) => new(value);
    public static implicit operator bool(MaskBool value) => value.Value;

    public static bool operator ==(MaskBool l, bool r) => l.Value == r;
    public static bool operator !=(MaskBool l, bool r) => l.Value != r;

    /// <summary>
    /// Compares the unmasked flags, not the cells: two cells holding the same flag can differ in
    /// key and so in raw bits.
    /// </summary>
    public bool Equals(MaskBool other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is MaskBool other && Equals(other);
    public override int GetHashCode() => Value ? 1 : 0;

    /// <summary>"True" or "False"; only log lines show it.</summary>
    public override string ToString() => Value ? "True" : "False";
}
